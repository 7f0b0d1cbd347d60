/*
 * Walks the player through the lessons in Lesson.All, one correct drop at a time. The constructor
 * wires the drag events, OnStart shows the first lesson, and OnDrop either replays the hand or
 * advances mTeachingProgress, after which BeginStep sets up the next lesson. Current follows that
 * index, so OnDrop must finish with a lesson's cells before the increment.
 */
namespace Kuai.Game;

/// <summary>The tutorial: three scripted drops on a board of its own, and then the first real game.</summary>
public sealed class TeachingWindow : GameWindow
{
    private const double Pause = 0.4;

    private readonly BoardView board = new(hasEffects: true);
    private readonly QueueView queue = new();
    private readonly TeachingHand goHandInfo = new();
    private readonly Node goMiddleInfo;
    private int mTeachingProgress;

    public TeachingWindow() => Node.Add(
        new ShapeDrag(board, queue)
        {
            KeepsLift = true,
            PickedUp = goHandInfo.Stop,
            Interrupted = PlayHandMove,
            Dropped = OnDrop,
        },
        new Node("Chest") { Position = ChestBar.Position, Children = [ChestBar.NewBar(), ChestBar.NewLock()] },
        goMiddleInfo = new Node("Middle") { Children = [board, queue, goHandInfo] });

    private Lesson Current => Lesson.All[mTeachingProgress];

    protected override void OnStart()
    {
        goMiddleInfo.Scale = Global.GetMiddleScale(Node.Size.X);
        board.Show(Global.mainKuaiData);
        queue.Show([Current.Shape, Config.NoShape, Config.NoShape]);
        PlayHandMove();
    }

    /// <summary>
    /// The target's world position is converted into the space of the hand's parent, so the scale
    /// set in OnStart is allowed for.
    /// </summary>
    private void PlayHandMove() =>
        goHandInfo.PlayHandMove(Current, goMiddleInfo.ToLocal(board[Current.Target].Node.WorldPosition));

    private void OnDrop(NextKuaiInfo slot, int? dropCell)
    {
        // A null dropCell differs from the target too, so it counts as a wrong drop.
        if (dropCell != Current.Target)
        {
            PlayHandMove();
            return;
        }

        // The slot's largest value fills the lesson's cells, and has to be read before ClearData.
        ChangeMainKuaiData(Current.Cells, value: slot.mKuaiData.Max());
        slot.ClearData();
        bool clears = Current.Cleared.Length > 0;
        if (clears)
        {
            board.Clear(Current.Cleared);
            Global.PlaySound(Config.SoundClear);
        }

        // After the last lesson the index equals the count, where Current has no lesson to return,
        // so BeginStep must not run.
        if (++mTeachingProgress == Lesson.All.Count)
            After(Pause, CloseWin);
        else if (clears)
            After(Pause, BeginTeachingNext2);
        else
            BeginStep();
    }

    private void BeginTeachingNext2() => BeginStep();

    private void BeginStep()
    {
        queue.Show(Current.Slot, Current.Shape);
        EventCenter.Broadcast(EventTypes.RefreshNextData, Lesson.Queue(mTeachingProgress));
        ChangeMainKuaiData(Current.Cells, Cell.Hint);
        PlayHandMove();
    }

    private void ChangeMainKuaiData(int[] cells, int value)
    {
        foreach (int cell in cells)
            board.Place(cell, value);
    }

    private void CloseWin()
    {
        Close();
        Global.SetIsTeaching(1);
        EventCenter.Broadcast(EventTypes.RefreshNewGame);
    }
}
