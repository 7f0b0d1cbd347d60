/*
 * Draws a text through a TextLayout that it builds when first needed and keeps until the text or
 * the size changes. Extent and Draw both go through Layout, so they agree on the same lines.
 */
using System.Numerics;
using SkiaSharp;

namespace Kuai.Engine;

/// <summary>Text that stays within the node's <see cref="Node.Size"/>.</summary>
public sealed class Label(TextStyle style, string name = "Text") : Graphic(name)
{
    private (string Text, Vector2 Size, TextLayout Layout)? set;

    public string Text { get; set => ChangeLook(ref field, value); } = "";

    /// <summary>A colour for a rim around the letters, for text that floats over anything.</summary>
    public SKColor? Outline { get; init; }

    public TextLayout Layout
    {
        get
        {
            // The style cannot change, so text and size are the whole key. The old layout is
            // disposed here, so callers should read the property afresh and not hold on to its
            // result.
            if (set is not { } current || current.Text != Text || current.Size != Size)
            {
                set?.Layout.Dispose();
                set = current = (Text, Size, new TextLayout(Text, style, Size));
            }

            return current.Layout;
        }
    }

    /// <summary>
    /// The margin covers overhang and rim: at size 40 the rim's stroke is 6.7 wide and reaches 3.3
    /// outwards, within the 8 and 4 added here.
    /// </summary>
    internal override SKRect? Extent =>
        Text.Length == 0 ? SKRect.Empty : SKRect.Inflate(Layout.Bounds, style.FontSize / 5, style.FontSize / 10);

    private protected override void Draw(SKCanvas canvas, SKPaint paint, Viewport viewport)
    {
        // The rim goes first, so that the letters then cover the inner half of its stroke.
        if (Outline is { } outline)
        {
            (paint.Color, paint.IsStroke, paint.StrokeWidth) = (Faded(outline), true, style.FontSize / 6);
            paint.StrokeJoin = SKStrokeJoin.Round;
            Layout.Draw(canvas, paint);
            (paint.Color, paint.IsStroke) = (Faded(Color), false);
        }

        Layout.Draw(canvas, paint);
    }
}
