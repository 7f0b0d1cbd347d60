/*
 * Both sprites are text grids that PaintBlocks turns into board blocks, one per digit, so the logo
 * follows any change to the block's look or to the palette.
 */
using SkiaSharp;

namespace Kuai.Game;

/// <summary>The game's name and its icon, both built of blocks. A digit is a block of that colour.</summary>
public static class Logo
{
    public static Sprite Icon { get; } = new(256, 256, canvas =>
    {
        canvas.Fill(Brush.Square(248), 52, Palette.BackgroundTop, Palette.BackgroundBottom);
        PaintBlocks(canvas, ["16", "32"], pitch: 100);
    });

    internal static Sprite Name { get; } = new(850, 330, canvas => PaintBlocks(
        canvas,
        [
            "6.6.1.1.222.3",
            "6.6.1.1.2.2..",
            "66..1.1.222.3",
            "6.6.1.1.2.2.3",
            "6.6.111.2.2.3",
        ],
        pitch: 64));

    /// <summary>
    /// Digits must be 0 to 7, the indices of Palette.Blocks, and a dot leaves a gap.
    /// </summary>
    private static void PaintBlocks(SKCanvas canvas, string[] rows, float pitch)
    {
        for (int row = 0; row < rows.Length; row++)
        {
            for (int column = 0; column < rows[row].Length; column++)
            {
                if (rows[row][column] == '.')
                    continue;

                var color = Palette.Blocks[rows[row][column] - '0'];
                // Centres the grid on the origin: 13 columns at pitch 64 run from -384 to 384.
                // Each row is centred by its own length, so rows need equal lengths to line up.
                float x = (column - (rows[row].Length - 1) / 2f) * pitch, y = (row - (rows.Length - 1) / 2f) * pitch;
                canvas.At(x, y, pitch / 100, block => BoardArt.PaintBlock(block, color));
            }
        }
    }
}
