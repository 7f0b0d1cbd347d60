namespace Kuai.Engine;

/// <summary>A change over game time. It ends without its completion when it is cancelled or its node is destroyed.</summary>
public sealed class Tween
{
    public const int Forever = -1;

    private static readonly List<Tween> Running = [];

    private readonly Node node;
    private readonly TimeSpan start = MainLoop.Time;
    private readonly TimeSpan duration;
    private readonly Action<float> apply;
    private Func<float, float> ease = Ease.OutQuad;
    private int loops = 1;
    private bool pingPong;
    private Action? completion;
    private bool isOver;

    internal Tween(Node node, double seconds, Action<float> apply)
    {
        (this.node, duration, this.apply) = (node, Timers.Ticks(seconds), apply);
        Running.Add(this);
    }

    public Tween Eased(Func<float, float> curve)
    {
        ease = curve;
        return this;
    }

    /// <param name="count">How often it plays in all, or <see cref="Forever"/>.</param>
    /// <param name="backAndForth">Every second play runs backwards.</param>
    public Tween Repeat(int count, bool backAndForth = false)
    {
        (loops, pingPong) = (count, backAndForth);
        return this;
    }

    public Tween Then(Action action)
    {
        completion = action;
        return this;
    }

    internal static void CancelAll(Node node)
    {
        foreach (var tween in Running)
            tween.isOver |= tween.node == node;
    }

    internal static void AdvanceAll()
    {
        // By index: a completion may start another tween.
        for (int i = 0; i < Running.Count; i++)
            MainLoop.Guard(static tween => tween.Advance(), Running[i]);

        Running.RemoveAll(static tween => tween.isOver);
    }

    private void Advance()
    {
        isOver |= node.IsDestroyed;
        if (isOver)
            return;

        (long loop, long into) = Math.DivRem((MainLoop.Time - start).Ticks, duration.Ticks);
        isOver = loops != Forever && loop >= loops;
        if (isOver)
            (loop, into) = (loops - 1, duration.Ticks);

        float time = (float)into / duration.Ticks;
        apply(ease(pingPong && loop % 2 == 1 ? 1 - time : time));
        if (isOver)
            completion?.Invoke();
    }
}
