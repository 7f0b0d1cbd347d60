using System.Runtime.InteropServices;
using Kuai.Engine;
using Kuai.Game;
using SkiaSharp;

namespace Kuai.Desktop;

/// <summary>The game in its window.</summary>
internal sealed class DesktopApp : IDisposable
{
    private readonly DataFolder folder;
    private readonly NativeWindow window;
    private readonly Launcher launcher;
    private readonly PosixSignalRegistration interrupt;
    private readonly PosixSignalRegistration terminate;

    /// <summary>Returns once the first frame is on the screen.</summary>
    public DesktopApp(Options options)
    {
        // Everything that can be refused comes before anything is written.
        var remote = options.SettingsFile is { } file ? SettingsFile.Read(file) : null;
        var skia = Task.Run(WarmUpSkia);
        Video.Open();
        window = new NativeWindow(options.Size ?? Video.PortraitSize());
        folder = DataFolder.Open(options.DataDir ?? DataFolder.DefaultFor(remote));

        window.Show();
        var settings = options.Offline ? Settings.Offline : remote;
        launcher = new Launcher(new SdlHost(window), TimeProvider.System, folder.Path, settings, options);
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        skia.GetAwaiter().GetResult();
        window.Present();
    }

    /// <summary>Starts the game, lets <paramref name="drive"/> run its frames, and quits.</summary>
    public void Play(Action<FrameLoop> drive)
    {
        window.SetIcon(Logo.Icon);
        launcher.Connect();
        drive(new FrameLoop(window));
        launcher.Quit();
    }

    public void Dispose()
    {
        launcher.Dispose();
        folder.Dispose();
        interrupt.Dispose();
        terminate.Dispose();
    }

    /// <summary>Loading Skia and compiling the way into it take as long as opening the window, so the two overlap.</summary>
    private static void WarmUpSkia()
    {
        SKGraphics.Init();
        Logo.Icon.Rasterize(0.1f).Dispose();
    }

    private static void QuitInOrder(PosixSignalContext signal)
    {
        signal.Cancel = true;
        App.Quit();
    }
}
