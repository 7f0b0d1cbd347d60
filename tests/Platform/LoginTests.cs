/*
 * Checks how JOVService opens, stores, renews and replaces a login session. Each test builds a
 * PlatformRig, scripts the server's replies, drives the client through Start and Resume, then
 * looks at the last signed request, the session file or the log. The client is one shared
 * instance, so each test body runs inside Isolated.Run as a static lambda that gets its inputs as
 * arguments. The signing key tells sessions apart: a login uses the secret alone, later requests
 * join the secret, client key and access token.
 */
using Google.Protobuf;
using Jovamepb;
using Kuai.Engine;
using Nuv;
using Nuv.Proto;
using static Kuai.Tests.Platform.PlatformRig;
using RespCode = Jovamepb.RespCode;

namespace Kuai.Tests.Platform;

public class LoginTests
{
    [Fact]
    public void A_fresh_login_is_stored_protected_and_the_next_start_renews_it_without_a_secret_in_the_log()
    {
        using var folder = new TempFolder();
        string firstKey = Isolated.Run(folder.Path, static path =>
        {
            using var rig = new PlatformRig(path);
            rig.Start();

            var login = rig.Last("login", JovLoginRequest.Parser, Secret);
            Assert.Matches("^[0-9A-Za-z]{32}$", login.ClientKey);
            Assert.Equal(("", rig.Host.Clock.Now.ToUnixTimeSeconds()), (login.Cdkey, login.CommonInfo.DeviceTime));
            Assert.Equal((true, "account", "first nick"), (Client.IsLogin(), Client.GetAccountUid(), Client.GetNickName()));
            // The record's NickName holds the token uid, not the nick that GetNickName returns;
            // the next start sends it back as TokenUid. SignKey is the client key that the login
            // request itself carried.
            Assert.Equal(
                new() { AccountUid = "account", AccessToken = "first-access", NickName = "first-uid", SignKey = login.ClientKey },
                SAccountInfo.Parser.ParseFrom(KeyStore.Unprotect(File.ReadAllBytes(SessionPath))));
            return login.ClientKey;
        });

        Isolated.Run((folder.Path, firstKey), static run =>
        {
            using var rig = new PlatformRig(run.Path);
            rig.Start();
            var renewal = rig.Last("autoLogin", JovAutoLoginRequest.Parser, $"{Secret}_{run.firstKey}_first-access");
            Assert.Equal(("account", "first-uid"), (renewal.AccountUid, renewal.CommonInfo.TokenUid));
            Assert.Equal("renewed nick", Client.GetNickName());

            rig.Host.Advance(3);
            rig.Resume();
            // A renewal brings a new client key as well as a new token, and both must sign what
            // follows.
            var list = rig.Last("getRewards", GetRewardsRequest.Parser, $"{Secret}_{renewal.ClientKey}_renewed-access");
            // DeviceTime now follows the server: the renewal's ServerTime plus the 3 seconds
            // advanced since. Whole messages are compared below, so an extra field that gets set
            // also fails the test.
            var context = new CommonInfo
            {
                DeviceTime = ServerTime + 3,
                GcfgVersion = 7,
                AdjustId = SdkEnvironment.Attribution.Adid,
                Attribution = "Organic",
                AppVersion = "1.2.0",
                PackageName = "test.kuai",
                Platform = App.Platform,
                SystemLanguage = App.SystemLanguage,
                AccountUid = "account",
                TokenUid = "renewed-uid",
                AppUid = "jov101",
            };
            Assert.Equal(new() { CommonInfo = context, AccountUid = "account" }, list);

            Assert.Contains("JOVService LoadLocalData ***, ***, account, first-uid", rig.Host.LogLines);
            string log = string.Join('\n', rig.Host.LogLines);
            // The suffix "-access" covers both tokens, first-access and renewed-access.
            Assert.All([Secret, run.firstKey, renewal.ClientKey, "-access"], secret => Assert.DoesNotContain(secret, log));

            // The name passed in decides whether the file goes. The session in memory outlives its
            // file, so IsLogin stays true.
            Client.DeleteLocalData("another server");
            Assert.True(File.Exists(SessionPath));
            Client.DeleteLocalData("NuvSdk");
            Assert.Equal((false, true), (File.Exists(SessionPath), Client.IsLogin()));
        });
    }

