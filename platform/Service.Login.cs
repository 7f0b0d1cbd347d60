using Jovamepb;
using Kuai.Engine;
using Nuv.Common;

namespace Kuai.Platform;

public sealed partial class JOVService
{
    public sealed partial class Service
    {
        private const int LaunchCodeLength = 8;
        private const int ClientKeyLength = 32;

        private string mClientKey = "";
        private string mAccessToken = "";
        private string mAccountUid = "";
        private string mTokenUid = "";
        private string mNickName = "";
        private bool mIsLogin;

        /// <summary>The launch code of the last successful login, if it had one.</summary>
        private string? mLastCdk;

        public bool IsLogin() => mIsLogin;

        public string GetAccountUid() => mAccountUid;

        public string GetNickName() => mNickName;

        public bool NeedLogin() => GetOpenAppCDK() is { } cdk ? cdk != mLastCdk : !mIsLogin;

        /// <summary>
        /// Logs in with a launch code not used yet, else with the stored session, else afresh. When there is nothing
        /// to do, or no address, the callback never runs.
        /// </summary>
        public void Login(OnCodeCallback? callback)
        {
            if (string.IsNullOrEmpty(mUri))
                return;

            string? cdk = GetOpenAppCDK();
            if (cdk is not null && cdk != mLastCdk)
            {
                Log.Info($"JOVService Login openAppCDK: {LeftOut}");
                Login(cdk, callback);
            }
            else if (cdk is null && !mIsLogin)
            {
                bool isStored = LoadLocalData();
                Log.Info($"JOVService Login autoLogin: {isStored}");
                if (isStored)
                    AutoLogin(callback);
                else
                    Login(cdk: null, callback);
            }
        }

        /// <summary>The login code that a launching app handed over, if any.</summary>
        private static string? GetOpenAppCDK() =>
            AppsInteract.GetOpenAppArguments() is { Length: LaunchCodeLength } text && text.All(char.IsAsciiLetterOrDigit)
                ? text
                : null;

        private static string CreateClientKey() => RandomStringBuilder.Instance.Create(ClientKeyLength);

        private void Login(string? cdk, OnCodeCallback? callback)
        {
            string key = CreateClientKey();
            var request = new JovLoginRequest { CommonInfo = GetCommonInfo(), Cdkey = cdk ?? "", ClientKey = key };
            SendMessage(SERVICE_NAME_LOGIN, request, data => OnLoginResponse(cdk, key, data), callback);
        }

        private void AutoLogin(OnCodeCallback? callback)
        {
            string key = CreateClientKey();
            var request = new JovAutoLoginRequest { CommonInfo = GetCommonInfo(), AccountUid = mAccountUid, ClientKey = key };
            SendMessage(SERVICE_NAME_AUTO_LOGIN, request, data => OnAutoLoginResponse(key, data), callback);
        }

        private int OnLoginResponse(string? cdk, string clientKey, byte[] data) =>
            DealLoginResponse(cdk, clientKey, ReadReply("LoginCallBack", JovLoginResponse.Parser, data));

        private int OnAutoLoginResponse(string clientKey, byte[] data) =>
            DealLoginResponse(cdk: null, clientKey, ReadReply("AutoLoginCallBack", JovLoginResponse.Parser, data));

        private int DealLoginResponse(string? cdk, string clientKey, JovLoginResponse reply)
        {
            if (reply.Code != RespCode.Success)
                return (int)reply.Code;

            DealBaseResponse(reply.Base);
            DealRepeatedRewards(reply.Rewards);
            mClientKey = clientKey;
            mAccountUid = reply.AccountUid;
            mNickName = reply.NickName;
            mAccessToken = reply.AccessToken;
            mTokenUid = reply.TokenUid;
            SaveLocalData();

            // Only now: if the file could not be written, the next resume has to try the same code again.
            mLastCdk = cdk;
            mIsLogin = true;
            return ResultCode.Success;
        }
    }
}
