using SkiaSharp;

namespace Kuai.Game;

/// <summary>The parts that every window is built from.</summary>
public static class Kit
{
    public const float PanelWidth = 860;
    public const float ContentWidth = 700;

    public static Node Panel(string name, float height, params Node[] content) => new Control(name)
    {
        Size = new(PanelWidth, height),
        Children =
        [
            new Box
            {
                Size = new(PanelWidth, height),
                Radius = 56,
                Color = Palette.Panel,
                EdgeColor = Palette.PanelEdge,
                EdgeWidth = 4,
            },
            .. content,
        ],
    };

    /// <summary>Makes a panel of <see cref="Panel"/> this high. Its content keeps its place below the top edge.</summary>
    public static void Resize(Node panel, float height)
    {
        float shift = (height - panel.Size.Y) / 2;
        panel.Size = panel.Children[0].Size = new(PanelWidth, height);
        foreach (var content in panel.Children.Skip(1))
            content.Position += new Vector2(0, shift);
    }

    /// <summary>A dark, rounded plate that a value stands on.</summary>
    public static Box Pill(string name, float width, float height, params Node[] content) =>
        new(name) { Size = new(width, height), Radius = Math.Min(height / 2, 56), Color = Palette.Well, Children = content };

    /// <summary>Darkens all that lies behind it, and takes the pointer from it.</summary>
    public static Backdrop Dim(string name) =>
        new(name) { Color = Palette.Dim, Active = false, Children = [new TouchArea { IsModal = true }] };

    public static Label Title(string name, string text) => Heavy(name, text, 64, 600);

    public static Label Heavy(
        string name, string text, float fontSize, float width, SKColor? color = null, TextAlign align = TextAlign.Centre) =>
        Label(name, text, new TextStyle(fontSize, FontWeight.ExtraBold, align), new(width, fontSize * 1.3f), color);

    public static Label Plain(
        string name, string text, float fontSize, float width, SKColor? color = null, TextAlign align = TextAlign.Centre) =>
        Label(name, text, new TextStyle(fontSize, FontWeight.SemiBold, align), new(width, fontSize * 1.3f), color);

    public static Label Paragraph(string name, string text, float height, SKColor? color = null) =>
        Label(name, text, new TextStyle(42, Wraps: true), new(ContentWidth, height), color ?? Palette.QuietText);

    /// <summary>A line of guidance on a plate of its own, to stand over the board.</summary>
    public static Box Caption(string name, string textName, string text, SKColor edge) => new(name)
    {
        Size = new(900, 124),
        Radius = 62,
        Color = Palette.Panel,
        EdgeColor = edge,
        EdgeWidth = 5,
        Children = [Heavy(textName, text, 48, 800)],
    };

    public static Image Picture(Sprite sprite, float width, string name = "Image", SKColor? tint = null) =>
        new(sprite, name) { Size = sprite.Size * (width / sprite.Size.X), Color = tint ?? SKColors.White };

    public static Image Ring(string name, float width, float fillAmount = 1) => new(Icons.Ring, name)
    {
        Size = new(width),
        Color = Palette.Accent,
        FillMethod = FillMethod.Radial,
        FillAmount = fillAmount,
    };

    /// <summary>The title of a window whose parts are found by path, as "ImageTopBg/TextTop".</summary>
    public static Node Heading(string text) => new("ImageTopBg") { Children = [Title("TextTop", text)] };

    public static TextInput Field(string name, string placeholder) => new(
        name,
        new Box { Size = new(ContentWidth, 124), Radius = 30, Color = Palette.Well, EdgeColor = Palette.Accent, EdgeWidth = 4 },
        Plain("Text", "", 50, ContentWidth - 80, align: TextAlign.Left),
        Plain("Placeholder", placeholder, 50, ContentWidth - 100, Palette.PanelEdge, TextAlign.Left));

    public static ScrollList List(string name, float height, float rowPitch) =>
        new(name, new(780, height), rowPitch, Palette.PanelEdge.Lighter(0.2f));

    public static T At<T>(this T node, float x, float y) where T : Node
    {
        node.Position = new Vector2(x, y);
        return node;
    }

    public static T Hidden<T>(this T node) where T : Node
    {
        node.Active = false;
        return node;
    }

    /// <summary>Plays a clip each time the node is shown.</summary>
    public static T Playing<T>(this T node, double seconds, Action<T, float> pose, bool loops = false) where T : Node
    {
        _ = new Animator(node, new Clip(seconds, time => pose(node, time), loops));
        return node;
    }

    /// <summary>Springs up from nothing each time it is shown.</summary>
    public static T Springing<T>(this T node) where T : Node =>
        node.Playing(0.25, static (it, time) => it.Scale = Ease.OutBack(time));

    /// <summary>Gives a node the triggers "in" and "out".</summary>
    public static Animator FadingByTrigger(Node node) => new(node)
    {
        Triggers = new Dictionary<string, Clip>
        {
            ["in"] = new(0.25, time => (node.Opacity, node.Scale) = (time, float.Lerp(0.7f, 1, Ease.OutBack(time)))),
            ["out"] = new(0.4, time => node.Opacity = 1 - time),
        },
    };

    private static Label Label(string name, string text, TextStyle style, Vector2 size, SKColor? color) =>
        new(style, name) { Text = text, Size = size, Color = color ?? Palette.Text };
}
