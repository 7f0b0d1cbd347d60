using System.Runtime.InteropServices;
using Kuai.Engine;
using Kuai.Game;

namespace Kuai.Desktop;

internal static class DesktopApp
{
    public static void Run(Options options)
    {
        // Everything that can be refused comes before anything is written.
        var settings = options.SettingsFile is { } file ? SettingsFile.Read(file) : options.Offline ? Settings.Offline : null;
        using var video = new Video();
        using var folder = DataFolder.Open(options.DataDir ?? DataFolder.DefaultFor(options.SettingsFile is null ? null : settings));

        using var window = new NativeWindow(options.Size ?? Video.PortraitSize());
        using var host = new SdlHost(window);
        using var game = new Launcher(host, TimeProvider.System, folder.Path, settings, options);
        using var interrupt = QuitOn(PosixSignal.SIGINT);
        using var terminate = QuitOn(PosixSignal.SIGTERM);

        window.Present();
        window.SetIcon(Logo.Icon);
        game.Connect();
        new FrameLoop(window).Run();
        window.Hide();
        game.Quit();
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        App.Quit();
    });
}
