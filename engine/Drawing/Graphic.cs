using System.Numerics;
using SkiaSharp;

namespace Kuai.Engine;

/// <summary>A node that draws. It draws around its own centre with y downwards, as Skia does.</summary>
public abstract class Graphic(string name) : Node(name)
{
    public SKColor Color { get; set => ChangeLook(ref field, value); } = SKColors.White;

    /// <summary>Where and how the renderer last put this graphic on the screen.</summary>
    internal Placement Placement { get; set; }

    internal long PlacedInFrame { get; set; }

    /// <summary>Has to be drawn again even if its placement is the same.</summary>
    internal bool IsStale { get; set; }

    /// <summary>All that <see cref="Draw"/> may touch; null for the whole window.</summary>
    internal virtual SKRect? Extent => Frame;

    private protected SKRect Frame => new(-Size.X / 2, -Size.Y / 2, Size.X / 2, Size.Y / 2);

    internal void Render(SKCanvas canvas, SKPaint paint, Viewport viewport, SKRectI within)
    {
        canvas.Save();
        canvas.ClipRect(SKRectI.Intersect(within, Placement.Pixels));
        canvas.SetMatrix(Placement.Matrix);
        paint.Color = Faded(Color);
        Draw(canvas, paint, viewport);
        canvas.Restore();
    }

    protected override void OnLookChanged() => IsStale = true;

    /// <param name="paint">Holds <see cref="Color"/> with the opacity of the tree applied.</param>
    private protected abstract void Draw(SKCanvas canvas, SKPaint paint, Viewport viewport);

    private protected override void OnOrderChanged()
    {
        IsStale = true;
        base.OnOrderChanged();
    }

    private protected SKColor Faded(SKColor color) => color.WithAlpha((byte)MathF.Round(color.Alpha * Placement.Opacity));
}

internal readonly record struct Placement(Matrix3x2 Transform, float Opacity, SKRectI Pixels)
{
    public SKMatrix Matrix =>
        new(Transform.M11, Transform.M21, Transform.M31, Transform.M12, Transform.M22, Transform.M32, 0, 0, 1);
}
