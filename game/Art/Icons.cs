/*
 * Most icons are one SVG path stroked in white on a 72-unit square through Line, with coordinates
 * measured from the centre. The others combine strokes, discs and blobs, and SignedBlock puts a
 * sign on a shrunken board block. The add, remove and hand sprites carry colours of their own.
 */
using SkiaSharp;
using static Kuai.Game.Brush;

namespace Kuai.Game;

/// <summary>White unless they say otherwise, so that an image's colour tints them.</summary>
public static class Icons
{
    private static readonly SKColor White = SKColors.White;

    public static Sprite Close { get; } = Line("M-21-21L21 21M21-21L-21 21");

    public static Sprite Trophy { get; } = Line(
        "M-17-27H17V-8A17 17 0 0 1-17-8ZM-17-20H-29V-15Q-29-3-16-1M17-20H29V-15Q29-3 16-1M0 10V26M-14 27H14");

    /// <summary>
    /// Two arcs with an arrowhead each; the second half of the path is the first turned by 180
    /// degrees, so every coordinate changes sign.
    /// </summary>
    public static Sprite Refresh { get; } = Line(
        "M-26-6A27 27 0 0 1 23-14M26-29V-12H9M26 6A27 27 0 0 1-23 14M-26 29V12H-9");

    public static Sprite Pencil { get; } = Line("M-22 22L-18 7L10-21Q14-25 18-21L21-18Q25-14 21-10L-7 18ZM5-15L15-5", 5.5f);

    /// <summary>
    /// The arc stops 0.01 short of its start, because SVG drops an arc whose two ends coincide and
    /// the dial would vanish.
    /// </summary>
    public static Sprite Clock { get; } = Line("M0-25A25 25 0 1 1-0.01-25ZM0-13V1L10 8", 6.5f);

    public static Sprite Settings { get; } = new(72, 72, canvas =>
    {
        canvas.Stroke("M-27-19H27M-27 0H27M-27 19H27", White, 6.5f);
        canvas.Disc(-10, -19, 8.5f, White);
        canvas.Disc(12, 0, 8.5f, White);
        canvas.Disc(-4, 19, 8.5f, White);
    });

    public static Sprite Video { get; } = new(72, 72, canvas =>
    {
        canvas.Stroke(Around(0, 0, 60, 44), 11, White, 6.5f);
        canvas.Blob("M-6-9L10 0L-6 9Z", White, 2);
    });

    public static Sprite Padlock { get; } = new(72, 72, canvas =>
    {
        // The shackle's legs end at y -4, below the body's top edge at -7, so the body painted
        // next hides their ends.
        canvas.Stroke("M-11-4V-12A11 11 0 0 1 11-12V-4", White, 6);
        canvas.Fill(Around(0, 9, 40, 32), 7, White);
    });

    public static Sprite Star { get; } = new(132, 132, canvas =>
        canvas.Blob("M0-50L15-16L52-13L24 12L32 48L0 29L-32 48L-24 12L-52-13L-15-16Z", White, 7));

    public static Sprite Sparkle { get; } = new(64, 64, canvas =>
        canvas.Fill("M0-30Q4-4 30 0Q4 4 0 30Q-4 4-30 0Q-4-4 0-30Z", White));

    public static Sprite Disc { get; } = new(72, 72, canvas => canvas.Disc(0, 0, 35, White));

    /// <summary>
    /// The radius is half of 270, which makes a circle; with the 26 pen it spans radii 122 to 148,
    /// just inside the sprite's half of 150.
    /// </summary>
    public static Sprite Ring { get; } = new(300, 300, canvas => canvas.Stroke(Square(270), 135, White, 26));

    public static Sprite RemoveBlock { get; } = SignedBlock(Palette.Red, "M-21-3H21");

    public static Sprite AddBlock { get; } = SignedBlock(Palette.Green, "M-21-3H21M0-24V18");

    /// <summary>The fingertip is at the centre of the sprite.</summary>
    public static Sprite Hand { get; } = new(280, 400, canvas =>
    {
        // The shape hangs down and to the right of the origin, as far as y 178. With the shadow's
        // offset of 9 and growth of 5 it reaches 192, within the sprite's half height of 200.
        const string Outline = "M-17 6A17 17 0 0 1 17 6V58A15 15 0 0 1 47 62V68A15 15 0 0 1 76 72V80A14 14 0 0 1 104 84V122"
            + "Q104 176 52 178H34Q4 178-14 152L-52 100A16 16 0 0 1-29 80L-17 94Z";
        canvas.At(4, 9, 1, shadow => shadow.Blob(Outline, new SKColor(0x60050618), 5));
        // Stroked before the white fill, which covers the inner half and leaves a dark rim 5.5
        // wide.
        canvas.Stroke(Outline, Palette.Well, 11);
        canvas.Fill(Outline, White);
        canvas.Stroke("M17 62V88M47 70V92M76 80V98", Palette.QuietText, 5);
    });

    private static Sprite Line(string svgPath, float width = 7) => new(72, 72, canvas => canvas.Stroke(svgPath, White, width));

    /// <summary>
    /// At 0.66 the 94-wide block becomes about 62 wide and fits the 72-unit sprite. Both signs are
    /// centred on y -3, near the middle of the raised face.
    /// </summary>
    private static Sprite SignedBlock(SKColor color, string sign) => new(72, 72, canvas => canvas.At(0, 0, 0.66f, block =>
    {
        BoardArt.PaintBlock(block, color);
        block.Stroke(sign, White, 12);
    }));
}
