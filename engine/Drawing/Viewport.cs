using System.Numerics;

namespace Kuai.Engine;

/// <summary>How the canvas lies in a window of so many pixels: scaled whole, and centred.</summary>
public readonly record struct Viewport(int Width, int Height)
{
    /// <summary>Pixels to one canvas unit.</summary>
    public float Scale => Math.Min(Width / Scene.CanvasSize.X, Height / Scene.CanvasSize.Y);

    internal Matrix3x2 CanvasToPixels => new(Scale, 0, 0, -Scale, Width / 2f, Height / 2f);

    /// <summary>The canvas position of the centre of the pixel that a point lies in.</summary>
    public Vector2 ToCanvas(float x, float y) =>
        new Vector2(MathF.Floor(x) + 0.5f - Width / 2f, Height / 2f - MathF.Floor(y) - 0.5f) / Scale;

    public Vector2 ToPixels(Vector2 position) => Vector2.Transform(position, CanvasToPixels);
}
