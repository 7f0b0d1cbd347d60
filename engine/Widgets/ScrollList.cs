/*
 * Lays out equal rows in a clipped viewport and moves them by one scroll offset. Wheel and drag
 * only change the offset; Arrange, run by the inner component at start and on each update, brings
 * it into range and places the rows and the thumb. Rows may therefore be added, removed or
 * switched off at any time without a call to the list.
 */
using System.Numerics;
using SkiaSharp;

namespace Kuai.Engine;

/// <summary>Stacks the active children of "Viewport/Content" from the top, and scrolls them by wheel and by drag.</summary>
public sealed class ScrollList : Control
{
    private const float ThumbWidth = 8;

    private readonly float rowPitch;
    private readonly Box thumb;
    /// <summary>
    /// How far the content is moved up, in local units. It may lie out of range until Arrange
    /// clamps it.
    /// </summary>
    private float offset;
    private float draggedAt;

    public ScrollList(string name, Vector2 size, float rowPitch, SKColor thumbColor) : base(name)
    {
        (Size, this.rowPitch) = (size, rowPitch);
        Add(
            new Node("Viewport") { Size = size, ClipsChildren = true, Children = [Content] },
            thumb = new Box("Thumb") { Color = thumbColor, Radius = ThumbWidth / 2 });
        _ = new Arranger(this);
    }

    public Node Content { get; } = new("Content");

    internal static ScrollList? Around(Node? node) => node is null ? null : node as ScrollList ?? Around(node.Parent);

    internal void TurnWheel(float notches) => offset -= notches * rowPitch;

    internal override void OnTouch(Touch touch)
    {
        if (touch.Phase == TouchPhase.Moved)
            offset += touch.Position.Y - draggedAt;

        // Noted in every phase, so the first touch sets the reference and only later moves scroll.
        draggedAt = touch.Position.Y;
    }

    private void Arrange()
    {
        float height = 0;
        for (int i = 0; i < Content.Children.Count; i++)
        {
            // An inactive row takes no space, and those below it move up.
            if (Content.Children[i] is not { Active: true } row)
                continue;

            // Y points up and the origin is the middle: at height 300 and pitch 60 the rows sit at
            // 120, 60, 0 and so on.
            row.Position = row.Position with { Y = (Size.Y - rowPitch) / 2 - height };
            height += rowPitch;
        }

        float hidden = Math.Max(0, height - Size.Y);
        offset = Math.Clamp(offset, 0, hidden);
        Content.Position = new Vector2(0, offset);

        // When all rows fit, hidden is 0, and this also keeps the divisions below from running.
        thumb.Active = hidden > 0;
        if (hidden > 0)
        {
            // The thumb's share of the height is the visible share of the rows. With 480 of rows
            // in 300, it is 187.5 high and goes from 56.25 at the top to -56.25 at offset 180.
            thumb.Size = new Vector2(ThumbWidth, Size.Y * Size.Y / height);
            thumb.Position = new Vector2(Size.X / 2 + ThumbWidth * 2, (Size.Y - thumb.Size.Y) * (0.5f - offset / hidden));
        }
    }

    private sealed class Arranger(ScrollList list) : Component(list)
    {
        protected internal override void OnStart() => list.Arrange();

        protected internal override void OnUpdate() => list.Arrange();
    }
}
