using System.Numerics;
using SkiaSharp;

namespace Kuai.Engine;

/// <summary>A picture painted in code, and kept as pixels for each size at which the current window shows it.</summary>
/// <param name="paint">Paints around the origin, with y downwards.</param>
public sealed class Sprite(float width, float height, Action<SKCanvas> paint)
{
    private readonly List<(float Zoom, SKImage Image)> rasters = [];
    private float viewScale;

    public Vector2 Size { get; } = new(width, height);

    /// <summary>Paints a new image with <paramref name="scale"/> pixels to the unit.</summary>
    public SKImage Rasterize(float scale)
    {
        int PixelsFor(float units) => Math.Max(1, (int)MathF.Ceiling(units * scale));

        var info = new SKImageInfo(PixelsFor(Size.X), PixelsFor(Size.Y));
        using var surface = SKSurface.Create(info);
        surface.Canvas.Translate(info.Width / 2f, info.Height / 2f);
        surface.Canvas.Scale(scale);
        paint(surface.Canvas);
        return surface.Snapshot();
    }

    internal SKImage RasterFor(Viewport viewport, float zoom)
    {
        if (viewScale != viewport.Scale)
        {
            rasters.ForEach(static raster => raster.Image.Dispose());
            rasters.Clear();
            viewScale = viewport.Scale;
        }

        foreach (var raster in rasters)
        {
            if (raster.Zoom == zoom)
                return raster.Image;
        }

        rasters.Add((zoom, Rasterize(viewScale * zoom)));
        return rasters[^1].Image;
    }
}
