using System.Numerics;
using Kuai.Engine;
using SkiaSharp;

namespace Kuai.Tests.Support;

/// <summary>A surface that the scene is drawn on frame after frame, as a window's is.</summary>
internal sealed class Screen(int width = 270, int height = 480) : IDisposable
{
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(width, height));

    public Viewport Viewport { get; } = new(width, height);

    /// <returns>How many pixels had to be drawn.</returns>
    public int Draw()
    {
        int pixels = 0;
        foreach (var part in Renderer.Render(surface.Canvas, Viewport))
            pixels += part.Width * part.Height;

        return pixels;
    }

    public SKBitmap Capture()
    {
        Draw();
        using var image = surface.Snapshot();
        return SKBitmap.FromImage(image);
    }

    public SKColor ColorAt(Vector2 position)
    {
        Draw();
        using var pixels = surface.PeekPixels();
        var pixel = Viewport.ToPixels(position);
        return pixels.GetPixelColor((int)pixel.X, (int)pixel.Y);
    }

    /// <summary>Drawing only what changed must have left the same picture as drawing everything.</summary>
    public void AssertNothingStale()
    {
        // Skia's anti-aliasing of a curve differs a little with the clip that cuts it.
        const int Tolerance = 40;

        using var piecewise = Capture();
        Renderer.Invalidate();
        using var whole = Capture();
        ReadOnlySpan<byte> a = piecewise.GetPixelSpan(), b = whole.GetPixelSpan();
        for (int i = a.CommonPrefixLength(b); i < a.Length; i++)
        {
            if (Math.Abs(a[i] - b[i]) > Tolerance)
                Assert.Fail($"The pixel at {i / 4 % width}, {i / 4 / width} is stale: {a[i]} for {b[i]}.");
        }
    }

    public void Dispose() => surface.Dispose();
}
