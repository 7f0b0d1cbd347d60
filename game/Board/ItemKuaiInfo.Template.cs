/*
 * Makes the nodes that a cell is drawn with: a hidden block image from the start, and markers and
 * glows that are kept once made. New parts join through AddPart. The glows fade over the same
 * constants that time their hiding, so a changed duration reaches both.
 */
namespace Kuai.Game;

public sealed partial class ItemKuaiInfo
{
    private Node? TeachImage;
    private Node? goEndEmpty;
    private BlockBurst? GoClearInfo;
    private Node? GoSelectInfo;
    private Node? GoSelectBg;

    public ItemKuaiInfo() : base("Cell") => Node.Add(IconImage = new Image(BoardArt.Flash, "Icon").Hidden());

    public Image IconImage { get; }

    internal static void AddSprites()
    {
        for (int value = 0; value < SpritePaths.Length; value++)
            Resources.Add(SpritePaths[value], BoardArt.Block(value));
    }

    /// <summary>
    /// Starts and ends at a scale of 1. At a quarter of the time it is about 1.22, as 0.3 × 0.98 ×
    /// 0.75 is added.
    /// </summary>
    private static float Pop(float time) => 1 + 0.3f * MathF.Sin(MathF.PI * Ease.OutQuad(time)) * (1 - time);

    private static Image HintMarker() => new Image(BoardArt.Hint, "Hint")
        .Playing(1.2, static (hint, time) => hint.Opacity = 0.75f + 0.25f * MathF.Cos(MathF.Tau * time), loops: true);

    private static Image PlaceGlow() => new Image(BoardArt.Halo, "PlaceGlow")
        .Playing(PlaceSeconds, static (glow, time) => glow.Opacity = 0.8f * (1 - time));

    private static Image ClearGlow() => new Image(BoardArt.Halo, "ClearGlow")
        .Playing(ClearSeconds, static (glow, time) => glow.Opacity = 0.7f * (1 - Ease.OutQuad(Ease.Between(time, 0.1f, 0.8f))));

    /// <summary>Markers and effects lie behind the block.</summary>
    private T AddPart<T>(T part) where T : Node
    {
        Node.Add(part);
        IconImage.BringToFront();
        return part;
    }
}
