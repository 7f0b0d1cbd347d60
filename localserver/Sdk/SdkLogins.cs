using Nuv.Proto;

namespace Kuai.LocalServer;

/// <summary>
/// The SDK's logins and signatures. A login only ever adds a session: its reply may be lost, so the tokens that the
/// client already has must hold until their stated expiry.
/// </summary>
internal sealed class SdkLogins(Database database, Accounts accounts, Secrets secrets, TimeProvider clock)
{
    private const long AccessSeconds = 7 * TimeSpan.SecondsPerDay;
    private const long RefreshSeconds = 365 * TimeSpan.SecondsPerDay;

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    public SLoginResponse SecretLogin(ApiCall call)
    {
        var request = call.Parse(SSecretLoginRequest.Parser);
        RequireApp(call, request.CommonInfo);
        RequireClientKey(request.ClientKey, request.SignKey);
        if (request.AppUid != LocalServerHost.AppUid)
            throw new RefusalException(RespCode.AppUnknown);

        return OpenSession(AccountOf(request.CommonInfo, AccountKind.Device), request.ClientKey);
    }

    public SLoginResponse GuestLogin(ApiCall call)
    {
        var request = call.Parse(SAuthLoginRequest.Parser);
        RequireApp(call, request.CommonInfo);
        RequireClientKey(request.ClientKey, request.SignKey);
        if (request.AuthType != AuthType.Guest)
            throw new RefusalException(RespCode.PlatformUnknow);
        if (request.AuthToken == "")
            throw new RefusalException(RespCode.PlatformTokenError);

        return OpenSession(AccountOf(request.CommonInfo, AccountKind.Guest), request.ClientKey);
    }

    /// <summary>Refuses an account or a token only with codes after which the client logs in afresh.</summary>
    public SLoginResponse AutoLogin(ApiCall call, AccountKind kind)
    {
        var request = call.Parse(SAutoLoginRequest.Parser);
        RequireApp(call, request.CommonInfo);
        RequireClientKey(request.ClientKey, request.SignKey);
        if (!accounts.Exists(kind, request.AccountUid))
            throw new RefusalException(RespCode.AccountUnknown);

        long expires = (long?)database.Scalar(
            "SELECT refresh_expires FROM sdk_sessions WHERE account = $1 AND refresh_token = $2",
            request.AccountUid, request.RefreshToken) ?? throw new RefusalException(RespCode.TokenError);
        if (expires < Now)
            throw new RefusalException(RespCode.RefreshTokenExpired);

        return OpenSession(request.AccountUid, request.ClientKey);
    }

    /// <summary>Refuses a call that is not signed with the app secret, or comes from another app.</summary>
    public void RequireApp(ApiCall call, NuvCommonInfo? context)
    {
        call.RequireSignature(secrets.AppSecret);
        if (context?.AppUid != LocalServerHost.AppUid)
            throw new RefusalException(RespCode.AppUnknown);
    }

    /// <summary>Refuses a call that is not signed with a live session of the guest account.</summary>
    public void RequireSession(ApiCall call, string account)
    {
        if (!accounts.Exists(AccountKind.Guest, account))
            throw new RefusalException(RespCode.AccountUnknown);

        // The request doesn't say which session signed it; nearly always it is the newest.
        var sessions = database.Query(
            row => new Session(row.GetString(0), row.GetInt64(1)),
            "SELECT client_key || access_token, access_expires FROM sdk_sessions WHERE account = $1 ORDER BY rowid DESC",
            account);
        var signer = sessions.Find(session => call.IsSignedWith(session.Key)) ?? throw new RefusalException(RespCode.SignError);
        if (signer.Expires < Now)
            throw new RefusalException(RespCode.AccessTokenExpired);
    }

    private void RequireClientKey(string clientKey, string rsaForm)
    {
        if (clientKey == "" || !secrets.IsEncryptionOf(clientKey, rsaForm))
            throw new RefusalException(RespCode.ErrKey);
    }

    private string AccountOf(NuvCommonInfo context, AccountKind kind) =>
        context.AdjustId != ""
            ? accounts.FindOrCreate(kind, context.AdjustId)
            : throw new RefusalException(RespCode.NeedAdjustId);

    private SLoginResponse OpenSession(string account, string clientKey)
    {
        var reply = new SLoginResponse
        {
            Code = RespCode.Success,
            AccountUid = account,
            AccessToken = Secrets.NewToken(),
            AccessTokenExpires = Now + AccessSeconds,
            RefreshToken = Secrets.NewToken(),
            RefreshTokenExpires = Now + RefreshSeconds,
        };
        database.Execute(
            "INSERT INTO sdk_sessions VALUES ($1, $2, $3, $4, $5, $6)",
            account, clientKey, reply.AccessToken, reply.AccessTokenExpires, reply.RefreshToken, reply.RefreshTokenExpires);
        return reply;
    }

    private sealed record Session(string Key, long Expires);
}
