using Kuai.Engine;
using Nuv.Common;
using Nuv.Proto;

namespace Kuai.Platform;

public sealed partial class JOVService
{
    public sealed partial class Service
    {
        /// <summary>The session file, in the folder of <see cref="SIO"/>.</summary>
        public const string SAVE_NAME_ACCOUNT_INFO = "JOVService.AccountInfo";

        /// <summary>Deletes the session stored for the server <paramref name="tag"/>. The one in memory goes on.</summary>
        public static void DeleteLocalData(string tag)
        {
            SIO.Instance.deleteServerPathFile(tag, SAVE_NAME_ACCOUNT_INFO);
            Log.Info("JOVService DeleteLocalData");
        }

        public void SaveLocalData()
        {
            StoredRecord.SaveProtected(SAVE_NAME_ACCOUNT_INFO, new SAccountInfo
            {
                AccountUid = mAccountUid,
                AccessToken = mAccessToken,
                NickName = mTokenUid,
                SignKey = mClientKey,
            });
            Log.Info("JOVService SaveLocalData");
        }

        public bool LoadLocalData()
        {
            if (StoredRecord.LoadProtected(SAVE_NAME_ACCOUNT_INFO, SAccountInfo.Parser) is not { } stored)
                return false;

            // A damaged file can still parse, and a refused automatic login is never followed by a fresh one.
            if (stored.AccountUid.Length == 0 || stored.SignKey.Length == 0)
            {
                StoredRecord.LogUnreadable(SAVE_NAME_ACCOUNT_INFO, "The record holds no session.");
                return false;
            }

            mAccountUid = stored.AccountUid;
            mAccessToken = stored.AccessToken;
            mTokenUid = stored.NickName;
            mClientKey = stored.SignKey;
            Log.Info($"JOVService LoadLocalData {LeftOut}, {LeftOut}, {mAccountUid}, {mTokenUid}");
            return true;
        }
    }
}
