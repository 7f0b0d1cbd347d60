using Jovamepb;

namespace Kuai.LocalServer;

/// <summary>
/// The platform's logins and signatures. The client repeats a refused automatic login for ever, so a session never
/// expires, and outlives later logins, whose replies may have been lost.
/// </summary>
internal sealed class PlatformLogins(Database database, Accounts accounts, Secrets secrets, Wallets wallets)
{
    private const int LaunchCodeLength = 8;

    // The login name is empty for a user id that has no entry in the system's user list, as in some containers.
    private static string NickName => Environment.UserName is { Length: > 0 } name ? name : "Player";

    public JovLoginResponse Login(ApiCall call)
    {
        var request = call.Parse(JovLoginRequest.Parser);
        call.RequireSignature(secrets.PlatformAppSecret);
        var context = RequireApp(request.CommonInfo);
        if (request.Cdkey != "" && !(request.Cdkey.Length == LaunchCodeLength && request.Cdkey.All(char.IsAsciiLetterOrDigit)))
            throw new RefusalException(RespCode.JovCdkeyUnknow);
        if (context.AdjustId == "")
            throw new RefusalException(RespCode.AccountUnknown);

        return OpenSession(accounts.FindOrCreate(AccountKind.Platform, context.AdjustId), request.ClientKey, context);
    }

    public JovLoginResponse AutoLogin(ApiCall call)
    {
        var request = call.Parse(JovAutoLoginRequest.Parser);
        RequireSession(call, request.CommonInfo, request.AccountUid);
        accounts.Link(AccountKind.Platform, request.AccountUid, request.CommonInfo.AdjustId);
        return OpenSession(request.AccountUid, request.ClientKey, request.CommonInfo);
    }

    /// <summary>Refuses a call that is not signed with the session that its context names, or not the account's.</summary>
    public void RequireSession(ApiCall call, CommonInfo? context, string account)
    {
        string tokenUid = RequireApp(context).TokenUid;
        if (!accounts.Exists(AccountKind.Platform, account))
            throw new RefusalException(RespCode.AccountUnknown);

        string sessionKey = (string?)database.Scalar(
            "SELECT client_key || '_' || access_token FROM platform_sessions WHERE token_uid = $1 AND account = $2",
            tokenUid, account) ?? throw new RefusalException(RespCode.TokenError);
        call.RequireSignature(secrets.PlatformAppSecret + "_" + sessionKey);
    }

    private static CommonInfo RequireApp(CommonInfo? context) =>
        context is { AppUid: LocalServerHost.AppUid } ? context : throw new RefusalException(RespCode.JovAppMismatch);

    private JovLoginResponse OpenSession(string account, string clientKey, CommonInfo context)
    {
        var wallet = wallets.Load(account);
        var reply = new JovLoginResponse
        {
            Code = RespCode.Success,
            Base = wallet.Report(context),
            AccountUid = account,
            NickName = NickName,
            Rewards = { wallet.Rewards },
            AccessToken = Secrets.NewToken(),
            TokenUid = Secrets.NewToken(),
        };
        database.Execute(
            "INSERT INTO platform_sessions VALUES ($1, $2, $3, $4)", reply.TokenUid, account, clientKey, reply.AccessToken);
        return reply;
    }
}
