/*
 * Runs the desktop program inside this process under one scenario and prints the figures for the
 * parent process to parse. Measure builds the app and hands Play a driver picked by the scenario.
 * A driver either runs the frame loop until App.Quit ends it, or steps it frame by frame through a
 * Bot. Play shuts the game down once the driver returns.
 */
using System.Numerics;
using Kuai.Desktop;
using Kuai.Engine;
using Kuai.Game;
using static Kuai.Bench.Figures;

namespace Kuai.Bench;

/// <summary>The real program in its real window, against its local server.</summary>
internal static class RealWindow
{
    public static void Measure(string scenario, string folder)
    {
        string size = scenario == "large" ? "1080x1920" : "540x960";
        using var app = new DesktopApp(CommandLine.Parse(["--data-dir", folder, "--size", size])!);
        // The constructor returns only after the first frame is presented, so the clock is read
        // here, before Play, though the figure is printed last.
        double firstFrame = NowMilliseconds;
        app.Play(scenario switch
        {
            "tutorial" => frames => new Bot(frames).DoTutorial(),
            "start" => UntilPlayable,
            "idle" => Idle,
            "drag" => Drag,
            "large" => WholeGame,
            _ => ManyGames,
        });
        Put("firstFrame", firstFrame);
    }

    private static void UntilPlayable(FrameLoop frames)
    {
        // The watcher quits the app once the main state is reached, which makes Run return and the
        // next reading the moment of play.
        Scene.Add(new BoardWatcher());
        frames.Run();
        Put("playable", NowMilliseconds);
    }

    private static void Idle(FrameLoop frames)
    {
        // Run keeps this thread busy, so the measuring happens on another. The CPU figure covers
        // the whole process, the frame loop included, and leaves out the first eight seconds.
        Task.Run(() =>
        {
            Thread.Sleep(TimeSpan.FromSeconds(8));
            Put("idleCpu", CpuDuring(() => Thread.Sleep(TimeSpan.FromSeconds(20))));
            App.Quit();
        });
        frames.Run();
    }

    private static void Drag(FrameLoop frames)
    {
        const int Count = 3000;

        var bot = new Bot(frames);
        bot.WaitForBoard();
        Bot.Board.Show([.. Enumerable.Range(0, Config.KUAIMAX).Select(i => i < 50 ? Cell.Empty : 1 + i % Cell.LastColour)]);
        Bot.Queue.Show([33, 9, 18]);
        bot.Touch(TouchPhase.Began, Bot.Queue[1].Node.WorldPosition);
        void Sweep(int count)
        {
            // The two periods differ, so the path keeps shifting: x stays within 380 of zero, and
            // y runs from -600 to 160.
            for (int i = 0; i < count; i++)
                bot.Touch(TouchPhase.Moved, new Vector2(380 * MathF.Sin(i / 20f), 380 * MathF.Cos(i / 31f) - 220));
        }

        // These moves are not counted: they let code be compiled and caches fill before the
        // figures start.
        Sweep(300);
        bot.FrameTimes.Clear();
        // Room for one entry per move, so that growth of the list itself doesn't show up as
        // allocated bytes.
        bot.FrameTimes.EnsureCapacity(Count);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Sweep(Count);
        Put("allocated", GC.GetAllocatedBytesForCurrentThread() - before);
        Put("meanFrame", bot.FrameTimes.Average());
    }

    private static void WholeGame(FrameLoop frames)
    {
        var bot = new Bot(frames) { IsLeisurely = true };
        bot.WaitForBoard();
        bot.FrameTimes.Clear();
        bot.PlayGame();
        Put("slowFrame", bot.FrameTimes.Percentile(99));
        Put("slowestFrame", bot.FrameTimes.Max());
        Put("frames", bot.FrameTimes.Count);
    }

    private static void ManyGames(FrameLoop frames)
    {
        var bot = new Bot(frames);
        bot.WaitForBoard();
        List<double> memory = [];
        for (int game = 0; game < 100; game++)
        {
            bot.PlayGame();
            bot.FrameTimes.Clear();
            memory.Add(ResidentMegabytes);
        }

        // Index 9 holds the reading after the tenth game.
        Put("memory10", memory[9]);
        Put("memory50", memory[49]);
        Put("memory100", memory[99]);
        Put("memory", memory.Max());
    }

    private sealed class BoardWatcher() : Component("BoardWatcher")
    {
        protected override void OnUpdate()
        {
            if (ApplicationManager.instance.GetApplicationState() == ApplicationState.main)
                App.Quit();
        }
    }
}
