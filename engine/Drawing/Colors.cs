/*
 * Blends and fades colours channel by channel, rounding to whole bytes.
 */
using SkiaSharp;

namespace Kuai.Engine;

public static class Colors
{
    public static SKColor Mix(SKColor from, SKColor to, float amount)
    {
        byte Channel(byte a, byte b) => (byte)MathF.Round(float.Lerp(a, b, Math.Clamp(amount, 0, 1)));

        return new SKColor(
            Channel(from.Red, to.Red), Channel(from.Green, to.Green), Channel(from.Blue, to.Blue), Channel(from.Alpha, to.Alpha));
    }

    /// <summary>
    /// White is opaque, so a translucent colour also gains alpha: 100 at amount 1 becomes 255.
    /// </summary>
    public static SKColor Lighter(this SKColor color, float amount) => Mix(color, SKColors.White, amount);

    public static SKColor Darker(this SKColor color, float amount) => Mix(color, SKColors.Black, amount);

    /// <summary>
    /// Replaces the alpha instead of scaling it; opacity has to be within 0 to 1.
    /// </summary>
    public static SKColor WithOpacity(this SKColor color, float opacity) => color.WithAlpha((byte)MathF.Round(255 * opacity));
}
