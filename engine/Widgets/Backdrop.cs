using SkiaSharp;

namespace Kuai.Engine;

/// <summary>Fills the whole window, also beyond the canvas, from <see cref="Graphic.Color"/> at the top.</summary>
public sealed class Backdrop(string name = "Backdrop") : Graphic(name)
{
    private const int Bands = 64;

    public SKColor? BottomColor { get; init; }

    internal override SKRect? Extent => null;

    private protected override void Draw(SKCanvas canvas, SKPaint paint, Viewport viewport)
    {
        canvas.ResetMatrix();
        if (BottomColor is not { } bottom)
        {
            canvas.DrawPaint(paint);
            return;
        }

        // A shallow gradient has only so many colours, and plain bands fill many times faster than a shader.
        var clip = canvas.DeviceClipBounds;
        for (int band = 0; band < Bands; band++)
        {
            int top = viewport.Height * band / Bands, end = viewport.Height * (band + 1) / Bands;
            if (end <= clip.Top || top >= clip.Bottom)
                continue;

            paint.Color = Faded(Colors.Mix(Color, bottom, band / (Bands - 1f)));
            canvas.DrawRect(0, top, viewport.Width, end - top, paint);
        }
    }
}
