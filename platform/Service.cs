/*
 * Builds the context that requests carry, signs and sends them, and parses the replies.
 * SendMessage serialises a request once, GetUri signs those bytes with the key that GetSignKey
 * picks for the path, and SHttp gets the address, the body and both callbacks. GetCommonInfo
 * refreshes a cached CommonInfo from the session's fields. The signing key also draws on session
 * state, so a new client key or access token changes the signature of later requests.
 */
using Google.Protobuf;
using Jovamepb;
using Kuai.Engine;
using Nuv;
using Nuv.Common;
using Nuv.Net;

namespace Kuai.Platform;

public sealed partial class JOVService
{
    /// <summary>One session with the platform. This file builds, signs and sends its requests.</summary>
    public sealed partial class Service(string? uri, string appUid, string appSecret)
    {
        private const string SERVICE_NAME_LOGIN = "/V1/jovame/login";
        private const string SERVICE_NAME_AUTO_LOGIN = "/V1/jovame/autoLogin";
        private const string SERVICE_NAME_GET_REWARDS = "/V1/jovame/getRewards";
        private const string SERVICE_NAME_CLAIM_REWARD = "/V1/jovame/claimReward";
        private const string SERVICE_NAME_USE_ITEM = "/V1/jovame/useItem";
        private const string PROTOCOL_TYPE = "p2p";

        /// <summary>What a log line shows in place of a secret.</summary>
        private const string LeftOut = "***";

        private readonly string? mUri = uri;
        private readonly string mAppUid = appUid;
        private readonly string mAppSecret = appSecret;
        private CommonInfo? mCommonInfo;

        /// <summary>The one context that all requests share. What can't be told just now keeps its last value.</summary>
        private CommonInfo GetCommonInfo()
        {
            // The values in this initialiser are read on the first call only and then kept; the
            // ones assigned below are refreshed on each call.
            var info = mCommonInfo ??= new CommonInfo
            {
                AppVersion = App.Version,
                BundleVersionCode = NuvSdk.Instance.GetPkgVersion()?.BundleVersionCode ?? "",
                PackageName = App.Identifier,
                Platform = App.Platform,
                SystemLanguage = App.SystemLanguage,
                AppUid = mAppUid,
            };

            var attribution = SdkEnvironment.Attribution;
            info.DeviceTime = mIsLogin ? GetServerTime() : GetTimeStamp();
            // A null or empty id leaves the stored one in place: after "abc", a call that finds no
            // id still reports "abc".
            info.AdjustId = attribution.Adid is { Length: > 0 } id ? id : info.AdjustId;
            info.Attribution = attribution.Attribution?.Network is { Length: > 0 } network ? network : info.Attribution;
            info.AccountUid = mAccountUid;
            info.TokenUid = mTokenUid;
            info.GcfgVersion = mGcfg?.GcfgVersion ?? 0;
            return info;
        }

        private void SendMessage(string path, IMessage request, OnDataCallback dataCallback, OnCodeCallback? codeCallback)
        {
            Log.Info($"JOVService SendMessage: {path}, IMessage: {LogText.Of(request)}");
            // The same array is signed and sent, because the signature must match the body byte
            // for byte.
            byte[] body = request.ToByteArray();
            SHttp.Instance.Send(GetUri(path, body), body, dataCallback, codeCallback);
        }

        private string GetUri(string path, byte[] body) =>
            $"{mUri}{path}?p={PROTOCOL_TYPE}&sign={Crypt.GenerateHmacSha1(body, GetSignKey(path))}";

        /// <summary>
        /// Login is signed with the app secret alone. Any other path, auto login included, joins
        /// three values with underscores: "s", "c" and "t" give "s_c_t".
        /// </summary>
        private string GetSignKey(string path)
        {
            Log.Info($"JOVService GetSignKey: {LeftOut}");
            return path == SERVICE_NAME_LOGIN ? mAppSecret : $"{mAppSecret}_{mClientKey}_{mAccessToken}";
        }

        /// <summary>
        /// A malformed body makes ParseFrom throw. Nothing is caught here, so inside an
        /// OnDataCallback the request ends with result 3.
        /// </summary>
        private static T ReadReply<T>(string title, MessageParser<T> parser, byte[] data) where T : IMessage<T>
        {
            var reply = parser.ParseFrom(data);
            Log.Info($"JOVService {title} Response: {LogText.Of(reply)}");
            return reply;
        }
    }
}
