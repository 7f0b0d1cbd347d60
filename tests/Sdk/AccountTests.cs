/*
 * Checks how the SDK's account session is made, stored, bound, ended and used to sign other
 * services' requests. Each test starts an SdkRig in its own folder, calls the services and reads
 * the reported code with Host.CodeOf. It then checks the account record or the requests that the
 * scripted server received. The services are static instances, so one test can follow a session
 * across several of them and through repeated calls to start.
 */
using Kuai.Engine;
using Nuv;
using Nuv.Proto;
using static Kuai.Tests.Sdk.SdkRig;
using static Kuai.Tests.Support.Paths;

namespace Kuai.Tests.Sdk;

public sealed class AccountTests : FolderTest
{
    [Fact]
    public void Overlapping_logins_each_keep_their_own_client_key() => Start(static folder =>
    {
        using var rig = new SdkRig(folder);
        rig.Start();
        // The reply's token is built from the client key in its own request, so a record that
        // pairs a token with another login's key can be told apart below.
        rig.Server.On(GuestLogin, request => rig.Login("player", SAuthLoginRequest.Parser.ParseFrom(request.Body).ClientKey));

        var accounts = AccountService.Instance;
        List<SAccountInfo> adopted = [];
        // Both logins go out before the host settles, so the second makes its key while the first
        // still waits for its reply.
        accounts.authLogin(AuthType.Guest, "guest", "", "", _ => adopted.Add(accounts.AccountInfo!));
        accounts.authLogin(AuthType.Guest, "guest", "", "", _ => adopted.Add(accounts.AccountInfo!));
        rig.Host.Settle();

        Assert.Equal(2, adopted.Count);
        Assert.All(adopted, record => Assert.Equal($"secret-access-{record.SignKey}", record.AccessToken));
    });

    [Fact]
    public void A_login_that_cannot_be_stored_fails_says_why_and_is_held_in_memory() => Start(static folder =>
    {
        using var rig = new SdkRig(folder);
        // The reason for the failed write must reach the log even with logging turned off, and in
        // exactly one line.
        Log.Enabled = false;
        BlockWrites("nuv_nuv.bytes");
        rig.Init();

        Assert.Equal(3, rig.Host.CodeOf(NuvSdk.Instance.checkAccount));
        Assert.Contains("nuv_nuv.bytes", Assert.Single(rig.Host.LogLines));
        // The file is still blocked, so this success comes from the account held in memory.
        Assert.Equal(1, rig.Host.CodeOf(NuvSdk.Instance.checkAccount));
    });

    [Fact]
    public void Binding_sends_the_refresh_token_keeps_the_key_and_ends_with_a_log_out() => Start(static folder =>
    {
        const string bind = "/V1/Sas/bindAuth", unbind = "/V1/Sas/unbindAuth";
        using var rig = new SdkRig(folder);
        var accounts = AccountService.Instance;
        rig.Start();
        string key = accounts.getSignKey();

        // As at a later start: the record comes from its file, and no login has made a key.
        NuvSdk.Instance.start();
        rig.Server.On(bind, rig.Login("player", "bound"));
        Assert.Equal(1, rig.Host.CodeOf(done => accounts.bindAuth(AuthType.Wx, "token", "nick", "picture", done)));
        AssertSigned(rig.Last(bind), key: null);
        // The request field is called AccessToken but carries the refresh token.
        Assert.Equal("secret-refresh-first", SASBindAuthRequest.Parser.ParseFrom(rig.Last(bind).Body).AccessToken);
        // The reply replaces the tokens, while the sign key of the first login stays.
        Assert.Equal((key, "secret-access-bound"), (accounts.getSignKey(), accounts.AccountInfo!.AccessToken));

        // A refused unbinding reports 401 and must leave the record as it was, although this reply
        // carries a token.
        rig.Server.On(unbind, Reply.Ok(new SLoginResponse { Code = RespCode.PlatformUnknow, AccessToken = "ignored" }));
        Assert.Equal(401, rig.Host.CodeOf(done => accounts.unbindAuth(AuthType.Wx, done)));
        Assert.Equal("secret-refresh-bound", SASUnBindAuthRequest.Parser.ParseFrom(rig.Last(unbind).Body).AccessToken);
        Assert.Equal("secret-access-bound", accounts.AccountInfo.AccessToken);

        // The record type does not matter here; it only gives the store something that logging out
        // must remove from both memory and disk.
        StoreService.Instance.NewStore("game").SaveStore(new SAccountRequest { AccountUid = "progress" });
        accounts.logOut();
        Assert.Empty(StoreService.Instance.GetStore("game").LoadStore());
        Assert.False(accounts.IsLogin() || File.Exists(PathOf("ss_game.bytes")));

        // Empties the list of paths, so the check at the end covers just the calls made after
        // logging out.
        rig.TakePaths();
        NuvSdk.Instance.start();
        // Without an account each call reports 300, AccountUnknown, and no request may leave.
        // bindFirebase does not call back at all.
        Assert.Equal(300, rig.Host.CodeOf(accounts.autoLogin));
        Assert.Equal(300, rig.Host.CodeOf(done => accounts.bindAuth(AuthType.Wx, "token", "", "", done)));
        Assert.Equal(300, rig.Host.CodeOf(done => accounts.unbindAuth(AuthType.Wx, done)));
        FirebaseMessaging.Instance.bindFirebase("push", null, _ => Assert.Fail("Nobody is logged in."));
        Assert.Empty(rig.TakePaths());
    });

