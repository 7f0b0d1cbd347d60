using System.Numerics;

namespace Kuai.Engine;

/// <summary>An upright rectangle in canvas units.</summary>
public readonly record struct Area(Vector2 Centre, Vector2 Size)
{
    /// <summary>Strict: a point on the edge is outside.</summary>
    public bool Contains(Vector2 point) =>
        Math.Abs(point.X - Centre.X) < Size.X / 2 && Math.Abs(point.Y - Centre.Y) < Size.Y / 2;
}
