/*
 * Holds the advertisement state and the entry points through which a game sets up, loads and shows
 * its units. InitializeSdk stores the ids and the minimum watch time, then starts the SDK with
 * this object as its listener, whose handlers do the reloading. A show call stores its callbacks,
 * and the later reward and hidden events use them up. InitializeSdk has to come first: until then
 * the ids are null, so loads and shows do nothing.
 */
using Kuai.Engine;
using Nuv.Common;

namespace Nuv;

/// <summary>Keeps one interstitial and one rewarded advertisement loaded, shows them, and decides the reward.</summary>
public sealed partial class SMaxSdk : Component
{
    private static SMaxSdk? _instance;

    private readonly AdUnit interstitial;
    private readonly AdUnit rewarded;

    private OnRewarded? mOnRewarded;
    private bool mIsInitialized;
    private bool mVerboseLogging;
    private int mMinRewardTime;
    /// <summary>
    /// Unix seconds at which the latest rewarded showing began; the reward event subtracts this
    /// from the current time.
    /// </summary>
    private long mTimeStamp;
    private string mRewardedAdDisplayId = "";

    private SMaxSdk() : base("SMaxSdk")
    {
        interstitial = new AdUnit(AdFormat.Interstitial, "Interstitial", LoadInterstitial);
        rewarded = new AdUnit(AdFormat.Rewarded, "RewardedAd", LoadRewardedAd);
    }

    /// <summary>
    /// The assignment takes no lock, so first use belongs on the main loop.
    /// </summary>
    public static SMaxSdk Instance => _instance ??= Scene.Add(new SMaxSdk());

    private static IMediationSdk Mediation => SdkEnvironment.Mediation;

    public void InitializeSdk(SMaxSdkConfig config)
    {
        // Set before Mediation.Initialize, because its initialised event starts both loads, and a
        // load skips a unit whose id is null.
        interstitial.Id = config.InterstitialId;
        rewarded.Id = config.RewardedAdId;
        mMinRewardTime = config.MinRewardTime;
        SetVerboseLogging(config.VerboseLogging);
        Mediation.Initialize(config.SdkKey, this);
        Trace("InitializeSdk");
    }

    public bool IsInitialized() => mIsInitialized;

    public void SetVerboseLogging(bool enabled)
    {
        mVerboseLogging = enabled;
        Mediation.SetVerboseLogging(enabled);
    }

    public void SetUsetId(string userId) => Mediation.SetUserId(userId);

    public long GetTimeStamp() => SDevice.Instance.timeNow();

    public void LoadInterstitial() => Load(interstitial);

    public void LoadRewardedAd() => Load(rewarded);

    public bool IsInterstitialReady() => mIsInitialized && interstitial.IsReady;

    public bool IsRewardedAdReady() => mIsInitialized && rewarded.IsReady;

    /// <summary>Does nothing, and calls nothing, while no advertisement is ready.</summary>
    public void ShowInterstitial(string displayId, OnClosed? onClose)
    {
        if (interstitial.IsReady)
            Show(interstitial, onClose);
    }

    /// <summary>Does nothing, and calls nothing, while no advertisement is ready.</summary>
    public void ShowRewardedAd(string displayId, OnRewarded? onRewarded, OnClosed? onClose)
    {
        if (!rewarded.IsReady)
            return;

        // The reward event reads these three fields, so they are in place before Show. Assigning
        // the callback even when it is null also drops one left from an earlier showing that
        // earned no reward.
        mTimeStamp = GetTimeStamp();
        mRewardedAdDisplayId = displayId;
        mOnRewarded = onRewarded;
        Show(rewarded, onClose);
    }

    protected override void OnPause(bool paused)
    {
        // Only a return to the foreground counts as a session start.
        if (!paused)
            SEvent.SessionOn();
    }

    private void Load(AdUnit unit)
    {
        // A kind of advertisement that the game lacks has no id, so callers can ask for both loads
        // without checking.
        if (unit.Id is null)
            return;

        Mediation.Load(unit.Format, unit.Id);
        Trace($"Load{unit.Name}:{unit.Id}");
    }

    private void Show(AdUnit unit, OnClosed? onClose)
    {
        Trace($"Show{unit.Name}:{unit.Id}");
        // Stored before the SDK is called, so the hidden event finds this showing's callback and
        // not an older one.
        unit.OnClosed = onClose;
        // The id cannot be null here: both callers test IsReady first, which is false without an
        // id.
        Mediation.Show(unit.Format, unit.Id!);
    }

    private void Trace(string line)
    {
        if (mVerboseLogging)
            Log.Info($"[SMaxSdk] {line}");
    }

    /// <summary>
    /// Gathers what differs between the two kinds. Load is a delegate to the owner's method, so an
    /// event handler can reload a unit without knowing its kind.
    /// </summary>
    private sealed class AdUnit(AdFormat format, string name, Action load)
    {
        public AdFormat Format => format;

        public string Name => name;

        public Action Load => load;

        public string? Id { get; set; }

        /// <summary>Failed loads since the last one that succeeded.</summary>
        public int RetryAttempt { get; set; }

        public OnClosed? OnClosed { get; set; }

        public bool IsReady => Id is not null && Mediation.IsReady(format, Id);
    }
}
