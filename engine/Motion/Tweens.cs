/*
 * Builds tweens for common properties. Each method captures the start value when it is called, and
 * the Tween constructor registers the result, so no separate start is needed. Two tweens on one
 * property both run, and the one made later writes last.
 */
using System.Numerics;
using SkiaSharp;

namespace Kuai.Engine;

/// <summary>Each tween starts from the value that its property has now, and eases out unless told otherwise.</summary>
public static class Tweens
{
    public static Tween Animate(this Node node, double seconds, Action<float> apply) => new(node, seconds, apply);

    public static Tween MoveTo(this Node node, Vector2 position, double seconds)
    {
        var from = node.Position;
        return node.Animate(seconds, way => node.Position = Vector2.Lerp(from, position, way));
    }

    public static Tween ScaleTo(this Node node, float scale, double seconds)
    {
        float from = node.Scale;
        return node.Animate(seconds, way => node.Scale = float.Lerp(from, scale, way));
    }

    public static Tween RotateTo(this Node node, float degrees, double seconds)
    {
        float from = node.Rotation;
        // Turns by plain number, not by the shorter way: 350 to 370 ends at 10, but 350 to 10 goes
        // back through 180.
        return node.Animate(seconds, way => node.Rotation = float.Lerp(from, degrees, way) % 360);
    }

    public static Tween ColorTo(this Graphic graphic, SKColor color, double seconds)
    {
        var from = graphic.Color;
        return graphic.Animate(seconds, way => graphic.Color = Colors.Mix(from, color, way));
    }

    public static void CancelTweens(this Node node) => Tween.CancelAll(node);
}
