/*
 * Draws a button as a cached face picture with a label and an optional icon on top, and keeps them
 * in step with the button's state. The factory methods choose colour and size, and the private
 * constructor adds the children, then sets Text, which runs OnStateChanged to place them.
 * OnStateChanged swaps the face and moves and tints label and icon; Text and Width call it as
 * well, because the layout depends on both. FaceFor has PaintFace paint a face once for each
 * colour, size and state, and buttons that agree in all three share it.
 */
using SkiaSharp;

namespace Kuai.Game;

/// <summary>The game's button: a raised face that lights up, sinks in or goes flat, with a text, an icon or both.</summary>
public sealed class KitButton : Button
{
    private const float FullWidth = Kit.ContentWidth;
    /// <summary>
    /// The raised face is this much shorter than the button, so a strip of the darker side stays
    /// visible below it.
    /// </summary>
    private const float Depth = 8;
    private const float IconGap = 18;

    /// <summary>
    /// Shared by all buttons and never emptied here, so each new width adds its own set of faces.
    /// </summary>
    private static readonly Dictionary<(SKColor, Vector2, ButtonState), Sprite> Faces = [];

    private readonly SKColor color;
    private readonly Image face;
    private readonly Label label;
    private readonly Image? icon;

    /// <summary>
    /// The order matters: FaceFor reads color and Size, FitLabel reads icon, and the Text setter at
    /// the end needs all the children in place.
    /// </summary>
    private KitButton(string name, SKColor color, Vector2 size, string text, Sprite? iconSprite, Action? onClick) : base(name)
    {
        (this.color, Size, Clicked) = (color, size, onClick);
        Add(face = new Image(FaceFor(ButtonState.Normal), "Face"), label = new Label(new TextStyle(48, FontWeight.ExtraBold)));
        if (iconSprite is not null)
            Add(icon = new Image(iconSprite, "Icon"));

        FitLabel();

        Text = text;
    }

    public string Text
    {
        get => label.Text;
        set
        {
            label.Text = value;
            // A new text has a new width, which moves the icon beside it.
            OnStateChanged();
        }
    }

    /// <summary>For a row that gains or loses a neighbour.</summary>
    public float Width
    {
        get => Size.X;
        set
        {
            Size = Size with { X = value };
            // The label gets its new room before OnStateChanged, which reads the label's layout to
            // place the icon.
            FitLabel();
            OnStateChanged();
            // OnStateChanged has just picked a face painted for the new width, so the image takes
            // over that sprite's size.
            face.Size = face.Sprite.Size;
        }
    }

    public static KitButton Main(string name, string text, Action? onClick, Sprite? icon = null, float width = FullWidth) =>
        new(name, Palette.MainButton, new(width, 136), text, icon, onClick);

    public static KitButton Plain(string name, string text, Action? onClick, Sprite? icon = null, float width = FullWidth) =>
        new(name, Palette.PlainButton, new(width, 136), text, icon, onClick);

    /// <summary>The look of a button that can't be pressed, for windows that show it in the real button's place.</summary>
    public static KitButton Greyed(string name, string text, Sprite? icon = null, float width = FullWidth) =>
        new(name, Palette.PlainButton, new(width, 136), text, icon, onClick: null) { Enabled = false };

    public static KitButton Icon(string name, Sprite icon, Action? onClick) =>
        new(name, Palette.PlainButton, new(108, 108), "", icon, onClick);

    /// <summary>The cross in the top right corner of a panel.</summary>
    public static KitButton Cross(string name, float panelHeight, Action? onClick) =>
        new KitButton(name, Palette.Panel, new(100, 100), "", Icons.Close, onClick)
            .At(Kit.PanelWidth / 2 - 78, panelHeight / 2 - 96);

    protected override void OnStateChanged()
    {
        face.Sprite = FaceFor(State);

        // Keeps the content centred on the face: 4 up while it is raised, 2 down while it is sunk
        // or flat. PaintFace shifts by the same amounts with opposite signs, as y grows downwards
        // on the canvas.
        float y = State is ButtonState.Pressed or ButtonState.Disabled ? -Depth / 4 : Depth / 2;
        float opacity = State == ButtonState.Disabled ? 0.4f : 1;
        var ink = color == Palette.MainButton && Enabled ? Palette.MainButtonText : Palette.Text;
        (label.Position, label.Color, label.Opacity) = (new(icon is null ? 0 : (icon.Size.X + IconGap) / 2, y), ink, opacity);
        if (icon is null)
            return;

        // Centres icon and text as one group. With an icon 60 wide and a text of 200, the label's
        // centre is at 39 and the icon's at -109, so the group runs from -139 to 139. Without a
        // text the icon takes the middle.
        float x = Text.Length == 0 ? 0 : -(label.Layout.Bounds.Width + IconGap) / 2;
        (icon.Position, icon.Color, icon.Opacity) = (new(x, y), ink, opacity);
    }

    /// <summary>
    /// An icon costs the label another 80 units of width; the height is 20 less than the button's
    /// either way.
    /// </summary>
    private void FitLabel() => label.Size = Size - new Vector2(icon is null ? 60 : 140, 20);

    private static void PaintFace(SKCanvas canvas, SKColor color, Vector2 size, ButtonState state)
    {
        float radius = size.Y * 0.27f;
        // For a height of 136 the raised face runs from -68 to 60 and the sunk one from -62 to 66,
        // so 8 units of the side show below the raised face.
        var raised = Brush.Around(0, -Depth / 2, size.X, size.Y - Depth);
        var sunk = Brush.Around(0, Depth / 4, size.X, size.Y - Depth);
        var lit = state == ButtonState.Hovered ? color.Lighter(0.16f) : color;
        if (state == ButtonState.Disabled)
        {
            canvas.Fill(sunk, radius, Palette.Well.WithOpacity(0.55f));
        }
        else if (state == ButtonState.Pressed)
        {
            canvas.Fill(sunk, radius, color.Shade(0.14f));
        }
        else if (color == Palette.Panel)
        {
            // In the panel's own colour the button has no side, so at rest it blends into the
            // panel.
            canvas.Fill(raised, radius, lit);
        }
        else
        {
            canvas.Fill(Brush.Around(0, 0, size.X, size.Y), radius, color.Shade(0.3f));
            canvas.Fill(raised, radius, lit.Lighter(color == Palette.MainButton ? 0.22f : 0.06f), lit);
        }
    }

    private Sprite FaceFor(ButtonState state)
    {
        var key = (color, Size, state);
        // The painter uses key and state, not the fields, so a cached sprite holds no button alive
        // and keeps its look when a button's Size changes later. The sprite is 2 units larger than
        // the button on each side.
        if (!Faces.TryGetValue(key, out var sprite))
            Faces[key] = sprite = new Sprite(Size.X + 4, Size.Y + 4, canvas => PaintFace(canvas, key.color, key.Size, state));

        return sprite;
    }
}
