/*
 * Checks the SDK's way from Init through version check, login, token renewal and tester
 * registration against a scripted server. Each test hands a static lambda to Start, which runs it
 * in a fresh load context, so singletons begin anew and two runs in one test share only the files
 * in the data folder. Subscribe turns the services' events into one list of strings such as "start
 * 1", and the tests compare that list and the rig's request paths in exact order.
 */
using Nuv;
using Nuv.Common;
using Nuv.Proto;
using static Kuai.Tests.Sdk.SdkRig;
using static Kuai.Tests.Support.Paths;

namespace Kuai.Tests.Sdk;

public sealed class StartUpTests : FolderTest
{
    [Fact]
    public void A_first_start_logs_in_and_the_next_uses_the_stored_accounts()
    {
        // This run fills the data folder with the accounts that the second run below must find.
        Start(static folder =>
        {
            using var rig = new SdkRig(folder);
            var results = Subscribe();
            rig.Init();
            // Set only after Init, yet the guest login below must carry it, so the request context
            // cannot be a copy made during Init.
            rig.Attribution.Adid = "late-id";
            Assert.Equal([VersionCheck], rig.TakePaths());
            Assert.Equal("android", SVersionUpdateRequest.Parser.ParseFrom(rig.Last(VersionCheck).Body).Platform);

            // With no stored player the account service reports 300 while the start itself
            // succeeds; the guest login further down is what turns this into "account 1" in the
            // next run.
            NuvSdk.Instance.start();
            Assert.Equal([SecretLogin], rig.TakePaths());
            Assert.Equal(["version 1", "start 1", "account 300"], results);
            Assert.Equal("http://platform.test", NuvSdk.Instance.GetServerUri());

            // Time moves on before the login, so DeviceTime equals rig.Now only if it is read for
            // that request.
            rig.Pass(5);
            Assert.Equal(1, rig.Host.CodeOf(done => AccountService.Instance.authLogin(AuthType.Guest, "guest", "", "", done)));
            var context = SAuthLoginRequest.Parser.ParseFrom(rig.Last(GuestLogin).Body).CommonInfo;
            Assert.Equal(
                (rig.Now, "late-id", "app", "device", "1.2.0", "42", "test.kuai"),
                (context.DeviceTime, context.AdjustId, context.AppUid, context.NuvUid, context.AppVersion,
                    context.BundleVersionCode, context.PackageName));
        });
        Start(static folder =>
        {
            using var rig = new SdkRig(folder);
            var results = Subscribe();
            rig.Init();
            // Drops the version check sent by Init, so that the empty list below speaks for
            // start() alone.
            rig.TakePaths();
            NuvSdk.Instance.start();
            Assert.Equal(["version 1", "start 1", "account 1"], results);
            Assert.Empty(rig.TakePaths());
            Assert.Equal("device", NuvSdk.Instance.CommonInfo.NuvUid);
            Assert.Equal("player", AccountService.Instance.AccountInfo!.AccountUid);
        });
    }

