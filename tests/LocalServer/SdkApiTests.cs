/*
 * Tests the SDK's calls for login, token renewal, cloud store and leaderboard by sending messages
 * directly and comparing result codes and replies. Each test has a server of its own through
 * WireClient. Three ways of signing occur: login and renewal use the app secret, the leaderboard
 * uses SessionKey, and the cloud store sends no signature. A test that expects some other fault
 * therefore has to sign correctly, or it would get 4 instead.
 */
using Google.Protobuf;
using Nuv.Proto;
using static Kuai.Tests.LocalServer.WireClient;

namespace Kuai.Tests.LocalServer;

public sealed class SdkApiTests : IDisposable
{
    private readonly WireClient wire = new();

    public void Dispose() => wire.Dispose();

    [Fact]
    public void Every_signed_path_refuses_a_wrong_signature()
    {
        // The leaderboard and renewal requests name a real account, so that the signature is what
        // is wrong with them.
        var login = wire.LogInGuest();
        (string Path, IMessage Request)[] calls =
        [
            ("Version/check", new SVersionUpdateRequest { CommonInfo = Context() }),
            ("Si18n/update", new Si18nUpdateRequest { CommonInfo = Context() }),
            ("Nuv/secretLogin", new SSecretLoginRequest { CommonInfo = Context() }),
            ("Sas/authLogin", wire.GuestRequest()),
            ("Nuv/autoLogin", Renewal(login)),
            ("Sas/autoLogin", Renewal(login)),
            ("Leaderboard/setLeaderboard", new SModifyLeaderboardRequest { AccountUid = login.AccountUid }),
            ("Leaderboard/getLeaderboard", new SGetLeaderboardRequest { AccountUid = login.AccountUid }),
        ];

        Assert.All(calls, call => Assert.Equal(4, wire.Code(call.Path, call.Request, "wrong")));
    }

    /// <summary>
    /// The first three cases spoil the proof of the client key: it encrypts a different key, is not
    /// Base64, or is the bare key, which is valid Base64 but no RSA ciphertext. An empty device id
    /// gets 22, whereas a missing CommonInfo gets 101.
    /// </summary>
    [Fact]
    public void A_bad_login_is_refused_with_the_code_for_its_fault()
    {
        (Action<SAuthLoginRequest> Spoil, int Code)[] cases =
        [
            (request => request.SignKey = wire.RsaForm("another key"), 20),
            (request => request.SignKey = "not Base64!", 20),
            (request => request.SignKey = ClientKey, 20),
            (request => request.CommonInfo.AdjustId = "", 22),
            (request => request.CommonInfo = null, 101),
            (request => request.AuthType = AuthType.Debug, 401),
            (request => request.AuthToken = "", 402),
        ];

        Assert.All(cases, bad =>
        {
            // Spoil changes the request in place, so each case needs a fresh one.
            var request = wire.GuestRequest();
            bad.Spoil(request);
            Assert.Equal(bad.Code, wire.Code("Sas/authLogin", request, wire.AppSecret));
        });
    }

    [Fact]
    public void Tokens_hold_through_later_logins_and_restarts_until_their_stated_expiry()
    {
        var login = wire.LogInGuest();
        // Signs with the access token of the first login throughout, so a success after the
        // renewal and the restart shows that neither has ended that session.
        int Read() => wire.Code(
            "Leaderboard/getLeaderboard", new SGetLeaderboardRequest { AccountUid = login.AccountUid }, SessionKey(login));
        int Renew(SLoginResponse session, string path = "Sas/autoLogin") => wire.Code(path, Renewal(session), wire.AppSecret);

        Assert.Equal(1, Renew(login));
        // An access token is no substitute for a refresh token.
        Assert.Equal(103, Renew(new(login) { RefreshToken = login.AccessToken }));
        Assert.Equal(300, Renew(new(login) { AccountUid = "nobody" }));
        // A login made under Sas is unknown to the Nuv path and gets the same code as an account
        // that does not exist.
        Assert.Equal(300, Renew(login, "Nuv/autoLogin"));
        wire.Restart();

        wire.Clock.Now = DateTimeOffset.FromUnixTimeSeconds(login.AccessTokenExpires);
        // The stated second of expiry still counts as valid, and the refusal starts one second
        // later. The refresh token is tested in the same way below, with 105 in place of 104.
        Assert.Equal(1, Read());
        wire.Clock.Now += TimeSpan.FromSeconds(1);
        Assert.Equal(104, Read());
        wire.Clock.Now = DateTimeOffset.FromUnixTimeSeconds(login.RefreshTokenExpires);
        // Renewal has to work although the access token has been refused by now.
        Assert.Equal(1, Renew(login));
        wire.Clock.Now += TimeSpan.FromSeconds(1);
        Assert.Equal(105, Renew(login));
    }

