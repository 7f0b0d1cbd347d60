using Google.Protobuf;
using Nuv.Common;
using Nuv.Net;
using Nuv.Proto;

namespace Nuv;

/// <summary>
/// The player's account. While accounts or networking are switched off, every operation sends nothing and reports
/// success at once.
/// </summary>
public sealed class AccountService : SSingle<AccountService>
{
    internal const string ClientName = "sas";

    private MsgService? msg_client;

    private AccountService()
    {
    }

    public delegate void OnInitFinish(int code);

    /// <summary>The result of the check of the stored account that <see cref="Init"/> makes.</summary>
    public event OnInitFinish? onInitFinish;

    public SAccountInfo? AccountInfo => msg_client?.AccountInfo;

    /// <summary>Empty while no account is held.</summary>
    internal string AccountUid => AccountInfo?.AccountUid ?? "";

    private static NuvSdk Sdk => NuvSdk.Instance;

    public void Init(string service_uri, string public_key)
    {
        if (Sdk.Config.EnableSas)
            msg_client = new MsgService(ClientName, service_uri, autoLogin, public_key: public_key);

        checkAccount(code => onInitFinish?.Invoke(code));
    }

    public bool IsLogin() => msg_client is { IsLogin: true };

    public string getSignKey() => msg_client?.getSignKey() ?? "";

    public void checkAccount(OnCodeCallback callback) => Gate(callback)?.checkAccount(callback);

    public void authLogin(AuthType auth_type, string auth_token, string nick_name, string avatar_uri, OnCodeCallback? callback)
    {
        if (Gate(callback) is not { } client)
            return;

        client.SendLogin("/V1/Sas/authLogin", Sdk.Config.AppSecret, client.PublicKey, BuildRequest, callback);

        SAuthLoginRequest BuildRequest(string clientKey, string encryptedKey) => new()
        {
            CommonInfo = Sdk.CommonInfo,
            AuthType = auth_type,
            AuthToken = auth_token,
            AuthName = nick_name,
            AuthPicture = avatar_uri,
            SignKey = encryptedKey,
            ClientKey = clientKey,
        };
    }

    public void autoLogin(OnCodeCallback? callback)
    {
        if (Gate(callback) is { } client)
            client.SendAutoLogin("/V1/Sas/autoLogin", Sdk.Config.AppSecret, client.PublicKey, callback);
    }

    public void bindAuth(AuthType auth_type, string auth_token, string nick_name, string avatar_uri, OnCodeCallback? callback) =>
        SendBinding("/V1/Sas/bindAuth", callback, account => new SASBindAuthRequest
        {
            CommonInfo = Sdk.CommonInfo,
            AccountUid = account.AccountUid,
            AccessToken = account.RefreshToken,
            AuthType = auth_type,
            AuthToken = auth_token,
            AuthName = nick_name,
            AuthPicture = avatar_uri,
        });

    public void unbindAuth(AuthType auth_type, OnCodeCallback? callback) =>
        SendBinding("/V1/Sas/unbindAuth", callback, account => new SASUnBindAuthRequest
        {
            CommonInfo = Sdk.CommonInfo,
            AccountUid = account.AccountUid,
            AccessToken = account.RefreshToken,
            AuthType = auth_type,
        });

    /// <summary>Forgets the account, and with it every store on this device.</summary>
    public void logOut()
    {
        if (msg_client is null)
            return;

        msg_client.logOut();
        StoreService.Instance.DelALLStore();
    }

    public void sendUnSignedMessage(string service_name, IMessage msg, OnCallback? callback) =>
        Gate(code => callback?.Invoke(code, null))?.sendUnSignedMessage(service_name, msg, callback);

    public void sendUnSignedMessage(string service_name, IMessage msg, OnDataCallback? dataCallback, OnCodeCallback? callback) =>
        Gate(callback)?.sendUnSignedMessage(service_name, msg, dataCallback, callback);

    public void sendMessage(string service_name, IMessage msg, OnCallback? callback) =>
        Gate(code => callback?.Invoke(code, null))?.sendMessage(service_name, msg, callback);

    public void sendMessage(string service_name, IMessage msg, OnDataCallback? dataCallback, OnCodeCallback? callback) =>
        Gate(callback)?.sendMessage(service_name, msg, dataCallback, callback);

    /// <summary>Sends with the player's session. While nobody is logged in, it sends nothing and calls nothing.</summary>
    /// <param name="build">Makes the request from the account's uid.</param>
    internal void SendIfLoggedIn(
        string path, OnDataCallback? dataCallback, OnCodeCallback? callback, Func<string, IMessage> build)
    {
        if (IsLogin())
            sendMessage(path, build(AccountUid), dataCallback, callback);
    }

    /// <summary>These requests are unsigned. The server wants the refresh token as proof, in their access-token field.</summary>
    private void SendBinding(string path, OnCodeCallback? callback, Func<SAccountInfo, IMessage> build)
    {
        if (Gate(callback) is not { } client)
            return;

        if (client.AccountInfo is { } account)
            client.sendUnSignedMessage(path, build(account), client.onLoginFinish, callback);
        else
            callback?.Invoke(ResultCode.AccountUnknown);
    }

    /// <returns>The client to send with; null when nothing is to be sent and the callback has had its answer.</returns>
    private MsgService? Gate(OnCodeCallback? callback)
    {
        bool switchedOn = Sdk.Config.EnableSas && Sdk.GetEnableNetworking();
        if (switchedOn && msg_client is not null)
            return msg_client;

        callback?.Invoke(switchedOn ? ResultCode.AccountUnknown : ResultCode.Success);
        return null;
    }
}
