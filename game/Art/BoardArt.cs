/*
 * Paints the board's well, its blocks and the marks laid over its cells, all centred on the
 * origin. Block faces are 94 wide in 100-wide sprites, which leaves a gap between neighbours.
 * PaintBlock is the shared routine behind the cell values, the logo and the item icons.
 */
using SkiaSharp;
using static Kuai.Game.Brush;

namespace Kuai.Game;

internal static class BoardArt
{
    private const float Side = 94;
    private const float Corner = 17;

    public static Sprite Well { get; } = new(1028, 1028, canvas =>
    {
        canvas.Fill(Square(1028), 30, Palette.Well);
        // Subtracting 450 centres a grid of cell positions on the sprite; y is negated because
        // canvas y grows downwards.
        for (int i = 0; i < Config.KUAIMAX; i++)
            canvas.Fill(Around(Config.getPosX(i) - 450, -Config.getPosY(i) - 450, Side, Side), Corner, Palette.EmptyCell);
    });

    public static Sprite Shadow { get; } = new(164, 164, canvas => canvas.Haze(Square(Side), Corner, new(0x78050618), 12));

    public static Sprite Flash { get; } = new(100, 100, canvas => canvas.Fill(Square(Side), Corner, SKColors.White));

    public static Sprite Halo { get; } = new(160, 160, canvas => canvas.Haze(Square(100), Corner, SKColors.White, 11));

    public static Sprite Hint { get; } = new(100, 100, canvas =>
    {
        canvas.Fill(Square(Side), Corner, Palette.Accent.WithOpacity(0.2f));
        // Inset by half the pen's width on each side: 88 + 6 = 94, so the outline ends flush with
        // the fill.
        canvas.Stroke(Square(Side - 6), Corner - 3, Palette.Accent, 6);
    });

    public static Sprite DeadEnd { get; } = new(100, 100, canvas =>
        canvas.Stroke("M-13-13L13 13M13-13L-13 13", Palette.PanelEdge, 8));

    public static Sprite SlotAlarm { get; } = new(320, 320, canvas =>
    {
        canvas.Fill(Square(300), 44, Palette.Well);
        canvas.Fill(Square(300), 44, Palette.Red.WithOpacity(0.16f));
        canvas.Stroke(Square(300), 44, Palette.Red, 7);
    });

    public static Sprite Block(int value) => new(100, 100, canvas =>
    {
        // The value indexes Palette.Blocks, so it must be from 0 to 7; an empty cell has no sprite
        // here.
        PaintBlock(canvas, Palette.Blocks[value]);
        if (value == 0)
            canvas.At(0, -2, 0.25f, RewardArt.PaintDiamond);
    });

    public static void PaintBlock(SKCanvas canvas, SKColor color)
    {
        // The face painted next is 8 shorter and 4 higher, from -47 to 39, so this darker plate
        // shows as a lip from 39 to 47.
        canvas.Fill(Square(Side), Corner, color.Shade(0.22f));
        canvas.Fill(Around(0, -4, Side, Side - 8), Corner, color.Lighter(0.3f), color);
        canvas.Fill(Around(0, -2, 64, 58), 11, color.Lighter(0.36f), color.Lighter(0.14f));
        canvas.Fill(Around(-16, -38, 36, 6), 3, SKColors.White.WithOpacity(0.62f));
    }
}
