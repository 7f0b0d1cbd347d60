/*
 * Remembers in static state which graphics the last frame showed and where. Render walks the tree
 * through Place, which works out each node's transform, opacity and clip and adds a changed
 * graphic's old and new pixels to Damage; graphics no longer reached add the pixels they leave.
 * Then the shown graphics that touch a damaged rectangle are drawn in tree order, clipped to it.
 * With one set of state, it can follow only one surface.
 */
using System.Numerics;
using SkiaSharp;

namespace Kuai.Engine;

/// <summary>
/// Draws the scene onto a surface that keeps its pixels between frames. It compares where each graphic is with
/// where it was, and draws only the parts that differ.
/// </summary>
public static class Renderer
{
    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);
    private static readonly SKPaint Paint = new() { IsAntialias = true };
    private static readonly Damage Damage = new();

    private static List<Graphic> shown = [];
    private static List<Graphic> shownBefore = [];
    /// <summary>
    /// Null equals no viewport, so after Invalidate the whole window counts as damaged.
    /// </summary>
    private static Viewport? drawnViewport;
    private static long drawnRevision;
    private static long frame;

    /// <summary>The surface has lost its pixels: the next frame is drawn whole.</summary>
    public static void Invalidate() => drawnViewport = null;

    /// <returns>The pixels that were drawn; none when nothing has changed.</returns>
    public static ReadOnlySpan<SKRectI> Render(SKCanvas canvas, Viewport viewport)
    {
        // A change that doesn't move Scene.Revision stays undrawn until something else does.
        if (viewport == drawnViewport && Scene.Revision == drawnRevision)
            return [];

        var window = new SKRectI(0, 0, viewport.Width, viewport.Height);
        Damage.Clear();
        if (viewport != drawnViewport)
            Damage.Add(window);

        (drawnViewport, drawnRevision) = (viewport, Scene.Revision);
        (shown, shownBefore) = (shownBefore, shown);
        frame++;

        // The lists have just traded places: shown is the one emptied last frame, and Place fills
        // it again.
        Place(Scene.Root, viewport.CanvasToPixels, opacity: 1, window);
        foreach (var graphic in shownBefore)
        {
            // Still shown, so Place has already dealt with its damage.
            if (graphic.PlacedInFrame == frame)
                continue;

            Damage.Add(graphic.Placement.Pixels);
            graphic.Placement = default;
        }

        shownBefore.Clear();
        foreach (var rectangle in Damage.Rectangles)
        {
            // The rectangles don't overlap, so a translucent graphic lying across two of them
            // isn't blended twice on any pixel.
            foreach (var graphic in shown)
            {
                if (graphic.Placement.Pixels.IntersectsWith(rectangle))
                    graphic.Render(canvas, Paint, viewport, rectangle);
            }
        }

        // A view into Damage's own list, valid until the next Render clears it.
        return Damage.Rectangles;
    }

    private static void Place(Node node, Matrix3x2 parentTransform, float opacity, SKRectI clip)
    {
        opacity *= node.Opacity;
        if (opacity <= 0)
            return;

        var transform = node.LocalTransform * parentTransform;
        // A fully transparent graphic isn't shown itself, but its children are still visited.
        if (node is Graphic { Color.Alpha: > 0 } graphic)
        {
            var pixels = graphic.Extent is { } extent ? PixelsOf(extent, transform, clip) : clip;
            // Graphics draw with y downwards and the canvas has y upwards, so the flip comes
            // before the transform.
            Place(graphic, new Placement(FlipY * transform, Math.Min(opacity, 1), pixels));
        }

        // Narrowed only after the node itself is placed, so it binds the children alone.
        if (node.ClipsChildren)
            clip = PixelsOf(SKRect.Create(-node.Size.X / 2, -node.Size.Y / 2, node.Size.X, node.Size.Y), transform, clip);

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Active)
                Place(children[i], transform, opacity, clip);
        }
    }

    private static void Place(Graphic graphic, Placement placement)
    {
        if (graphic.IsStale || placement != graphic.Placement)
        {
            Damage.Add(graphic.Placement.Pixels);
            Damage.Add(placement.Pixels);
        }

        (graphic.Placement, graphic.PlacedInFrame, graphic.IsStale) = (placement, frame, false);
        shown.Add(graphic);
    }

    /// <summary>
    /// The upright box around a possibly rotated extent. An extent of 100 by 20 turned a quarter at
    /// scale 1 has a reach of (10, 50).
    /// </summary>
    private static SKRectI PixelsOf(SKRect extent, Matrix3x2 transform, SKRectI clip)
    {
        var centre = Vector2.Transform(new Vector2(extent.MidX, -extent.MidY), transform);
        var reach = (Vector2.Abs(transform.X) * extent.Width + Vector2.Abs(transform.Y) * extent.Height) / 2;
        if (reach.X <= 0 || reach.Y <= 0)
            return SKRectI.Empty;

        // A pixel more for anti-aliasing and for sprites that snap to the pixel grid.
        var (low, high) = (centre - reach - Vector2.One, centre + reach + Vector2.One);
        // The cast rounds negative values up towards zero, which does no harm: the clip never
        // starts below zero.
        var pixels = new SKRectI((int)low.X, (int)low.Y, (int)MathF.Ceiling(high.X), (int)MathF.Ceiling(high.Y));
        return SKRectI.Intersect(pixels, clip);
    }
}
