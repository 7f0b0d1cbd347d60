using Jovamepb;
using Nuv.Common;

namespace Kuai.Platform;

public sealed partial class JOVService
{
    // What the common part of the last successful reply said: the balance, the clock and the prices.
    public sealed partial class Service
    {
        private JovBaseResp? mBaseResponse;
        private JovGcfg? mGcfg;
        private long mServerTimestamp;

        /// <summary>The device's time when <see cref="mServerTimestamp"/> arrived.</summary>
        private long mUpdateTimestamp;

        public static long GetTimeStamp() => SDevice.Instance.timeNow();

        public int GetToken() => mBaseResponse?.Token ?? 0;

        public long GetNextDayTime() => mBaseResponse?.NextDayTime ?? 0;

        /// <summary>Runs on with the device's clock, but never goes back before the last reply.</summary>
        public long GetServerTime() => mServerTimestamp + Math.Max(0, GetTimeStamp() - mUpdateTimestamp);

        public OneItemCfg? GetItem(string uid) => mGcfg?.ItemCfgs.GetValueOrDefault(uid);

        /// <summary>The first step in adopting any reply, so that one without this part changes nothing.</summary>
        private void DealBaseResponse(JovBaseResp? @base)
        {
            mBaseResponse = @base ?? throw new InvalidDataException("A successful reply has no base.");
            mServerTimestamp = @base.ServerTime;
            mUpdateTimestamp = GetTimeStamp();
            mGcfg = @base.Gcfg ?? mGcfg;
        }
    }
}
