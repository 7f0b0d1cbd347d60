using System.Security.Cryptography;
using System.Text;
using Google.Protobuf;
using Kuai.Desktop;
using Kuai.Engine;
using Nuv;
using Nuv.Common;
using Nuv.Proto;
using static Kuai.Tests.Support.Paths;

namespace Kuai.Tests.Sdk;

/// <summary>The SDK with its log on, against a scripted server that by default accepts every version and login.</summary>
internal sealed class SdkRig : IDisposable
{
    public const string AppSecret = "secret-of-the-app";

    private readonly RSA serverKey = RSA.Create(1024);
    private int requestsSeen;

    public SdkRig(string folder, SdkSettings? settings = null)
    {
        Host = new HeadlessHost(folder);
        Log.Enabled = true;
        SdkEnvironment.Install(Mediation, Attribution, new AndroidStandIn("CODE1234", 7), settings ?? new SdkSettings());
        Config = new NuvConfig
        {
            AppUid = "app",
            AppSecret = AppSecret,
            ServiceUri = Server.Url,
            PublicKey = serverKey.ToXmlString(includePrivateParameters: false),
            EnableNetworking = true,
            EnableSas = true,
            EnableScs = true,
            EnableSes = true,
            EnableI18N = true,
            ServerInfos = { ["prod"] = new AppServerInfo { ServerUri = "http://platform.test" } },
        };
        Resources.Add("PkgVersion", new SPkgVersion { BundleVersionCode = "42", PackageName = "test.package" }.ToByteArray());

        Server.On(VersionCheck, Reply.Ok(new SVersionUpdateResponse { Code = RespCode.Success, ClientVersion = "1.0" }));
        Server.On(SecretLogin, _ => Login("device", "first"));
        Server.On(DeviceAutoLogin, _ => Login("device", "renewed"));
        Server.On(GuestLogin, _ => Login("player", "first"));
        Server.On(GuestAutoLogin, _ => Login("player", "renewed"));
    }

    public HeadlessHost Host { get; }

    public ScriptedServer Server { get; } = new();

    public FakeMediation Mediation { get; } = new();

    public FakeAttribution Attribution { get; } = new();

    /// <summary>What <see cref="Init"/> will package.</summary>
    public NuvConfig Config { get; }

    public long Now => Host.Clock.Now.ToUnixTimeSeconds();

    public string LogText => string.Join('\n', Host.LogLines);

    public static Reply Code(int code) => Reply.Ok(new SCodeResponse { Code = (RespCode)code });

    public static string PathOf(string fileName) => SIO.Instance.getPath(fileName);

    /// <summary>Makes every write of the file fail, as on a full disk, and leaves the file itself as it is.</summary>
    public static void BlockWrites(string fileName) => Directory.CreateDirectory(PathOf(fileName) + ".tmp~");

    public static void AssertSigned(RecordedRequest request, string? key)
    {
        byte[] hmac = HMACSHA1.HashData(Encoding.UTF8.GetBytes(key ?? ""), request.Body);
        Assert.Equal("POST", request.Method);
        Assert.Equal("?v=1&p=p2p" + (key is null ? "" : "&sign=" + Convert.ToHexStringLower(hmac)), request.Query);
    }

    /// <summary>A successful login, whose access token holds for an hour and whose refresh token for a day.</summary>
    public Reply Login(string uid, string session) => Reply.Ok(new SLoginResponse
    {
        Code = RespCode.Success,
        AccountUid = uid,
        AccessToken = $"secret-access-{session}",
        AccessTokenExpires = Now + 3600,
        RefreshToken = $"secret-refresh-{session}",
        RefreshTokenExpires = Now + 86400,
    });

    public string Decrypt(string base64) =>
        Encoding.UTF8.GetString(serverKey.Decrypt(Convert.FromBase64String(base64), RSAEncryptionPadding.Pkcs1));

    public void Pass(long seconds) => Host.Clock.Now += TimeSpan.FromSeconds(seconds);

    /// <summary>Lets every request end, and gives the paths asked for since the last call.</summary>
    public string[] TakePaths()
    {
        Host.Settle();
        string[] paths = [.. Server.Requests.Skip(requestsSeen).Select(request => request.Path)];
        requestsSeen += paths.Length;
        return paths;
    }

    public RecordedRequest Last(string path) => Server.RequestsTo(path)[^1];

    public void Init()
    {
        Resources.Add("game", Config.ToByteArray());
        NuvSdk.Instance.Init("game");
    }

    /// <summary>Goes through start-up as a game does, up to a logged-in player.</summary>
    public void Start()
    {
        Init();
        NuvSdk.Instance.start();
        Host.Settle();
        if (!AccountService.Instance.IsLogin())
            Assert.Equal(1, Host.CodeOf(done => AccountService.Instance.authLogin(AuthType.Guest, "secret-guest", "", "", done)));

        TakePaths();
    }

    public void Dispose()
    {
        Server.Dispose();
        serverKey.Dispose();
    }
}
