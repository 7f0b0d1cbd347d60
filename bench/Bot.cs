using System.Numerics;
using Kuai.Desktop;
using Kuai.Engine;
using Kuai.Game;

namespace Kuai.Bench;

/// <summary>Plays with the pointer, in frames of a sixtieth of a second of game time that follow each other at once.</summary>
internal sealed class Bot(FrameLoop frames)
{
    /// <summary>What it presses when a window is in the way, in order of preference.</summary>
    private static readonly string[] WaysOn =
        ["ButtonCloseEarly", "ButtonOpen", "ButtonClaim", "Button", "ButtonRestart", "ButtonConfirm"];

    private readonly Random random = Config.Random = new Random(1);

    /// <summary>Plays at a person's pace and well, and visits the other windows too.</summary>
    public bool IsLeisurely { get; init; }

    /// <summary>In milliseconds, of the frames in which something was drawn.</summary>
    public List<double> FrameTimes { get; } = [];

    public static BoardView Board => Shown<BoardView>().Last();

    public static QueueView Queue => Shown<QueueView>().Last();

    public void Touch(TouchPhase phase, Vector2 position)
    {
        Pointers.Send(new Touch(1, phase, position));
        Frame();
    }

    public void WaitForBoard()
    {
        for (; ApplicationManager.instance.GetApplicationState() != ApplicationState.main || Global.GetIsLockDiamonds(); Frame())
            Thread.Sleep(1);

        Wait(2);
    }

    public void DoTutorial()
    {
        WaitForBoard();
        foreach (var (slot, cell) in new[] { (1, 45), (2, 44), (3, 65) })
        {
            Drag(slot, cell);
            Wait(1);
        }
    }

    /// <summary>Plays until the game is lost and a new one has begun.</summary>
    public void PlayGame()
    {
        if (IsLeisurely)
        {
            Press("ButtonSettings", "ButtonRestart", "ButtonNo", "ButtonClose");
            Press("ButtonRanking", "ButtonClose", "ButtonItem1", "ButtonTokens");
        }

        for (int moves = 0; moves == 0 || Global.currentUser.GetIntegral() > 0;)
        {
            var buttons = Shown<Button>().Where(it => it is { TakesInput: true, Enabled: true }).Select(it => it.Name);
            if (WaysOn.Intersect(buttons).FirstOrDefault() is { } wayOn)
            {
                Wait(IsLeisurely ? 2 : 0);
                Press(wayOn);
            }
            else if (!WindowsController.IsHaveOpenWin() && ChooseMove(isCareful: IsLeisurely && moves < 150) is var (slot, cell))
            {
                Drag(slot, cell);
                moves++;
            }

            Wait(0.3);
        }
    }

    private static IEnumerable<T> Shown<T>() where T : Node => Scene.Root.Descendants().OfType<T>().Where(node => node.IsShown);

    /// <summary>A careful move is the first that fits from the top, which fills rows; a careless one is any.</summary>
    private (int Slot, int Cell)? ChooseMove(bool isCareful)
    {
        var (board, queue) = (Board.Values, Queue);
        var moves = (
            from cell in Enumerable.Range(0, Config.KUAIMAX)
            from slot in Enumerable.Range(1, Config.SlotCount)
            where !queue[slot].mIsClear && BoardRules.FitsAt(board, queue[slot].mKuaiData, cell)
            select (slot, cell)).ToList();
        return moves.Count == 0 ? null : moves[isCareful || random.Next(3) > 0 ? 0 : random.Next(moves.Count)];
    }

    private void Drag(int slot, int cell)
    {
        var (from, to) = (Queue[slot].Node.WorldPosition, Board[cell].Node.WorldPosition - new Vector2(0, ShapeDrag.Lift));
        Touch(TouchPhase.Began, from);
        for (int step = 1, steps = IsLeisurely ? 30 : 7; step <= steps; step++)
            Touch(TouchPhase.Moved, Vector2.Lerp(from, to, (float)step / steps));

        Touch(TouchPhase.Ended, to);
    }

    private void Press(params string[] names)
    {
        foreach (string name in names)
        {
            if (Shown<Button>().LastOrDefault(button => button.Name == name && button.TakesInput) is not { } button)
                continue;

            Touch(TouchPhase.Began, button.WorldPosition);
            Touch(TouchPhase.Ended, button.WorldPosition);
            for (; HttpRequest.InFlight > 0; Frame())
                Thread.Sleep(1);

            Wait(0.3);
        }
    }

    private void Wait(double seconds)
    {
        for (int i = 0; i < 60 * seconds; i++)
            Frame();
    }

    private void Frame()
    {
        double start = Figures.NowMilliseconds;
        if (frames.RunFrame(TimeSpan.FromSeconds(1.0 / 60)))
            FrameTimes.Add(Figures.NowMilliseconds - start);
    }
}
