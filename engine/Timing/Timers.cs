namespace Kuai.Engine;

/// <summary>Delayed and repeating calls, in whole ticks of game time so that no rounding adds up.</summary>
internal static class Timers
{
    private static readonly List<Timer> Pending = [];

    /// <summary>While a timer runs, when it was due: one that it schedules counts from there, not from the frame.</summary>
    private static TimeSpan? runningDue;

    public static void Add(Component owner, Action action, double delay, double period) =>
        Pending.Add(new Timer(owner, action, Ticks(period)) { Due = (runningDue ?? MainLoop.Time) + Ticks(delay) });

    public static void Cancel(Component owner, Action action) =>
        Pending.RemoveAll(timer => timer.Owner == owner && timer.Action == action);

    public static void RunDue()
    {
        while (NextDue() is { } timer)
        {
            runningDue = timer.Due;
            if (timer.Period > TimeSpan.Zero)
                timer.Due += timer.Period;
            else
                Pending.Remove(timer);

            MainLoop.Guard(timer.Action);
            runningDue = null;
        }
    }

    internal static TimeSpan Ticks(double seconds) => new((long)Math.Round(seconds * TimeSpan.TicksPerSecond));

    private static Timer? NextDue()
    {
        Pending.RemoveAll(static timer => timer.Owner.IsDestroyed);

        Timer? next = null;
        foreach (var timer in Pending)
        {
            if (timer.Due <= MainLoop.Time && (next is null || timer.Due < next.Due))
                next = timer;
        }

        return next;
    }

    private sealed class Timer(Component owner, Action action, TimeSpan period)
    {
        public Component Owner => owner;

        public Action Action => action;

        public TimeSpan Period => period;

        public TimeSpan Due { get; set; }
    }
}
