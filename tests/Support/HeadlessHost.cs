using System.Diagnostics;
using System.Runtime.ExceptionServices;
using Kuai.Engine;

namespace Kuai.Tests.Support;

/// <summary>Starts the engine with no window and a manual clock, and only records what it would do outside.</summary>
internal sealed class HeadlessHost : IHost
{
    public static readonly TimeSpan Frame = TimeSpan.FromMilliseconds(20);

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly object wakeUp = new();

    public HeadlessHost(string dataPath = ".", string version = "1.2.0") =>
        App.Start(this, Clock, dataPath, "test.kuai", version);

    public ManualClock Clock { get; } = new();

    public List<string> LogLines { get; } = [];

    public Action<string>? OnLog { get; set; }

    /// <summary>An exception in a hook, a timer or a callback fails the test.</summary>
    public Action<Exception> OnFault { get; set; } = ExceptionDispatchInfo.Throw;

    public List<string> OpenedUrls { get; } = [];

    public int Vibrations { get; private set; }

    public int NotificationCancels { get; private set; }

    public bool WantsText { get; private set; }

    public string ClipboardText { get; set; } = "";

    /// <summary>Runs one frame, moving the wall clock with it.</summary>
    public void Step()
    {
        Clock.Now += Frame;
        MainLoop.Step(Frame);
    }

    public void Advance(double seconds)
    {
        for (long frames = (long)Math.Round(seconds / Frame.TotalSeconds); frames > 0; frames--)
            Step();
    }

    /// <summary>Runs frames of no length until the network has brought <paramref name="condition"/> about.</summary>
    public void WaitUntil(Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < Patience, "What the test waits for did not happen.");
            lock (wakeUp)
            {
                if (!MainLoop.HasPostedWork)
                    Monitor.Wait(wakeUp, millisecondsTimeout: 5);
            }

            MainLoop.Step(TimeSpan.Zero);
        }
    }

    void IHost.WriteLog(string line)
    {
        LogLines.Add(line);
        OnLog?.Invoke(line);
    }

    void IHost.ReportFault(Exception fault) => OnFault(fault);

    void IHost.Wake()
    {
        lock (wakeUp)
            Monitor.Pulse(wakeUp);
    }

    void IHost.OpenUrl(string url) => OpenedUrls.Add(url);

    void IHost.Vibrate() => Vibrations++;

    void IHost.InitializeNotifications()
    {
    }

    void IHost.CancelAllNotifications() => NotificationCancels++;

    void IHost.StartTextInput(Area field) => WantsText = true;

    void IHost.StopTextInput() => WantsText = false;
}
