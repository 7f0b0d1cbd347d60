namespace Kuai.Engine;

/// <summary>What a routine yields to say when it wants to go on. It is asked at the end of each frame.</summary>
public sealed class Wait
{
    private readonly Func<bool> isOver;

    private Wait(Func<bool> isOver) => this.isOver = isOver;

    public static Wait EndOfFrame { get; } = new(static () => true);

    internal bool IsOver => isOver();

    public static Wait Seconds(double seconds)
    {
        var end = MainLoop.Time + Timers.Ticks(seconds);
        return new Wait(() => MainLoop.Time >= end);
    }

    public static Wait Until(Func<bool> condition) => new(condition);
}
