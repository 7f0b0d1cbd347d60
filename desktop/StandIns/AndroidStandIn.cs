using System.Diagnostics;
using Kuai.Engine;
using Nuv;

namespace Kuai.Desktop;

/// <summary>The desktop seen as a phone on which this program is the only app.</summary>
internal sealed class AndroidStandIn(string? launchArguments, long versionCode) : IAndroidBridge
{
    public string? LaunchArguments => launchArguments;

    public PackageFacts GetPackage() => new(App.Identifier, App.Version, versionCode);

    public bool IsInstalled(string packageName) => packageName == App.Identifier;

    public void LaunchApp(string packageName, string arguments) =>
        throw new PlatformNotSupportedException($"The app {packageName} can't be launched on a desktop.");

    public void View(string uri) => Log.Info($"No app is installed that views {uri}");

    /// <summary>The new process starts as this one ends, when the save is written and the data folder is free.</summary>
    public void Restart(string objectName)
    {
        if (App.IsQuitting)
            return;

        AppDomain.CurrentDomain.ProcessExit += static (_, _) => StartAgain();
        App.Quit();
    }

    private static void StartAgain()
    {
        // The first argument is the program's assembly, which only the shared "dotnet" host needs to be told.
        string program = Environment.ProcessPath!;
        int skipped = Path.GetFileNameWithoutExtension(program) == "dotnet" ? 0 : 1;
        Process.Start(program, Environment.GetCommandLineArgs().Skip(skipped)).Dispose();
    }
}
