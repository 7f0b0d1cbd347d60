/*
 * Brings up the client in the order it depends on: server and clock, configuration, version check,
 * SDK start, guest login if needed, texts, platform, and finally the download of the save. The SDK
 * services are reached through static instances, so their state belongs to the process and not to
 * a Visit; the tests give each one an isolated run. Failure at any step throws from the
 * constructor.
 */
using Google.Protobuf;
using Jov101Pb;
using Kuai.Desktop;
using Kuai.Engine;
using Kuai.LocalServer;
using Kuai.Platform;
using Nuv;
using Nuv.Common;
using Nuv.Proto;

namespace Kuai.Tests.LocalServer;

/// <summary>
/// One run of the real SDK and platform client against the local server: it starts up as the game does, with every
/// step required to succeed, and uploads the save when it is disposed.
/// </summary>
internal sealed class Visit : IDisposable
{
    private const string AppId = "jov101";

    private readonly LocalServerHost server;

    public Visit(string folder, double daysLater = 0, string? launchArguments = null)
    {
        Host = new HeadlessHost(folder);
        // Moved before the server starts, because client and server share this clock.
        Host.Clock.Now += TimeSpan.FromDays(daysLater);
        server = LocalServerHost.Start(folder, Host.Clock);
        // The configuration is stored under the name that Init is given below, so it has to be in
        // place first.
        Resources.Add(AppId, server.CreateConfig().ToByteArray());
        SdkEnvironment.Install(
            mediation: null!, new AttributionStandIn(folder), new AndroidStandIn(launchArguments, versionCode: 1), new());

        var (sdk, accounts, stores) = (NuvSdk.Instance, AccountService.Instance, StoreService.Instance);
        Succeeds(done => sdk.onCheckVersionFinish += done.Invoke, () => sdk.Init(AppId));
        Assert.False(sdk.PkgUpdate);

        // Stays 0 unless the start reports on a stored account. Any value but 1 means that there
        // is no usable login, as on a first visit, and a guest login follows.
        int accountCheck = 0;
        accounts.onInitFinish += code => accountCheck = code;
        Succeeds(done => sdk.onInitFinish += done.Invoke, sdk.start);
        if (accountCheck != 1)
            Succeeds(done => accounts.authLogin(AuthType.Guest, "guest", "", "", done));

        Succeeds(done => I18nService.Instance.sync("en", done));
        Platform.Init(sdk.GetServerUri(), AppId, server.PlatformAppSecret);
        stores.NewStore(AppId);
        Succeeds(done => stores.onDownloadFinish += done.Invoke, stores.Download);
        Assert.True(Platform.IsLogin());
    }

    public static JOVService Platform => JOVService.GetInstance();

    /// <summary>
    /// Setting it writes the local store, replacing the whole save with one that holds just this
    /// score. The server gets it on disposal.
    /// </summary>
    public static int SavedScore
    {
        get => SaveGameData.Parser.ParseFrom(StoreService.Instance.GetStore(AppId).LoadStore()).Integral;
        set => StoreService.Instance.GetStore(AppId).SaveStore(new SaveGameData { Integral = value });
    }

    public HeadlessHost Host { get; }

    public void Succeeds(Action<OnCodeCallback> send) => Assert.Equal(1, Host.CodeOf(send));

    public void Dispose()
    {
        // Pausing sets off the upload, and Settle lets it finish while the server is still there
        // to receive it.
        NuvSdk.Instance.onPause();
        Host.Settle();
        server.Dispose();
    }

    /// <summary>
    /// For steps that answer through an event. Subscribing comes before sending, so that an
    /// immediate answer is not missed.
    /// </summary>
    private void Succeeds(Action<OnCodeCallback> subscribe, Action send) => Succeeds(done =>
    {
        subscribe(done);
        send();
    });
}