    [Fact]
    public void An_expired_token_is_renewed_and_a_refused_renewal_leads_to_a_new_login() => Start(static folder =>
    {
        using var rig = new SdkRig(folder);
        rig.Start();
        var results = Subscribe();
        // Starts again within the same run. The times add up: each call counts from where the
        // previous one left the clock.
        void AssertStart(long after, string[] paths, string[] expected)
        {
            results.Clear();
            rig.Pass(after);
            NuvSdk.Instance.start();
            Assert.Equal(paths, rig.TakePaths());
            Assert.Equal(expected, results);
        }

        AssertStart(3601, [DeviceAutoLogin, GuestAutoLogin], ["start 1", "account 1"]);
        var renewal = SAutoLoginRequest.Parser.ParseFrom(rig.Last(DeviceAutoLogin).Body);
        Assert.Equal(("device", "secret-refresh-first"), (renewal.AccountUid, renewal.RefreshToken));
        // The request carries the key twice, and the encrypted copy must decrypt to the plain one.
        Assert.Equal(renewal.ClientKey, rig.Decrypt(renewal.SignKey));

        // Each of these codes makes the SDK fall back to a secret login, after which the guest
        // account is still renewed. That login also brings a fresh token, so the next round begins
        // with a renewal again.
        foreach (int refusal in new[] { 103, 104, 105, 201, 202, 300 })
        {
            rig.Server.On(DeviceAutoLogin, Code(refusal));
            AssertStart(3601, [DeviceAutoLogin, SecretLogin, GuestAutoLogin], ["start 1", "account 1"]);
        }

        // A failed HTTP status is no refusal: it is reported negated, no secret login follows, and
        // the account service reports nothing.
        rig.Server.On(DeviceAutoLogin, Reply.Status(503));
        AssertStart(3601, [DeviceAutoLogin], ["start -503"]);
        // By now 3601 + 86400 = 90001 have passed since the last successful login, so renewal is
        // not even tried: the device logs in anew, and the guest account ends with 105 without a
        // request.
        AssertStart(86400, [SecretLogin], ["start 1", "account 105"]);

        // The step before logged in successfully, so 86401 must pass before another secret login
        // is due. Its refusal becomes the result of the start.
        rig.Server.On(SecretLogin, Code(102));
        AssertStart(86401, [SecretLogin], ["start 102"]);

        // A tester's configuration comes from a server, so nothing has checked its key.
        static string Key(string modulus) => $"<RSAKeyValue><Modulus>{modulus}</Modulus><Exponent>AQAB</Exponent></RSAKeyValue>";
        // The keys fail at different stages, for example a modulus that is not Base64 and one of
        // only three bytes. The refused login above left no valid token, so every start here needs
        // the key.
        foreach (string unusable in new[] { "", Key("no Base64!"), Key(""), Key("AQAB") })
        {
            results.Clear();
            NuvSdk.Instance.Config.PublicKey = unusable;
            NuvSdk.Instance.start();
            // Nothing is sent, so there is no network to wait for and one frame is enough to
            // deliver the result.
            rig.Host.Step();
            Assert.Equal(["start -4"], results);
            Assert.Empty(rig.TakePaths());
        }
    });

    [Fact]
    public void An_update_is_forced_when_the_lowest_accepted_version_is_above_ours() => Start(static folder =>
    {
        using var rig = new SdkRig(folder);
        rig.Start();
        var results = Subscribe();
        (int Code, string Lowest, int Result, bool Update)[] replies =
        [
            (1, "1.2.0", 1, false), (4, "9.0", 4, false), (1, "1.10", 1, true), (1, "1.2.0", 1, true), (1, "", 3, true),
            (1, "1.2", 1, false), (1, "2", 3, false), (1, " 1. +2.0.0", 1, true),
        ];
        // The order of the rows matters, since PkgUpdate carries over. "1.2.0" gives false at
        // first but stays true after "1.10", because an equal version leaves the flag alone, as do
        // a refusal and an unreadable version (result 3).
        foreach (var (code, lowest, result, update) in replies)
        {
            rig.Server.On(VersionCheck, Reply.Ok(new SVersionUpdateResponse { Code = (RespCode)code, ClientVersion = lowest }));
            NuvSdk.Instance.checkVersion();
            rig.Host.Settle();
            // The version stands on both sides only so that a failure message names the row.
            Assert.Equal((lowest, $"version {result}", update), (lowest, results[^1], NuvSdk.Instance.PkgUpdate));
        }
    });

