/*
 * Turns single-finger touches into a drag of one queue slot. PickUp finds the slot, setNextMovePos
 * keeps it above the finger, and UpdateNextPos raises it step by step even while the finger rests.
 * A drag ends in Drop or Interrupt; both go through SendHome, which clears mIsSelectNext, the
 * field that decides whether anything is held. The board only gets previews here; what a drop does
 * is left to the Dropped handler.
 */
namespace Kuai.Game;

/// <summary>Picks a shape out of the queue, carries it above the finger with its preview, and sends its slot home.</summary>
public sealed class ShapeDrag : Component
{
    public const float Lift = 180;
    public const double GlideSeconds = 0.2;

    private const float LiftStep = 20;
    private const float PickBox = 270;
    private const int None = -1;

    private readonly TouchArea area;
    private readonly BoardView board;
    private readonly QueueView queue;
    /// <summary>
    /// Slot number from 1, as QueueView counts, or None while nothing is held.
    /// </summary>
    private int mIsSelectNext = None;
    /// <summary>
    /// Present height above the finger. It grows from 0 by 20 per 0.01 s tick, so it reaches the
    /// 180 of Lift after nine ticks.
    /// </summary>
    private float mChangNextPosY;

    public ShapeDrag(BoardView board, QueueView queue) : base(new TouchArea("Drag"))
    {
        (area, this.board, this.queue) = ((TouchArea)Node, board, queue);
        area.Touched = HandleScreenInTouch;
    }

    /// <summary>The player let go of a slot, with its centre over that cell or over none.</summary>
    public required Action<NextKuaiInfo, int?> Dropped { get; init; }

    public Action? PickedUp { get; init; }

    /// <summary>The shape went home without a drop.</summary>
    public Action? Interrupted { get; init; }

    /// <summary>Only the first shape has to rise; later ones start at the full lift.</summary>
    public bool KeepsLift { get; init; }

    private NextKuaiInfo? Held => mIsSelectNext == None ? null : queue[mIsSelectNext];

    protected override void OnStart() => Every(0.01, UpdateNextPos);

    protected override void OnUpdate()
    {
        if (Held is not null && !area.TakesInput)
            Interrupt();
    }

    protected override void OnPause(bool paused) => Interrupt();

    private void HandleScreenInTouch(Touch touch)
    {
        // While a second finger is down, touches are ignored and a held shape stays held where it
        // is.
        if (Pointers.TouchCount != 1)
            return;

        if (touch.Phase == TouchPhase.Began)
            PickUp(touch.Position);
        else if (touch.Phase == TouchPhase.Moved && Held is { } moved)
            setNextMovePos(moved, touch.Position);
        else if (touch.Phase == TouchPhase.Ended && Held is { } dropped)
            Drop(dropped);
    }

    private void PickUp(Vector2 position)
    {
        // A cancelled touch has left its shape held, and this one may not take it up again.
        int slot = GetMouseDownNextIndex(position);
        // Interrupt works on the old mIsSelectNext, so it has to run before the new slot is
        // stored. A touch outside the usable slots gives None and also sends a held shape home.
        if (slot != mIsSelectNext)
            Interrupt();

        mIsSelectNext = slot;
        if (Held is not { } held)
            return;

        PickedUp?.Invoke();
        setNextMovePos(held, position);
        PlayBeginMoveEffect(held);
    }

    private int GetMouseDownNextIndex(Vector2 pos)
    {
        for (int slot = 1; slot <= Config.SlotCount; slot++)
        {
            if (!queue[slot].mIsClear && new Area(queue[slot].Node.WorldPosition, new(PickBox)).Contains(pos))
                return slot;
        }

        return None;
    }

    private static void PlayBeginMoveEffect(NextKuaiInfo held)
    {
        held.CastsShadow = true;
        held.Node.BringToFront();
        // Stops a glide home that may still be running, which would pull the slot away from the
        // finger.
        held.Node.CancelTweens();
        held.Node.ScaleTo(1, GlideSeconds);
    }

    private void setNextMovePos(NextKuaiInfo held, Vector2 aEndPos)
    {
        held.Node.WorldPosition = aEndPos + new Vector2(0, mChangNextPosY);
        ShowMoveIsOk(held);
    }

    private void UpdateNextPos()
    {
        if (Held is not { } held || mChangNextPosY >= Lift)
            return;

        mChangNextPosY += LiftStep;
        held.Node.WorldPosition += new Vector2(0, LiftStep);
        ShowMoveIsOk(held);
    }

    private void ShowMoveIsOk(NextKuaiInfo held) => board.ShowPreview(held.mKuaiData, board.CellAt(held.Node.WorldPosition));

    private void Drop(NextKuaiInfo held)
    {
        Global.PlaySound(Config.SoundPlace);
        // Goes before Dropped because the way home depends on mKuaiTypeIndex, which changes if the
        // handler clears the slot. The glide has only begun, so the next line still reads the cell
        // where the shape was let go.
        SendHome(held);
        Dropped(held, board.CellAt(held.Node.WorldPosition));
    }

    private void Interrupt()
    {
        if (Held is not { } held)
            return;

        SendHome(held);
        Interrupted?.Invoke();
    }

    private void SendHome(NextKuaiInfo held)
    {
        board.HidePreview();
        held.CastsShadow = false;
        held.Node.CancelTweens();
        held.Node.MoveTo(Config.GetNextTypePos(mIsSelectNext, held.mKuaiTypeIndex), GlideSeconds);
        held.Node.ScaleTo(NextKuaiInfo.RestingScale, GlideSeconds);
        // Cleared after MoveTo, which needs the slot number for its target.
        mIsSelectNext = None;
        if (!KeepsLift)
            mChangNextPosY = 0;
    }
}