    [Fact]
    public void Leaderboards_and_the_push_token_go_out_under_a_renewed_session() => Start(static folder =>
    {
        const string set = "/V1/Leaderboard/setLeaderboard", inc = "/V1/Leaderboard/incLeaderboard";
        const string get = "/V1/Leaderboard/getLeaderboard", push = "/V1/Sas/bindFirebase";
        using var rig = new SdkRig(folder);
        rig.Start();
        // The replies show three ways a code is reported: 501 from setLeaderboard becomes 1, a
        // path with no scripted reply becomes -404, and the push token's 23 is passed on
        // unchanged.
        rig.Server.On(set, Code(501));
        rig.Server.On(push, Code(23));
        // After 3601 seconds the session is due for renewal, so the first call must log in again
        // before it sends its own request. The later calls share that login, as the single
        // GuestAutoLogin in the paths shows.
        rig.Pass(3601);

        var boards = LeaderboardService.Instance;
        var messaging = FirebaseMessaging.Instance;
        Assert.Equal(1, rig.Host.CodeOf(done => boards.setLeaderboard("best", -5, "Ann", null, done)));
        Assert.Equal(-404, rig.Host.CodeOf(done => boards.incLeaderboard("best", 2, "Ann", null, done)));
        Assert.Equal(-404, rig.Host.CodeOf(done => boards.getLeaderboard("best", 1, 50, 2, true, null, done)));
        Assert.Equal(23, rig.Host.CodeOf(done => messaging.bindFirebase("push", messaging.OnBindFirebaseCallback, done)));
        Assert.Equal([GuestAutoLogin, set, inc, get, push], rig.TakePaths());

        // The session key is the renewal's client key followed directly by the new access token,
        // with no separator.
        string sessionKey = SAutoLoginRequest.Parser.ParseFrom(rig.Last(GuestAutoLogin).Body).ClientKey + "secret-access-renewed";
        Assert.All([set, inc, get, push], path => AssertSigned(rig.Last(path), sessionKey));
        var score = SModifyLeaderboardRequest.Parser.ParseFrom(rig.Last(set).Body);
        Assert.Equal(("player", "best", -5L, "Ann"), (score.AccountUid, score.LeaderboardKey, score.Score, score.ExtraData));
        var page = SGetLeaderboardRequest.Parser.ParseFrom(rig.Last(get).Body);
        // Skip, limit and time dimension are neighbouring integers, so three different values
        // reveal a swapped pair.
        Assert.Equal(("player", 1, 50, 2, true), (page.AccountUid, page.Skip, page.Limit, page.TimeDimension, page.ReturnSelf));
    });
}
