using System.Globalization;

namespace Kuai.Engine;

/// <summary>The running application: its facts, its host, and whether it is paused or on its way out.</summary>
public static class App
{
    private static Setup? setup;
    private static PauseReasons pauseReasons;

    public static IHost Host => Current.Host;

    /// <summary>The wall clock. Unlike <see cref="MainLoop.Time"/> it runs on while the application is paused.</summary>
    public static TimeProvider Clock => Current.Clock;

    /// <summary>The persistent data folder, without a trailing separator.</summary>
    public static string DataPath => Current.DataPath;

    public static string Identifier => Current.Identifier;

    public static string Version => Current.Version;

    public static string Platform =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    public static string SystemLanguage => Languages.NameOf(CultureInfo.CurrentUICulture);

    public static bool IsPaused { get; private set; }

    public static bool IsQuitting { get; private set; }

    private static Setup Current => setup ?? throw new InvalidOperationException("The application has not been started.");

    public static void Start(IHost host, TimeProvider clock, string dataPath, string identifier, string version) =>
        setup = new Setup(host, clock, Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataPath)), identifier, version);

    /// <summary>Asks the host to end the application after this frame. Safe on any thread.</summary>
    public static void Quit()
    {
        IsQuitting = true;
        Host.Wake();
    }

    /// <summary>Takes effect with the next frame, so that no pause hook runs inside another hook.</summary>
    public static void SetPaused(PauseReasons reason, bool paused) =>
        pauseReasons = paused ? pauseReasons | reason : pauseReasons & ~reason;

    public static void SetFocused(bool focused) => Scene.Notify(component => component.OnFocus(focused));

    public static void RunQuitHooks()
    {
        Scene.Notify(static component => component.OnQuit());
        MainLoop.Guard(Preferences.Save);
    }

    internal static void ApplyPause()
    {
        if (IsPaused == (pauseReasons != PauseReasons.None))
            return;

        IsPaused = !IsPaused;
        Scene.Notify(static component => component.OnPause(IsPaused));
    }

    private sealed record Setup(IHost Host, TimeProvider Clock, string DataPath, string Identifier, string Version);
}

[Flags]
public enum PauseReasons
{
    None = 0,
    Minimized = 1,
    Advertisement = 2,
}