    [Fact]
    public void Without_networking_every_step_succeeds_inside_its_call() => Start(static folder =>
    {
        using var rig = new SdkRig(folder);
        // Must precede Init, which already runs the version check.
        rig.Config.EnableNetworking = false;
        var results = Subscribe();
        StoreService.Instance.onDownloadFinish += code => results.Add($"download {code}");
        rig.Init();
        NuvSdk.Instance.start();
        AccountService.Instance.authLogin(AuthType.Guest, "guest", "", "", code => results.Add($"login {code}"));
        StoreService.Instance.Download();
        LeaderboardService.Instance.setLeaderboard("key", 1, "", null, _ => results.Add("never"));

        // No frame has run since Init, so each result was delivered inside its call. The
        // leaderboard callback stays silent, and "login 1" does not make IsLogin true.
        Assert.Equal(["version 1", "start 1", "account 1", "login 1", "download 1"], results);
        Assert.False(AccountService.Instance.IsLogin());
        Assert.Empty(rig.TakePaths());
    });

    [Fact]
    public void A_registered_tester_gets_the_test_configuration_without_servers_that_are_no_folder()
    {
        Start(static folder =>
        {
            const string path = "/Test/Tester/reg";
            using var rig = new SdkRig(folder);
            int Register(string key) => rig.Host.CodeOf(done => NuvSdk.Instance.TesterReg(rig.Server.Url, key, done));
            // Registration gives -10000 before Init, and after it for an empty key.
            Assert.Equal(-10000, Register("secret-key"));
            rig.Init();
            Assert.Equal(-10000, Register(""));

            rig.Server.On(path, Code(20));
            Assert.Equal((20, false), (Register("secret-key"), NuvSdk.Instance.GetIsTester()));

            // "../out" would lead out of its folder; the second run expects only "dev" to be left.
            var servers = new NuvConfig
            {
                AppSecret = "secret-test",
                ServerInfos = { ["../out"] = new(), ["dev"] = new AppServerInfo { ServerUri = "http://dev.test" } },
            };
            rig.Server.On(path, Reply.Ok(new STesterResponse { Code = RespCode.Success, TestNuvConfig = servers }));
            Assert.Equal((1, true), (Register("secret-key"), NuvSdk.Instance.GetIsTester()));
            AssertSigned(rig.Last(path), key: null);
            var request = STesterRequest.Parser.ParseFrom(rig.Last(path).Body);
            // NuvUid is empty because this run never calls start(), so no device login has taken
            // place.
            Assert.Equal(("app", "", "secret-key"), (request.AppUid, request.NuvUid, request.ReqKey));
            // "secret-" begins both the request key and the AppSecret, so one search covers both.
            // The next run still reads "secret-test" back, so the file must hold it in another
            // form.
            Assert.DoesNotContain("secret-", rig.LogText + File.ReadAllText(PathOf("nuv_tester_config.bytes")));
        });
        Start(static folder =>
        {
            using var rig = new SdkRig(folder);
            var sdk = NuvSdk.Instance;
            Assert.True(sdk.GetIsTester());
            // Picks the server from the configuration that the first run stored; no registration
            // happens in this run.
            sdk.SetNuvConfig("dev");
            Assert.Equal(("http://dev.test", false, true), (sdk.GetServerUri(), sdk.IsProd(), sdk.GetIsTesterConfig()));
            Assert.Equal(("secret-test", "dev"), (sdk.Config.AppSecret, SEvent.ServerUid));
            Assert.Equal(["dev"], sdk.Config.ServerInfos.Keys);

            sdk.delTester();
            Assert.Null(SIO.Instance.loadFile("nuv_tester_config.bytes"));
        });
    }

    /// <summary>
    /// Call it inside the isolated body, as the singletons belong to that run. Nothing is
    /// unsubscribed, because they are dropped with it. One shared list keeps the order between the
    /// two services visible.
    /// </summary>
    private static List<string> Subscribe()
    {
        List<string> results = [];
        NuvSdk.Instance.onCheckVersionFinish += code => results.Add($"version {code}");
        NuvSdk.Instance.onInitFinish += code => results.Add($"start {code}");
        AccountService.Instance.onInitFinish += code => results.Add($"account {code}");
        return results;
    }
}
