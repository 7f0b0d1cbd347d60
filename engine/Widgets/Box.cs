using SkiaSharp;

namespace Kuai.Engine;

/// <summary>A rounded rectangle in one colour. Cheaper than a sprite for what is large, above all while it moves.</summary>
public sealed class Box(string name = "Box") : Graphic(name)
{
    public float Radius { get; init; }

    public SKColor EdgeColor { get; init; }

    public float EdgeWidth { get; init; }

    private protected override void Draw(SKCanvas canvas, SKPaint paint, Viewport viewport)
    {
        if (EdgeWidth > 0)
        {
            paint.Color = Faded(EdgeColor);
            canvas.DrawRoundRect(Frame, Radius, Radius, paint);
            paint.Color = Faded(Color);
        }

        canvas.DrawRoundRect(SKRect.Inflate(Frame, -EdgeWidth, -EdgeWidth), Radius - EdgeWidth, Radius - EdgeWidth, paint);
    }
}
