/*
 * Drives JOVService against a scripted server and checks what it sends. The constructor creates
 * the host, turns the log on, installs the launch environment and scripts the login replies, but
 * does not start the client. Start and Resume each call the client and then let the host settle,
 * after which Last can check the newest request. The client and the SDK environment are static and
 * so are shared, while host, server and any folder made here belong to the rig.
 */
using System.Security.Cryptography;
using System.Text;
using Google.Protobuf;
using Jovamepb;
using Kuai.Desktop;
using Kuai.Engine;
using Kuai.Platform;
using Nuv;
using Nuv.Common;

namespace Kuai.Tests.Platform;

/// <summary>The platform client before its start, and a scripted server that lets every login succeed.</summary>
internal sealed class PlatformRig : IDisposable
{
    public const string Secret = "platform-secret";
    public const long ServerTime = 2_000_000_000;
    public const long NextDay = ServerTime + 100;

    private readonly TempFolder? ownFolder;

    /// <param name="folder">The data folder; by default an empty one.</param>
    public PlatformRig(string? folder = null)
    {
        // A folder passed in stays the caller's, so a second rig can start from the first one's
        // files; Dispose releases only a folder made here.
        Host = new HeadlessHost(folder ?? (ownFolder = new TempFolder()).Path);
        Log.Enabled = true;
        LaunchWith(arguments: null);
        On("login", Reply.Ok(LoginReply()));
        On("autoLogin", Reply.Ok(LoginReply("renewed")));
    }

    public static JOVService Client => JOVService.GetInstance();

    public static string SessionPath => SIO.Instance.getPath("JOVService.AccountInfo");

    public HeadlessHost Host { get; }

    public ScriptedServer Server { get; } = new();

    /// <summary>
    /// Cuts off the common prefix by its length: "/V1/jovame/login" becomes "login".
    /// </summary>
    public string[] Paths => [.. Server.Requests.Select(request => request.Path["/V1/jovame/".Length..])];

    /// <summary>
    /// Replaces the whole environment, attribution included, so a test can change the launch
    /// arguments between two resumes.
    /// </summary>
    public static void LaunchWith(string? arguments) => SdkEnvironment.Install(
        mediation: null!, new AttributionStandIn(App.DataPath), new AndroidStandIn(arguments, versionCode: 1), new SdkSettings());

    public static JovBaseResp Base(int tokens) => new() { ServerTime = ServerTime, NextDayTime = NextDay, Token = tokens };

    public static OneReward Reward(string uid, string place = "boxs") => new() { RewardUid = uid, Place = place };

    /// <summary>
    /// The session word marks the nick, token and token uid, so a request shows which login it
    /// belongs to. Each call builds a new message, which a test may alter.
    /// </summary>
    public static JovLoginResponse LoginReply(string session = "first") => new()
    {
        Code = RespCode.Success,
        Base = new(Base(100)) { Gcfg = new() { GcfgVersion = 7, ItemCfgs = { ["refresh"] = new() { Price = 50 } } } },
        AccountUid = "account",
        NickName = session + " nick",
        AccessToken = session + "-access",
        TokenUid = session + "-uid",
        Rewards = { Reward("a") },
    };

    public void On(string operation, Reply reply) => Server.On("/V1/jovame/" + operation, reply);

    public void Start()
    {
        Client.Init(Server.Url, "jov101", Secret);
        Host.Settle();
    }

    public void Resume()
    {
        Client.OnApplicationPause(false);
        Host.Settle();
    }

    /// <summary>The latest request, which must be this operation's and signed with this key.</summary>
    public T Last<T>(string operation, MessageParser<T> parser, string key) where T : IMessage<T>
    {
        var request = Server.Requests[^1];
        // The signature is an HMAC-SHA1 of the exact body bytes in lowercase hex, so a wrong key
        // fails the comparison just as a wrong operation does.
        string sign = Convert.ToHexStringLower(HMACSHA1.HashData(Encoding.UTF8.GetBytes(key), request.Body));
        Assert.Equal($"/V1/jovame/{operation}?p=p2p&sign={sign}", request.Path + request.Query);
        return parser.ParseFrom(request.Body);
    }

    public void Dispose()
    {
        ownFolder?.Dispose();
        Server.Dispose();
    }
}
