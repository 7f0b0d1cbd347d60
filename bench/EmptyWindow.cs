/*
 * Times the frames of a bare window, to give the game's figures something to be held against:
 * Measure opens the window, fills it once or 2000 times, and prints each figure by Put, stopping
 * early in the scenarios that need fewer.
 */
using Kuai.Desktop;
using SDL;
using SkiaSharp;
using static Kuai.Bench.Figures;
using static SDL.SDL3;

namespace Kuai.Bench;

/// <summary>The yardstick: SDL and Skia filling a window with one colour, and nothing of the game.</summary>
internal static unsafe class EmptyWindow
{
    public static void Measure(string scenario)
    {
        (int width, int height) = scenario == "large" ? (1080, 1920) : (540, 960);
        SKGraphics.Init();
        Video.Open();
        var window = SDL_CreateWindow("Empty", width, height, SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
        var pixels = SDL_GetWindowSurface(window);
        // The canvas writes straight into the window's own pixels. SDL invalidates them when the
        // window is resized, so this surface holds only while the size stays.
        using var surface = SKSurface.Create(new SKImageInfo(pixels->w, pixels->h), pixels->pixels, pixels->pitch);
        double Frame()
        {
            double start = NowMilliseconds;
            SDL_PumpEvents();
            surface.Canvas.Clear(SKColors.MidnightBlue);
            SDL_UpdateWindowSurface(window);
            return NowMilliseconds - start;
        }

        Frame();
        // A reading of the shared clock, from which Report subtracts the moment of launch.
        Put("firstFrame", NowMilliseconds);
        if (scenario == "start")
            return;

        double[] frames = [.. Enumerable.Range(0, 2000).Select(_ => Frame())];
        Put("meanFrame", frames.Average());
        Put("slowFrame", frames.Percentile(99));
        Put("memory", ResidentMegabytes);
        if (scenario == "large")
            return;

        Thread.Sleep(TimeSpan.FromSeconds(1));
        // SDL_WaitEventTimeout returns as soon as an event is queued, so old ones go first, or the
        // wait could end at once.
        SDL_FlushEvents((uint)SDL_EventType.SDL_EVENT_FIRST, (uint)SDL_EventType.SDL_EVENT_LAST);
        Put("idleCpu", CpuDuring(() => SDL_WaitEventTimeout(null, 5000)));
    }
}
