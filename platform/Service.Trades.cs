using Google.Protobuf;
using Jovamepb;
using Nuv.Common;

namespace Kuai.Platform;

public sealed partial class JOVService
{
    // A trade is a request that changes the balance: a claim or a purchase.
    public sealed partial class Service
    {
        private int mTradesInFlight;

        /// <summary>
        /// Reports 1 when the reward has been paid, be it by this claim or by an earlier one whose reply was lost.
        /// Any refusal also fetches the list again.
        /// </summary>
        public void ClaimReward(string rewardUid, int multiple, OnCodeCallback? callback)
        {
            var request = new ClaimRewardRequest
            {
                CommonInfo = GetCommonInfo(),
                AccountUid = mAccountUid,
                RewardUid = rewardUid,
                Multiple = multiple,
            };
            SendTrade(SERVICE_NAME_CLAIM_REWARD, request, data => OnClaimRewardResponse(rewardUid, data), callback);
        }

        public void UseItem(string itemUid, int count, OnCodeCallback? callback)
        {
            var request = new UseItemRequest
            {
                CommonInfo = GetCommonInfo(),
                AccountUid = mAccountUid,
                ItemUid = itemUid,
                Count = count,
            };
            SendTrade(SERVICE_NAME_USE_ITEM, request, OnUseItemResponse, callback);
        }

        private void SendTrade(string path, IMessage request, OnDataCallback dataCallback, OnCodeCallback? callback)
        {
            mTradesInFlight++;
            mIsListStale |= mLockGetRewards;
            SendMessage(path, request, dataCallback, code =>
            {
                mTradesInFlight--;
                RefetchStaleList();
                callback?.Invoke(code);
            });
        }

        private int OnClaimRewardResponse(string rewardUid, byte[] data)
        {
            var reply = ReadReply("ClaimReward", ClaimRewardResponse.Parser, data);
            if (reply.Code == RespCode.Success)
            {
                DealBaseResponse(reply.Base);
                DealNextReward(rewardUid, reply.Next);
            }
            else if (reply.Code > RespCode.Success)
            {
                mIsListStale = true;
            }

            return reply.Code == RespCode.JovRewardAlreadClaimed ? ResultCode.Success : (int)reply.Code;
        }

        private int OnUseItemResponse(byte[] data)
        {
            var reply = ReadReply("Expend", UseItemResponse.Parser, data);
            if (reply.Code == RespCode.Success)
                DealBaseResponse(reply.Base);

            return (int)reply.Code;
        }
    }
}
