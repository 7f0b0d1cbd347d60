using Kuai.Engine;
using Nuv.Common;
using Nuv.Net;
using Nuv.Proto;

namespace Nuv;

/// <summary>
/// The SDK's entry point. A game subscribes, calls <see cref="Init"/>, and calls <see cref="start"/> once the version
/// check has succeeded. Either step may be repeated after a failure.
/// </summary>
public sealed partial class NuvSdk : SSingle<NuvSdk>
{
    internal const string ProdKey = "prod";
    private const string ClientName = "nuv";

    /// <summary>For games to subscribe to. The SDK itself never raises it.</summary>
    public OnRequestFinish? onGetAdsDebugInfoFinish;

    private readonly NuvCommonInfo common_info = new();
    private string app_id = "";
    private string adjust_id = "";
    private string? server_uri;
    private SPkgVersion? pkg_version;
    private MsgService? msg_client;
    private bool mIsProd;

    private NuvSdk()
    {
    }

    public delegate void OnRequestFinish(int code);

    /// <summary>The result of <see cref="start"/>. After a success the services start when the handlers have returned.</summary>
    public event OnRequestFinish? onInitFinish;

    /// <summary>The result of <see cref="checkVersion"/>; with networking off it comes inside the call.</summary>
    public event OnRequestFinish? onCheckVersionFinish;

    /// <summary>The files of the SDK's own account and of the player's, in the folder of <see cref="SIO"/>.</summary>
    public static IReadOnlyList<string> AccountFileNames =>
        [MsgService.AccountFileOf(ClientName), MsgService.AccountFileOf(AccountService.ClientName)];

    public NuvConfig Config { get; private set; } = new();

    /// <summary>The one request context that all requests point to, with its time and attribution id refreshed.</summary>
    public NuvCommonInfo CommonInfo
    {
        get
        {
            common_info.DeviceTime = SDevice.Instance.timeNow();
            common_info.AdjustId = getAdjustId();
            return common_info;
        }
    }

    private bool init_succeed => msg_client is not null;

    private MsgService Client => msg_client ?? throw new InvalidOperationException("The SDK has not been initialised.");

    public void Init(string appId)
    {
        app_id = appId;
        SetNuvConfig(ProdKey);

        common_info.AppUid = Config.AppUid;
        common_info.AdjustId = getAdjustId();
        common_info.AppVersion = App.Version;
        common_info.PackageName = App.Identifier;
        common_info.SystemLanguage = App.SystemLanguage;
        common_info.Platform = App.Platform;
        common_info.BundleVersionCode = GetPkgVersion()?.BundleVersionCode ?? "";
        SDevice.Instance.onCreate();

        if (GetIsTester())
            ShowServerList();
        else
            _Init();
    }

    /// <summary>Chooses the packaged configuration ("prod"), or the tester's with the platform server of that key.</summary>
    public void SetNuvConfig(string key)
    {
        SEvent.ServerUid = key;
        mIsProd = key == ProdKey;
        if (mIsProd)
        {
            if (Resources.Load<byte[]>(app_id) is { } packaged)
                Config = NuvConfig.Parser.ParseFrom(packaged);

            server_uri = null;
        }
        else
        {
            is_tester_config = true;
            Config = TesterConfig;
        }

        if (Config.ServerInfos.TryGetValue(key, out var server))
            server_uri = server.ServerUri;

        Log.Info($"SetNuvConfig:{key}");
        Log.Info($"NuvConfig:{LogText.Of(Config)}");
        Log.Info($"server_uri:{server_uri}");
    }

    /// <summary>Makes sure that the SDK's own account exists, then starts the services.</summary>
    public void start()
    {
        if (GetEnableNetworking())
            checkAccount(OnStarted);
        else
            OnStarted(ResultCode.Success);
    }

    /// <summary>For a pause and for the end of the application.</summary>
    public void onPause()
    {
        if (!init_succeed)
            return;

        StoreService.Instance.Upload();
        EventService.Instance.SaveEvents();
    }

    public void onActive()
    {
        if (init_succeed)
            StoreService.Instance.Upload();
    }

    /// <summary>The address of the game-platform server, when the configuration names one.</summary>
    public string? GetServerUri() => server_uri;

    public SPkgVersion? GetPkgVersion() =>
        pkg_version ??= Resources.Load<byte[]>("PkgVersion") is { } packaged ? SPkgVersion.Parser.ParseFrom(packaged) : null;

    /// <summary>The device's attribution id; empty until the attribution SDK knows it.</summary>
    public string getAdjustId()
    {
        if (adjust_id.Length == 0)
            adjust_id = SdkEnvironment.Attribution.Adid ?? "";

        return adjust_id;
    }

    public bool GetEnableNetworking() => Config.EnableNetworking;

    public bool isNetOn() => true;

    public bool IsProd() => mIsProd;

    /// <summary>Goes on once the configuration and the storage folder are settled.</summary>
    private void _Init()
    {
        msg_client = new MsgService(ClientName, Config.ServiceUri, autoLogin);
        if (SdkEnvironment.Settings.Events is { } events)
            EventService.Instance.Init(events);

        checkVersion();
    }

    private void OnStarted(int code)
    {
        onInitFinish?.Invoke(code);
        if (code == ResultCode.Success)
            onCreate();
    }

    private void onCreate()
    {
        ResService.Instance.Init(Config.FilesUri);
        AccountService.Instance.Init(Config.ServiceUri, Config.PublicKey);
    }
}
