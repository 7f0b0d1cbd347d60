using Google.Protobuf;
using Kuai.Engine;
using Nuv.Common;

namespace Nuv.Net;

/// <summary>The request client of one account: it builds and signs requests, and keeps the account's record.</summary>
public sealed partial class MsgService(
    string name, string uri, MsgService.AutoLoginHandler? autoLoginFunc, string? proto_type = null, string? public_key = null)
{
    private const string DefaultProtoType = "p2p";

    /// <summary>Sends a login by refresh token and reports its result once.</summary>
    public delegate void AutoLoginHandler(OnCodeCallback callback);

    public string? PublicKey => public_key;

    /// <summary>The URL of a request, signed with the account's session when <paramref name="sign"/> is set.</summary>
    public string getUri(string path, byte[] body, bool sign) => BuildUri(path, body, sign ? SessionKey : null);

    /// <param name="key">Null for no signature.</param>
    public void sendSignedMessage(string path, string? key, IMessage msg, OnDataCallback? dataCallback, OnCodeCallback? callback)
    {
        byte[] body = BodyOf(path, msg);
        SHttp.Instance.Send(BuildUri(path, body, key), body, dataCallback, callback);
    }

    public void sendUnSignedMessage(string path, IMessage msg, OnDataCallback? dataCallback, OnCodeCallback? callback) =>
        sendSignedMessage(path, key: null, msg, dataCallback, callback);

    public void sendUnSignedMessage(string path, IMessage msg, OnCallback? callback) => SendRaw(path, msg, sign: false, callback);

    public void sendMessageNoCheck(string path, IMessage msg, OnDataCallback? dataCallback, OnCodeCallback? callback) =>
        sendSignedMessage(path, SessionKey, msg, dataCallback, callback);

    public void sendMessageNoCheck(string path, IMessage msg, OnCallback? callback) => SendRaw(path, msg, sign: true, callback);

    /// <summary>Checks the account, renewing its access token if need be, then sends signed with the session.</summary>
    public void sendMessage(string path, IMessage msg, OnDataCallback? dataCallback, OnCodeCallback? callback) =>
        checkAccount(SendOnSuccess(path, msg, dataCallback, callback));

    public void sendMessage(string path, IMessage msg, OnCallback? callback) => checkAccount(SendOnSuccess(path, msg, callback));

    /// <summary>What follows an account check: the session-signed send, or the check's code for the caller.</summary>
    internal OnCodeCallback SendOnSuccess(string path, IMessage msg, OnDataCallback? dataCallback, OnCodeCallback? callback) =>
        OnSuccess(() => sendMessageNoCheck(path, msg, dataCallback, callback), callback);

    internal OnCodeCallback SendOnSuccess(string path, IMessage msg, OnCallback? callback) =>
        OnSuccess(() => sendMessageNoCheck(path, msg, callback), code => callback?.Invoke(code, null));

    private static OnCodeCallback OnSuccess(Action send, OnCodeCallback? refuse) => code =>
    {
        if (code == ResultCode.Success)
            send();
        else
            refuse?.Invoke(code);
    };

    private static byte[] BodyOf(string path, IMessage msg)
    {
        Log.Info($"<color=darkblue>service_name: {path}, msg: {LogText.Of(msg)}</color>");
        return msg.ToByteArray();
    }

    private void SendRaw(string path, IMessage msg, bool sign, OnCallback? callback)
    {
        byte[] body = BodyOf(path, msg);
        SHttp.Instance.Send(getUri(path, body, sign), body, callback);
    }

    private string BuildUri(string path, byte[] body, string? key)
    {
        string unsigned = $"{uri}{path}?v=1&p={proto_type ?? DefaultProtoType}";
        return key is null ? unsigned : $"{unsigned}&sign={Crypt.GenerateHmacSha1(body, key)}";
    }
}