    [Fact]
    public void Until_a_login_succeeds_the_client_is_logged_out_and_each_resume_tries_again() => Isolated.Run(static () =>
    {
        using var rig = new PlatformRig();
        // Without a session these calls must end silently: the callbacks fail the test if they
        // run, and an InFlight of 0 shows that no request is waiting. Server time falls back to
        // the device clock.
        void AssertLoggedOut()
        {
            Client.ClaimReward("a", 1, _ => Assert.Fail("A claim called back."));
            Client.UseItem("refresh", 1, _ => Assert.Fail("A purchase called back."));
            Client.UpdateRewards();
            Client.OnApplicationPause(true);
            Assert.Equal((false, 0, 0, 0), (Client.IsLogin(), Client.GetToken(), Client.GetNextDayTime(), HttpRequest.InFlight));
            Assert.All<object?>(
                [Client.GetAccountUid(), Client.GetNickName(), Client.GetRewardByPlace("boxs"), Client.GetItem("refresh")],
                Assert.Null);
            Assert.Equal(rig.Host.Clock.Now.ToUnixTimeSeconds(), Client.GetServerTime());
        }

        Client.OnApplicationPause(false);
        AssertLoggedOut();
        Client.Init(uri: null, "jov101", Secret);
        Client.OnApplicationPause(false);
        AssertLoggedOut();

        rig.On("login", Reply.Status(500));
        rig.Start();
        (Reply Reply, int Code)[] failures =
        [
            (Reply.Garbage, 3),
            (Reply.Ok(new JovLoginResponse(LoginReply()) { Code = RespCode.AccessDenied }), 8),
            (Reply.Ok(new JovLoginResponse(LoginReply()) { Base = null }), 3),
        ];
        // An unreadable reply and a Success without Base both give 3, while the refusal gives 8.
        // Each further pass also shows that a failed login is tried again at the next resume.
        foreach (var (reply, code) in failures)
        {
            rig.On("login", reply);
            rig.Resume();
            Assert.Equal($"JOVService OnApplicationPause LoginCallBack Code: {code}", rig.Host.LogLines[^1]);
            Assert.False(File.Exists(SessionPath));
            AssertLoggedOut();
        }

        // The session file can't be written, and the launch code must not count as used.
        LaunchWith("Code1234");
        rig.On("login", Reply.Ok(LoginReply()));
        // A directory at the file's path makes the write fail, so even a whole reply leaves the
        // client logged out.
        Directory.CreateDirectory(SessionPath);
        rig.Resume();
        AssertLoggedOut();

        Directory.Delete(SessionPath);
        rig.Resume();
        Assert.True(Client.IsLogin());
    });

    [Fact]
    public void A_launch_code_logs_in_once_and_replaces_the_session_only_when_its_reply_is_whole() => Isolated.Run(static () =>
    {
        using var rig = new PlatformRig();
        rig.Start();
        string key = rig.Last("login", JovLoginRequest.Parser, Secret).ClientKey;
        void AssertResumeOnlyRefreshes(string? arguments, string sessionKey)
        {
            LaunchWith(arguments);
            rig.Resume();
            rig.Last("getRewards", GetRewardsRequest.Parser, $"{Secret}_{sessionKey}");
        }

        // This reply lacks Base, so the old session must stay in use and the code must stay
        // unspent: the same code logs in further down.
        LaunchWith("Code1234");
        rig.On("login", Reply.Ok(new JovLoginResponse(LoginReply("half")) { Base = null }));
        rig.Resume();
        // Near misses of a code: empty, seven or nine characters, a dash, a newline in eighth
        // place, a non-ASCII letter. None may cause a login, so the last request is a list refresh
        // under the old key.
        foreach (string noCode in (string[])["", "Code123", "Code12345", "Code-234", "Code123\n", "Cöde1234"])
            AssertResumeOnlyRefreshes(noCode, $"{key}_first-access");

        LaunchWith("Code1234");
        rig.On("login", Reply.Ok(LoginReply("launched")));
        rig.Resume();
        var login = rig.Last("login", JovLoginRequest.Parser, Secret);
        Assert.Equal(("Code1234", "launched nick"), (login.Cdkey, Client.GetNickName()));
        AssertResumeOnlyRefreshes("Code1234", $"{login.ClientKey}_launched-access");
        Assert.DoesNotContain(rig.Host.LogLines, line => line.Contains("Code1234"));
    });

    [Fact]
    public void A_damaged_session_file_leads_to_a_fresh_login_but_a_plain_or_refused_one_is_kept() => Isolated.Run(static () =>
    {
        using var rig = new PlatformRig();
        byte[] plain = new SAccountInfo { AccountUid = "old", AccessToken = "token", SignKey = "key" }.ToByteArray();
        // The slice plain[..5] is a subtle case: tag, length and "old" form a complete record, so
        // it parses, but it has no token or key.
        byte[][] damaged = [[], [0xFF], [0x78, 0x01], plain[..5], KeyStore.Protect(plain)[..^1]];
        foreach (byte[] file in damaged)
        {
            File.WriteAllBytes(SessionPath, file);
            rig.Start();
            Assert.Equal(("login", true), (rig.Paths[^1], Client.IsLogin()));
        }

        // An unprotected record is accepted as it is. After TokenError the resume tries autoLogin
        // with it again rather than asking for a fresh login.
        File.WriteAllBytes(SessionPath, plain);
        rig.On("autoLogin", Reply.Ok(new JovLoginResponse { Code = RespCode.TokenError }));
        rig.Start();
        rig.Resume();
        Assert.Equal("old", rig.Last("autoLogin", JovAutoLoginRequest.Parser, $"{Secret}_key_token").AccountUid);
        Assert.False(Client.IsLogin());
    });
}
