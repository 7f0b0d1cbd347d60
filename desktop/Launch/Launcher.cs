using System.Diagnostics;
using System.Globalization;
using Google.Protobuf;
using Kuai.Engine;
using Kuai.Game;
using Kuai.LocalServer;
using Kuai.Platform;
using Nuv;
using Nuv.Common;
using Nuv.Proto;

namespace Kuai.Desktop;

/// <summary>Wires the engine, the services, their stand-ins and the game together. It knows nothing of the window.</summary>
internal sealed class Launcher : IDisposable
{
    private const string PackageName = "app.kuai";
    private const int BuildNumber = 1;
    private const string BuildDate = "20261226";

    private static readonly TimeSpan QuitGrace = TimeSpan.FromSeconds(2);

    private readonly Func<Settings> awaitSettings;
    private readonly string? launchArguments;
    private LocalServerHost? server;

    /// <summary>Builds the start scene, which can be drawn while the local server starts on another thread.</summary>
    /// <param name="settings">Null to play against the local server.</param>
    public Launcher(IHost host, TimeProvider clock, string dataPath, Settings? settings, Options options)
    {
        App.Start(host, clock, dataPath, PackageName, typeof(Launcher).Assembly.GetName().Version!.ToString(3));
        (Log.Enabled, launchArguments) = (options.Verbose, options.Arguments);
        if (settings is null)
        {
            var starting = Task.Run(() => LocalServerHost.Start(dataPath, clock, OnServerFault));
            awaitSettings = () => UseLocalServer(starting);
        }
        else
        {
            awaitSettings = () => settings;
        }

        StartScene.Create();
    }

    /// <summary>Hands the game its services and packaged records. The loop may run once this has returned.</summary>
    public void Connect()
    {
        Resources.Add("Language/" + EnglishTexts.Language, EnglishTexts.Table().ToByteArray());
        Resources.Add("PkgVersion", new SPkgVersion
        {
            AppVersion = App.Version,
            BundleVersionCode = BuildNumber.ToString(CultureInfo.InvariantCulture),
            BundleTime = BuildDate,
            PackageName = PackageName,
        }.ToByteArray());

        var settings = awaitSettings();
        Resources.Add(StartScene.AppId, settings.Config.ToByteArray());
        GameSettings.Current = settings.Game;
        NuvCanvas.DeletePlatformSession = JOVService.GetInstance().DeleteLocalData;
        SdkEnvironment.Install(
            new AdvertisingStandIn(),
            new AttributionStandIn(App.DataPath),
            new AndroidStandIn(launchArguments, BuildNumber),
            settings.Sdk);
    }

    /// <summary>Runs the quit hooks and gives the requests under way a moment to end before the server stops.</summary>
    public void Quit()
    {
        App.RunQuitHooks();
        for (var waited = Stopwatch.StartNew(); HttpRequest.InFlight > 0 && waited.Elapsed < QuitGrace; Thread.Sleep(2))
            MainLoop.RunPosted();

        Dispose();
    }

    public void Dispose()
    {
        server?.Dispose();
        server = null;
    }

    private static void OnServerFault(Exception fault) =>
        MainLoop.Post(() => Log.Alert($"The local server failed: {fault.Message}"));

    private Settings UseLocalServer(Task<LocalServerHost> starting)
    {
        try
        {
            server = starting.GetAwaiter().GetResult();
        }
        catch (LocalServerException cause)
        {
            throw new LaunchException($"{cause.Message.TrimEnd('.')}. You can still play with --offline.", cause);
        }

        // A new database knows none of the logins that the client has stored, and would refuse them for ever.
        if (server.IsDatabaseNew)
        {
            foreach (string file in NuvSdk.AccountFileNames.Append(JOVService.Service.SAVE_NAME_ACCOUNT_INFO))
                StoredRecord.TryWrite(file, () => SIO.Instance.deleteFile(file));
        }

        return Settings.For(server);
    }
}
