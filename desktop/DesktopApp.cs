using System.Runtime.InteropServices;
using Kuai.Engine;
using Kuai.Game;

namespace Kuai.Desktop;

/// <summary>The game in its window.</summary>
internal sealed class DesktopApp : IDisposable
{
    private readonly Stack<IDisposable> owned = [];
    private readonly NativeWindow window;
    private readonly Launcher launcher;

    /// <summary>Returns once the first frame is on the screen.</summary>
    public DesktopApp(Options options)
    {
        // Everything that can be refused comes before anything is written.
        var remote = options.SettingsFile is { } file ? SettingsFile.Read(file) : null;
        Own(new Video());
        var folder = Own(DataFolder.Open(options.DataDir ?? DataFolder.DefaultFor(remote)));

        window = Own(new NativeWindow(options.Size ?? Video.PortraitSize()));
        var host = Own(new SdlHost(window));
        launcher = Own(new Launcher(host, TimeProvider.System, folder.Path, options.Offline ? Settings.Offline : remote, options));
        QuitOn(PosixSignal.SIGINT);
        QuitOn(PosixSignal.SIGTERM);
        window.Present();
    }

    /// <summary>Starts the game, lets <paramref name="drive"/> run its frames, and quits.</summary>
    public void Play(Action<FrameLoop> drive)
    {
        window.SetIcon(Logo.Icon);
        launcher.Connect();
        drive(new FrameLoop(window));
        window.Hide();
        launcher.Quit();
    }

    public void Dispose()
    {
        while (owned.TryPop(out var part))
            part.Dispose();
    }

    private T Own<T>(T part) where T : IDisposable
    {
        owned.Push(part);
        return part;
    }

    private void QuitOn(PosixSignal signal) => Own(PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        App.Quit();
    }));
}
