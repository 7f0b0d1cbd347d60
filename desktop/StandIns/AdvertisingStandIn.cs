/*
 * Plays out an advertisement's life by posting listener callbacks to the main loop instead of
 * making them inside the caller's own call. Load marks a format as loaded, Show spends that mark
 * and adds a card to the scene, and closing the card runs End, which lifts the pause and reports
 * the reward and the hiding. Initialize comes first, since callbacks that run without a listener
 * are dropped.
 */
using Kuai.Engine;
using Nuv;

namespace Kuai.Desktop;

/// <summary>In place of a mediation SDK: every load succeeds, and every advertisement is an <see cref="AdCard"/>.</summary>
internal sealed class AdvertisingStandIn : IMediationSdk
{
    private static readonly AdInfo Info = new(NetworkName: "Placeholder", NetworkPlacement: "card", Revenue: 0);

    /// <summary>
    /// Keyed by format alone: two units of one format share a mark, and two loads in a row allow
    /// one show.
    /// </summary>
    private readonly HashSet<AdFormat> loaded = [];
    private IMediationListener? listener;
    private bool isShowing;

    public void SetVerboseLogging(bool enabled)
    {
    }

    public void SetUserId(string userId)
    {
    }

    public void Initialize(string sdkKey, IMediationListener listener)
    {
        this.listener = listener;
        MainLoop.Post(listener.OnSdkInitializedEvent);
    }

    public void Load(AdFormat format, string unitId) => MainLoop.Post(() =>
    {
        loaded.Add(format);
        listener?.OnAdLoadedEvent(unitId, Info);
    });

    public bool IsReady(AdFormat format, string unitId) => !isShowing && loaded.Contains(format);

    public void Show(AdFormat format, string unitId)
    {
        // Remove both tests and spends the mark. While a card is up the first test already fails
        // the call, so a mark loaded meanwhile is kept.
        if (isShowing || !loaded.Remove(format))
        {
            MainLoop.Post(() => listener?.OnAdDisplayFailedEvent(unitId, new AdError("No advertisement is ready."), Info));
            return;
        }

        SetShowing(true);
        Scene.Add(
            new AdCard(format, onClick: () => listener?.OnAdClickedEvent(unitId, Info), onClose: () => End(format, unitId)));
        MainLoop.Post(() =>
        {
            listener?.OnAdDisplayedEvent(unitId, Info);
            if (format == AdFormat.Rewarded)
                listener?.OnAdRevenuePaidEvent(unitId, Info);
        });
    }

    private void End(AdFormat format, string unitId)
    {
        SetShowing(false);
        MainLoop.Post(() =>
        {
            // Reported however early the card was closed: the wrapper decides whether it was watched long enough.
            if (format == AdFormat.Rewarded)
                listener?.OnAdReceivedRewardEvent(unitId, new AdReward("reward", 1), Info);

            listener?.OnAdHiddenEvent(unitId, Info);
        });
    }

    /// <summary>
    /// The assignment inside the argument changes the field and the application's pause together.
    /// </summary>
    private void SetShowing(bool showing) => App.SetPaused(PauseReasons.Advertisement, isShowing = showing);
}