    [Fact]
    public void A_cloud_store_belongs_to_its_account_and_never_goes_back_a_version()
    {
        string mine = wire.LogInGuest().AccountUid;
        // The null key makes Post send an empty signature.
        int Upload(string account, int version, string text) => wire.Code(
            "Cloudstore/upload",
            new CloudStoreUploadRequest { AccountUid = account, CloudStores = { ["s"] = Store(version, text) } },
            key: null);
        CloudStoreDownloadResponse Download(string account) => wire.Ask<CloudStoreDownloadResponse>(
            "Cloudstore/download", new CloudStoreDownloadRequest { AccountUid = account }, key: null);

        // The calls run from left to right. Version 4 after version 5 is answered with success but
        // not stored, as the download below shows; an unknown account is refused.
        Assert.Equal([1, 1, 1, 300], [Upload(mine, 1, ""), Upload(mine, 5, "new"), Upload(mine, 4, "old"), Upload("x", 9, "")]);

        Assert.Equal(Store(5, "new"), Download(mine).CloudStores["s"]);
        // The other account exists but has uploaded nothing, so its reply is empty rather than an
        // error.
        Assert.Empty(Download(wire.LogInGuest("another device").AccountUid).CloudStores);
        Assert.Equal(RespCode.AccountUnknown, Download("").Code);
    }

    [Fact]
    public void The_leaderboard_ranks_each_accounts_best_score_under_its_latest_name()
    {
        var (me, rival) = (wire.LogInGuest(), wire.LogInGuest("another device"));
        void Post(SLoginResponse who, int score, string name) => Assert.Equal(1, wire.Code(
            "Leaderboard/setLeaderboard",
            new SModifyLeaderboardRequest { AccountUid = who.AccountUid, Score = score, ExtraData = name },
            SessionKey(who)));
        SGetLeaderboardResponse Page(int skip, int limit) => wire.Ask<SGetLeaderboardResponse>(
            "Leaderboard/getLeaderboard",
            new SGetLeaderboardRequest { AccountUid = me.AccountUid, Skip = skip, Limit = limit, ReturnSelf = true },
            SessionKey(me));

        // Before any score is posted the reply carries no rows and no Self, although ReturnSelf is
        // set. Comparing whole messages checks both.
        Assert.Equal(new SGetLeaderboardResponse { Code = RespCode.Success }, Page(1, 50));
        Post(me, 70, "Ann");
        Post(rival, 90, "Bo");
        // The lower score must not replace 70, but the new name must replace "Ann". The quote and
        // dashes in it have to come back unchanged, as plain text.
        Post(me, 10, "安'--");

        var top = new SLeaderboardNode { Rank = 1, Score = 90, ExtraData = "Bo" };
        var mine = new SLeaderboardNode { Rank = 2, Score = 70, ExtraData = "安'--" };
        Assert.Equal([top, mine], Page(1, 50).Nodes);
        // Skip is the first rank wanted, counted from 1, not the number of rows to leave out: 2
        // starts the page at rank 2.
        Assert.Equal([mine], Page(2, 50).Nodes);
        // Self comes back even when the player's own row, rank 2, lies outside the page.
        Assert.Equal(new SGetLeaderboardResponse { Code = RespCode.Success, Nodes = { top }, Self = mine }, Page(1, 1));
    }

    private static string SessionKey(SLoginResponse login) => ClientKey + login.AccessToken;

    private static CloudStoreData Store(int version, string text) =>
        new() { Version = version, Data = ByteString.CopyFromUtf8(text) };

    /// <summary>
    /// Signing this request is left to the caller. SignKey has to encrypt the same key that
    /// ClientKey states in the clear.
    /// </summary>
    private SAutoLoginRequest Renewal(SLoginResponse login) => new()
    {
        CommonInfo = Context(),
        AccountUid = login.AccountUid,
        RefreshToken = login.RefreshToken,
        ClientKey = ClientKey,
        SignKey = wire.RsaForm(ClientKey),
    };
}
