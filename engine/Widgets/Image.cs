/*
 * Draws a sprite's raster, tinted and in whole or in part. Draw sets the tint and picks a way to
 * clip for the fill, and each way ends in Blit, which chooses between copying pixels exactly and
 * scaling smoothly. The clips are set in local units, so they must come before Blit, which may
 * reset the matrix.
 */
using System.Numerics;
using SkiaSharp;

namespace Kuai.Engine;

public enum FillMethod
{
    /// <summary>From the left, keeping both ends of the sprite.</summary>
    Horizontal,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>Shows a sprite, multiplied by <see cref="Graphic.Color"/>. A size other than the sprite's keeps it sharp.</summary>
public sealed class Image : Graphic
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>
    /// White with no filter is a matching pair, so an image that stays white never makes a filter.
    /// </summary>
    private SKColor tinted = SKColors.White;
    private SKColorFilter? tint;

    public Image(Sprite sprite, string name = "Image") : base(name) => (Sprite, Size) = (sprite, sprite.Size);

    public Sprite Sprite { get; set => ChangeLook(ref field, value); }

    /// <summary>
    /// Clamped before it is stored, so the exact test for 1 in Draw also catches larger values.
    /// </summary>
    public float FillAmount { get; set => ChangeLook(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public FillMethod FillMethod { get; init; }

    private protected override void Draw(SKCanvas canvas, SKPaint paint, Viewport viewport)
    {
        paint.ColorFilter = Tint();
        if (FillAmount == 1)
            Blit(canvas, paint, viewport, shift: 0);
        else if (FillMethod == FillMethod.Radial)
            DrawSector(canvas, paint, viewport);
        else
            DrawShortened(canvas, paint, viewport);

        // The paint comes from the caller and must not keep a filter that Tint may dispose later.
        paint.ColorFilter = null;
    }

    private SKColorFilter? Tint()
    {
        // Alpha is left out of the comparison, so fading does not rebuild the filter.
        if (Color.WithAlpha(255) != tinted)
        {
            tinted = Color.WithAlpha(255);
            tint?.Dispose();
            tint = tinted == SKColors.White ? null : SKColorFilter.CreateBlendMode(tinted, SKBlendMode.Modulate);
        }

        return tint;
    }

    private void DrawSector(SKCanvas canvas, SKPaint paint, Viewport viewport)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, 0);
        // The oval is far larger than the frame, so its arc never cuts the corners and only the
        // two straight edges show. At 0.25 the sector runs 90 degrees, from the top to the right.
        builder.ArcTo(SKRect.Inflate(Frame, Size.X, Size.Y), -90, 360 * FillAmount, forceMoveTo: false);
        using var sector = builder.Detach();
        canvas.ClipPath(sector, antialias: true);
        Blit(canvas, paint, viewport, shift: 0);
    }

    private void DrawShortened(SKCanvas canvas, SKPaint paint, Viewport viewport)
    {
        // Half of the visible width comes from each end of the sprite. With a frame from -100 to
        // 100 and a fill of 0.5, the seam is at -50: the first piece shows -100 to -50, and the
        // second, shifted by -100, puts the sprite's right end at 0.
        float seam = Frame.Left + Size.X * FillAmount / 2;
        canvas.Save();
        canvas.ClipRect(new SKRect(-Size.X, -Size.Y, seam, Size.Y));
        Blit(canvas, paint, viewport, shift: 0);
        // Clips only ever narrow, so the first must go before the second is set. This also brings
        // back the matrix that Blit changed.
        canvas.Restore();
        canvas.ClipRect(new SKRect(seam, -Size.Y, Size.X, Size.Y));
        Blit(canvas, paint, viewport, shift: Size.X * (FillAmount - 1));
    }

    private void Blit(SKCanvas canvas, SKPaint paint, Viewport viewport, float shift)
    {
        const float Tolerance = 0.002f;

        // Sprites are kept at full and at half size: the two scales at which anything rests.
        var transform = Placement.Transform;
        // The scale without the window's own part: 1 when the image rests at full size, 0.5 at
        // half.
        float scale = transform.X.Length() / viewport.Scale;
        float level = scale < 0.5f + Tolerance ? 0.5f : 1;
        var raster = Sprite.RasterFor(viewport, level * Size.X / Sprite.Size.X);
        var half = new Vector2(raster.Width, raster.Height) / 2;

        // Upright, not mirrored and at a resting scale: the raster matches the screen pixel for
        // pixel and needs no resampling.
        if (Math.Abs(scale - level) < Tolerance && transform.M11 > 0 && Math.Abs(transform.M12) < Tolerance)
        {
            // Adding 0.5 before Floor rounds to the nearest pixel: 10.6 becomes 11.1 and then 11.
            var corner = Vector2.Transform(new Vector2(shift, 0), transform) - half + new Vector2(0.5f);
            canvas.ResetMatrix();
            canvas.DrawImage(raster, MathF.Floor(corner.X), MathF.Floor(corner.Y), SKSamplingOptions.Default, paint);
        }
        else
        {
            canvas.Translate(shift, 0);
            // Brings raster pixels back to local units: at a window scale of 2 and level 0.5, one
            // pixel is one unit.
            canvas.Scale(1 / (viewport.Scale * level));
            paint.IsAntialias = false;
            canvas.DrawImage(raster, -half.X, -half.Y, Smooth, paint);
            paint.IsAntialias = true;
        }
    }
}
