using Jovamepb;
using Kuai.Engine;
using Nuv.Common;

namespace Kuai.Platform;

public sealed partial class JOVService
{
    public sealed partial class Service
    {
        private readonly List<OneReward> mRewardList = [];
        private bool mLockGetRewards;

        /// <summary>
        /// The last request for the list may have been answered before a claim or a purchase was, or a claim has been
        /// refused since. Its reply is dropped, and the list is fetched again once nothing else is under way.
        /// </summary>
        private bool mIsListStale;

        public IReadOnlyList<OneReward> GetRewardList() => mRewardList;

        /// <summary>The first reward at the place. Finding none once the platform's day is over fetches the list.</summary>
        public OneReward? GetRewardByPlace(string place)
        {
            foreach (var reward in mRewardList)
            {
                if (reward.Place == place)
                    return reward;
            }

            if (mBaseResponse is not null && GetServerTime() >= mBaseResponse.NextDayTime)
            {
                Log.Info("JOVService GetRewardByPlace flush rewards");
                GetRewards(callback: null);
            }

            return null;
        }

        /// <summary>Fetches the list. While that is already under way nothing is sent and the callback never runs.</summary>
        public void GetRewards(OnCodeCallback? callback)
        {
            if (mLockGetRewards)
                return;

            mLockGetRewards = true;
            mIsListStale = mTradesInFlight > 0;
            var request = new GetRewardsRequest { CommonInfo = GetCommonInfo(), AccountUid = mAccountUid };
            SendMessage(SERVICE_NAME_GET_REWARDS, request, OnGetRewardsResponse, code => OnGetRewardsDone(callback, code));
        }

        private int OnGetRewardsResponse(byte[] data)
        {
            var reply = ReadReply("GetRewards", GetRewardsResponse.Parser, data);
            if (reply.Code == RespCode.Success && !mIsListStale)
            {
                DealBaseResponse(reply.Base);
                DealRepeatedRewards(reply.Rewards);
            }

            return (int)reply.Code;
        }

        private void OnGetRewardsDone(OnCodeCallback? callback, int code)
        {
            mLockGetRewards = false;
            RefetchStaleList();
            callback?.Invoke(code);
        }

        private void RefetchStaleList()
        {
            if (mIsListStale && mTradesInFlight == 0)
                GetRewards(callback: null);
        }

        private void DealRepeatedRewards(IEnumerable<OneReward> rewards)
        {
            mRewardList.Clear();
            mRewardList.AddRange(rewards);
        }

        private void DealNextReward(string removeUid, OneReward? next)
        {
            int claimed = mRewardList.FindIndex(reward => reward.RewardUid == removeUid);
            if (claimed >= 0)
                mRewardList.RemoveAt(claimed);

            if (next is not null && !mRewardList.Exists(reward => reward.RewardUid == next.RewardUid))
                mRewardList.Add(next);
        }
    }
}
