/*
 * Wraps SkiaSharp so that sprites can be written as short lists of shapes. Rectangles are given by
 * their centre, paths as SVG data, and the canvas extensions create and dispose their own paints.
 * Solid, Pen, Glow and Downwards instead return objects that the caller must dispose.
 */
using SkiaSharp;

namespace Kuai.Game;

/// <summary>The few strokes that every sprite is painted with.</summary>
internal static class Brush
{
    /// <summary>
    /// SKRect.Create wants the top-left corner, hence the halves: Around(0, -4, 94, 86) runs from y
    /// -47 to 39.
    /// </summary>
    public static SKRect Around(float x, float y, float width, float height) =>
        SKRect.Create(x - width / 2, y - height / 2, width, height);

    public static SKRect Square(float side) => Around(0, 0, side, side);

    public static void Fill(this SKCanvas canvas, SKRect area, float radius, SKColor color, SKColor? bottom = null)
    {
        using var paint = Solid(color);
        // Without a bottom colour the shader stays null, which using accepts, and the paint's flat
        // colour applies; with one, the gradient takes the colour's place.
        using var shader = bottom is { } end ? Downwards(area, color, end) : null;
        paint.Shader = shader;
        canvas.DrawRoundRect(area, radius, radius, paint);
    }

    public static void Fill(this SKCanvas canvas, string svgPath, SKColor color)
    {
        using var paint = Solid(color);
        using var path = SKPath.ParseSvgPathData(svgPath);
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// A rounded rectangle whose corner radius is half its side is a circle, so discs get the
    /// gradient option too.
    /// </summary>
    public static void Disc(this SKCanvas canvas, float x, float y, float radius, SKColor color, SKColor? bottom = null) =>
        canvas.Fill(Around(x, y, 2 * radius, 2 * radius), radius, color, bottom);

    public static void Stroke(this SKCanvas canvas, SKRect area, float radius, SKColor color, float width)
    {
        using var paint = Pen(color, width);
        canvas.DrawRoundRect(area, radius, radius, paint);
    }

    public static void Stroke(this SKCanvas canvas, string svgPath, SKColor color, float width)
    {
        using var paint = Pen(color, width);
        using var path = SKPath.ParseSvgPathData(svgPath);
        canvas.DrawPath(path, paint);
    }

    /// <summary>Fills a path and rounds its corners by growing it.</summary>
    public static void Blob(this SKCanvas canvas, string svgPath, SKColor color, float growth)
    {
        canvas.Fill(svgPath, color);
        // A stroke lies half inside and half outside its path, so a pen of twice the growth moves
        // the edge out by exactly the growth.
        canvas.Stroke(svgPath, color, 2 * growth);
    }

    /// <summary>
    /// The blur is a Gaussian sigma and spreads beyond the area, so the sprite needs a margin of
    /// nearly three times its value: the block shadow has 35 for a blur of 12.
    /// </summary>
    public static void Haze(this SKCanvas canvas, SKRect area, float radius, SKColor color, float blur)
    {
        using var paint = Solid(color);
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        paint.MaskFilter = filter;
        canvas.DrawRoundRect(area, radius, radius, paint);
    }

    /// <summary>Fades from <paramref name="color"/> at the origin to nothing at <paramref name="radius"/>.</summary>
    public static SKPaint Glow(SKColor color, float radius)
    {
        // Fades to the same colour at zero alpha, so the tint stays the same on the way out. The
        // paint keeps its own native reference, so the shader can be disposed here.
        using var shader = SKShader.CreateRadialGradient(default, radius, [color, color.WithAlpha(0)], SKShaderTileMode.Clamp);
        return new SKPaint { IsAntialias = true, Shader = shader };
    }

    public static SKShader Downwards(SKRect area, SKColor top, SKColor bottom) =>
        SKShader.CreateLinearGradient(new(0, area.Top), new(0, area.Bottom), [top, bottom], SKShaderTileMode.Clamp);

    public static SKPaint Solid(SKColor color) => new() { IsAntialias = true, Color = color };

    /// <summary>
    /// Round caps lengthen each open end by half the width, which paths near a sprite's edge must
    /// leave room for.
    /// </summary>
    public static SKPaint Pen(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Color = color,
        IsStroke = true,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>Paints moved and scaled.</summary>
    public static void At(this SKCanvas canvas, float x, float y, float scale, Action<SKCanvas> paint)
    {
        canvas.Save();
        // Translating before scaling keeps x and y in the caller's units; only what paint draws is
        // scaled.
        canvas.Translate(x, y);
        canvas.Scale(scale);
        paint(canvas);
        canvas.Restore();
    }
}
