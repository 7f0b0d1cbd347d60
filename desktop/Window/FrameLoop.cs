using System.Diagnostics;
using Kuai.Engine;
using static SDL.SDL3;

namespace Kuai.Desktop;

/// <summary>Drives the loop by the real clock: 60 frames a second while anything happens, and a slow beat otherwise.</summary>
internal sealed class FrameLoop(NativeWindow window)
{
    private const int IdleBeatMilliseconds = 100;

    private static readonly TimeSpan ShortestFrame = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60 + 1);

    /// <summary>A stall, or a machine waking from sleep, is not played back.</summary>
    private static readonly TimeSpan LongestFrame = TimeSpan.FromSeconds(0.33);

    /// <summary>Longer than any pause within an animation, so that none of their steps comes a beat late.</summary>
    private static readonly TimeSpan IdleAfter = TimeSpan.FromSeconds(1.5);

    private readonly SdlEvents events = new(window);

    public unsafe void Run()
    {
        var clock = Stopwatch.StartNew();
        TimeSpan lastFrame = default, lastActivity = default;
        while (!App.IsQuitting)
        {
            var now = clock.Elapsed;
            if (RunFrame(now - lastFrame < LongestFrame ? now - lastFrame : LongestFrame))
                lastActivity = now;

            lastFrame = now;
            if (now - lastActivity > IdleAfter)
                SDL_WaitEventTimeout(null, IdleBeatMilliseconds);

            if (lastFrame + ShortestFrame - clock.Elapsed is { Ticks: > 0 } early)
                SDL_DelayNS((ulong)early.TotalNanoseconds);
        }
    }

    /// <returns>Whether anything came in or was drawn.</returns>
    public bool RunFrame(TimeSpan elapsed)
    {
        bool hadEvents = events.Pump();
        MainLoop.Step(elapsed);
        return window.Present() || hadEvents;
    }
}
