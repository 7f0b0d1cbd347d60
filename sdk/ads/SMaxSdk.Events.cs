/*
 * Keeps both ad units loaded and decides the reward as the mediation SDK reports back.
 * Initialisation starts the first loads, a failed load is retried after a growing delay, and a
 * failed display or a closed advertisement loads the next at once. UnitOf maps the reported id to
 * its unit; an unknown id is traced at most. The reward check uses the start time, place and
 * callback that ShowRewardedAd stored.
 */
using System.Globalization;

namespace Nuv;

public sealed partial class SMaxSdk : IMediationListener
{
    /// <summary>The delay before another load doubles this often, up to 64 seconds.</summary>
    private const int MaxDoublings = 6;

    void IMediationListener.OnSdkInitializedEvent()
    {
        Trace("The SDK is initialised; loading starts");
        mIsInitialized = true;
        LoadInterstitial();
        LoadRewardedAd();
    }

    void IMediationListener.OnAdLoadedEvent(string unitId, AdInfo info)
    {
        TraceAd("OnAdLoadedEvent", unitId, info);
        UnitOf(unitId)?.RetryAttempt = 0;
    }

    void IMediationListener.OnAdLoadFailedEvent(string unitId, AdError failure)
    {
        Trace($"OnAdLoadFailedEvent:{unitId} ErrorInfo:{failure}");
        if (UnitOf(unitId) is not { } unit)
            return;

        // The counter rises before use, so the first failure waits 2 seconds, the second 4, and
        // the sixth and later ones 64. A successful load sets it back to 0.
        int delay = 1 << Math.Min(MaxDoublings, ++unit.RetryAttempt);
        Trace($"Invoke Load{unit.Name}:{delay}");
        After(delay, unit.Load);
    }

    void IMediationListener.OnAdDisplayedEvent(string unitId, AdInfo info) => TraceAd("OnAdDisplayedEvent", unitId, info);

    void IMediationListener.OnAdClickedEvent(string unitId, AdInfo info) => TraceAd("OnAdClickedEvent", unitId, info);

    void IMediationListener.OnAdRevenuePaidEvent(string unitId, AdInfo info) => TraceAd("OnAdRevenuePaidEvent", unitId, info);

    void IMediationListener.OnAdDisplayFailedEvent(string unitId, AdError failure, AdInfo info)
    {
        TraceAd("OnAdDisplayFailedEvent", unitId, info, " ErrorInfo:", failure);
        UnitOf(unitId)?.Load();
    }

    void IMediationListener.OnAdHiddenEvent(string unitId, AdInfo info)
    {
        TraceAd("OnAdHiddenEvent", unitId, info);
        if (UnitOf(unitId) is not { } unit)
            return;

        // Requested before the callback runs, so a callback that throws cannot prevent the next
        // load.
        unit.Load();

        // Cleared before the call, which may show the next advertisement.
        var onClosed = unit.OnClosed;
        unit.OnClosed = null;
        onClosed?.Invoke();
    }

    void IMediationListener.OnAdReceivedRewardEvent(string unitId, AdReward reward, AdInfo info)
    {
        TraceAd("OnAdReceivedRewardEvent", unitId, info, " Reward:", reward);
        if (UnitOf(unitId) != rewarded)
            return;

        long elapsed = GetTimeStamp() - mTimeStamp;
        Trace($"RewardEvent:{elapsed} / {mMinRewardTime} {elapsed > mMinRewardTime}");
        // A repeated reward event for one showing stops here, as the first cleared the callback.
        // Without a callback no reward is tracked either.
        if (mOnRewarded is not { } onRewarded)
            return;

        // Reaching the minimum is enough: with 8 seconds required and a start at 100, 108 earns
        // the reward and 107 does not.
        bool isReward = elapsed >= mMinRewardTime;
        // The place is copied and the callback cleared first, because onRewarded may show another
        // advertisement, which overwrites both fields.
        string place = mRewardedAdDisplayId;
        mOnRewarded = null;
        onRewarded(isReward);
        if (isReward)
        {
            string revenue = info.Revenue.ToString(CultureInfo.InvariantCulture);
            SEvent.AdReward(info.NetworkName, info.NetworkPlacement, revenue, SEvent.AD_TYPE.REWARD, place);
        }
    }

    /// <summary>
    /// The two ids must differ, since the interstitial is compared first and would take the
    /// rewarded unit's events.
    /// </summary>
    private AdUnit? UnitOf(string unitId) => unitId == interstitial.Id ? interstitial : unitId == rewarded.Id ? rewarded : null;

    private void TraceAd(string eventName, string unitId, AdInfo info, string label = "", object? detail = null)
    {
        if (mVerboseLogging)
            Trace($"{eventName}:{unitId} AdInfo:{info}{label}{detail}");
    }
}
