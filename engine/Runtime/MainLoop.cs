using System.Collections.Concurrent;

namespace Kuai.Engine;

/// <summary>The one thread that all game and service code runs on. Whoever owns it hands it its time.</summary>
public static class MainLoop
{
    private static readonly ConcurrentQueue<Action> Posted = new();

    /// <summary>Game time: the sum of all frames that were not paused.</summary>
    public static TimeSpan Time { get; private set; }

    /// <summary>The game time that this frame covers, in seconds.</summary>
    public static float DeltaTime { get; private set; }

    public static bool HasPostedWork => !Posted.IsEmpty;

    /// <summary>Runs <paramref name="action"/> at the start of a later frame, paused or not. Safe on any thread.</summary>
    public static void Post(Action action)
    {
        Posted.Enqueue(action);
        App.Host.Wake();
    }

    public static void Step(TimeSpan elapsed)
    {
        App.ApplyPause();
        if (App.IsPaused)
            elapsed = TimeSpan.Zero;

        Time += elapsed;
        DeltaTime = (float)elapsed.TotalSeconds;

        RunPosted();
        Scene.StartNewComponents();
        if (!App.IsPaused)
        {
            Tween.AdvanceAll();
            Timers.RunDue();
        }

        Pointers.Dispatch();
        Scene.Update();
        if (!App.IsPaused)
            Routines.Resume();

        // What this frame made must not be drawn before it has set itself up.
        Scene.StartNewComponents();
    }

    /// <summary>Delivers what has been posted so far, without a frame.</summary>
    public static void RunPosted()
    {
        for (int left = Posted.Count; left > 0 && Posted.TryDequeue(out var action); left--)
            Guard(action);
    }

    /// <summary>Runs <paramref name="action"/> now. What it throws is reported, and does not reach the caller.</summary>
    public static void Guard(Action action) => Guard(static run => run(), action);

    /// <summary>Keeps an exception in one hook, timer or callback from ending the loop.</summary>
    internal static void Guard<T>(Action<T> action, T state)
    {
        try
        {
            action(state);
        }
        catch (Exception fault)
        {
            App.Host.ReportFault(fault);
        }
    }
}
