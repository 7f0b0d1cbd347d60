using Google.Protobuf;
using Nuv.Common;
using Nuv.Proto;

namespace Nuv;

public sealed partial class NuvSdk
{
    /// <summary>Sends signed with the app secret; no account is needed.</summary>
    public void sendSignedMessage(string path, IMessage msg, OnDataCallback? dataCallback, OnCodeCallback? callback) =>
        Client.sendSignedMessage(path, Config.AppSecret, msg, dataCallback, callback);

    public void sendUnSignedMessage(string path, IMessage msg, OnDataCallback? dataCallback, OnCodeCallback? callback) =>
        Client.sendUnSignedMessage(path, msg, dataCallback, callback);

    public void sendUnSignedMessage(string path, IMessage msg, OnCallback? callback) =>
        Client.sendUnSignedMessage(path, msg, callback);

    /// <summary>Sends signed with the session of the SDK's own account, logging in first if need be.</summary>
    public void sendMessage(string path, IMessage msg, OnDataCallback? dataCallback, OnCodeCallback? callback) =>
        checkAccount(Client.SendOnSuccess(path, msg, dataCallback, callback));

    public void sendMessage(string path, IMessage msg, OnCallback? callback) =>
        checkAccount(Client.SendOnSuccess(path, msg, callback));

    /// <summary>The stored account, else a renewed one, else a new one by the secret login.</summary>
    public void checkAccount(OnCodeCallback callback) => Client.checkAccount(first =>
    {
        if (!CallsForSecretLogin((RespCode)first))
        {
            StampAccount();
            callback(first);
            return;
        }

        secretLogin(second =>
        {
            if (second == ResultCode.Success)
                StampAccount();

            callback(second);
        });
    });

    public void autoLogin(OnCodeCallback? callback) =>
        Client.SendAutoLogin("/V1/Nuv/autoLogin", Config.AppSecret, Config.PublicKey, callback);

    public void secretLogin(OnCodeCallback? callback) => Client.SendLogin(
        "/V1/Nuv/secretLogin",
        Config.AppSecret,
        Config.PublicKey,
        (clientKey, encryptedKey) => new SSecretLoginRequest
        {
            CommonInfo = CommonInfo,
            AppUid = Config.AppUid,
            SignKey = encryptedKey,
            ClientKey = clientKey,
        },
        callback);

    private static bool CallsForSecretLogin(RespCode code) => code
        is RespCode.AccountUnknown or RespCode.RefreshTokenExpired or RespCode.AccessTokenExpired
        or RespCode.TokenError or RespCode.NuvUserUnknow or RespCode.NuvUserTokenError;

    private void StampAccount() => common_info.NuvUid = Client.AccountInfo!.AccountUid;
}
