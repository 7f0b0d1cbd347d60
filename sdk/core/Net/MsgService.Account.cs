using System.Globalization;
using Google.Protobuf;
using Kuai.Engine;
using Nuv.Common;
using Nuv.Proto;

namespace Nuv.Net;

public sealed partial class MsgService
{
    private const int ClientKeyLength = 32;

    private readonly string save_name = AccountFileOf(name);

    /// <summary>The client key of the latest login request.</summary>
    private string? sign_key;

    /// <summary>Null until the first account check loads it or a login brings it. It outlives <see cref="logOut"/>.</summary>
    public SAccountInfo? AccountInfo { get; private set; }

    public bool IsLogin { get; private set; }

    private string SessionKey => AccountInfo?.SignKey + AccountInfo?.AccessToken;

    /// <summary>The key for a record that answers a request without a client key of its own.</summary>
    private string LatestClientKey => sign_key ?? getSignKey();

    public string genSignKey() => sign_key = RandomStringBuilder.Instance.Create(ClientKeyLength);

    public string getSignKey() => AccountInfo?.SignKey ?? "";

    public void save()
    {
        if (AccountInfo is not null)
            StoredRecord.SaveProtected(save_name, AccountInfo);
    }

    public bool load()
    {
        if (StoredRecord.LoadProtected(save_name, SAccountInfo.Parser) is not { } stored)
            return false;

        AccountInfo = stored;
        IsLogin = true;
        return true;
    }

    public void logOut()
    {
        IsLogin = false;
        SIO.Instance.deleteFile(save_name);
    }

    public int checkExpired()
    {
        if (AccountInfo is null && !load())
            return ResultCode.AccountUnknown;

        long now = SDevice.Instance.timeNow();
        if (AccountInfo!.AccessTokenExpires >= now)
            return ResultCode.Success;

        return AccountInfo.RefreshTokenExpires >= now ? ResultCode.AccessTokenExpired : ResultCode.RefreshTokenExpired;
    }

    /// <summary>Answers inside the call, unless an expired access token can be renewed first.</summary>
    public void checkAccount(OnCodeCallback callback)
    {
        int code = checkExpired();
        if (code == ResultCode.AccessTokenExpired && autoLoginFunc is not null)
            autoLoginFunc(callback);
        else
            callback(code);
    }

    public int onLoginFinish(byte[] data) => onLoginFinish(data, LatestClientKey);

    public void onLoginSucess(SAccountInfo record) => Adopt(record, LatestClientKey);

    internal static string AccountFileOf(string name) => $"nuv_{name}.bytes";

    /// <summary>Sends a login with a new client key, and stores the reply with that key however logins overlap.</summary>
    /// <param name="build">Makes the request from the client key and its RSA form.</param>
    internal void SendLogin(
        string path, string appSecret, string? publicKey, Func<string, string, IMessage> build, OnCodeCallback? callback)
    {
        string clientKey = genSignKey();
        string encryptedKey;
        try
        {
            encryptedKey = RsaHelper.b64Encrypt(clientKey, publicKey);
        }
        catch (Exception error)
        {
            // A malformed key fails in many ways: an empty modulus, for one, as an index out of range.
            Log.Alert($"{path} was not sent, because the configuration's public key is unusable: {error.Message}");
            MainLoop.Post(() => callback?.Invoke(ResultCode.Unsendable));
            return;
        }

        sendSignedMessage(path, appSecret, build(clientKey, encryptedKey), data => onLoginFinish(data, clientKey), callback);
    }

    /// <summary>Renews the held account by its refresh token.</summary>
    internal void SendAutoLogin(string path, string appSecret, string? publicKey, OnCodeCallback? callback)
    {
        if (AccountInfo is not { } account)
        {
            callback?.Invoke(ResultCode.AccountUnknown);
            return;
        }

        SendLogin(path, appSecret, publicKey, (clientKey, encryptedKey) => new SAutoLoginRequest
        {
            CommonInfo = NuvSdk.Instance.CommonInfo,
            AccountUid = account.AccountUid,
            RefreshToken = account.RefreshToken,
            SignKey = encryptedKey,
            ClientKey = clientKey,
        }, callback);
    }

    private static string DisplayName(RespCode code) => Enum.GetName(code) ?? ((int)code).ToString(CultureInfo.InvariantCulture);

    private int onLoginFinish(byte[] data, string clientKey)
    {
        var reply = SLoginResponse.Parser.ParseFrom(data);
        Log.Info($"<color=darkblue>onLoginFinish  name: {name},  resp: {LogText.Of(reply)}</color>");
        if (reply.Code == RespCode.Success)
        {
            var record = new SAccountInfo
            {
                AccountUid = reply.AccountUid,
                AccessToken = reply.AccessToken,
                AccessTokenExpires = reply.AccessTokenExpires,
                RefreshToken = reply.RefreshToken,
                RefreshTokenExpires = reply.RefreshTokenExpires,
                NickName = reply.NickName,
                AvatarUri = reply.AvatarUri,
            };
            Adopt(record, clientKey);
        }

        var parameters = new Dictionary<string, string> { ["code"] = DisplayName(reply.Code) };
        EventService.Instance.trackEvent("nuv_login", reply.AccountUid, parameters, EventService.TRACK_SES);
        return (int)reply.Code;
    }

    private void Adopt(SAccountInfo record, string clientKey)
    {
        record.SignKey = clientKey;
        AccountInfo = record;
        IsLogin = true;
        save();
    }
}
