/*
 * Every rewarded placement goes through ShowRewarded, which reports the request, checks that an
 * advertisement is loaded, remembers the topmost window and passes the placement's handler to the
 * SDK. When the outcome arrives, the handler closes that window and grants what was paid for.
 * ShowOrExplain adds a tip when nothing could be shown; the countdown placement skips it and stays
 * silent. Any advertisement shown also clears mShowSessionOnAd, which makes the next
 * ShowSessionOnAd call do nothing but set it again.
 */
using Kuai.Platform;
using Nuv;
using Nuv.Common;

namespace Kuai.Game;

public delegate void GlobalADRewardCallback(bool isReward, string displayId);

/// <summary>Shows the advertisement of each placement, and turns its outcome into what it pays for.</summary>
public sealed class GlobalAD : SSingle<GlobalAD>
{
    private const string SessionOn = "session_on";

    /// <summary>The end of an advertisement is a resume too, and must not bring on another one.</summary>
    private bool mShowSessionOnAd = true;

    /// <summary>The window that a reward closes. A late reply can open another over it while the advertisement shows.</summary>
    private Node? askingWindow;

    private GlobalAD()
    {
    }

    public void Init()
    {
        var settings = GameSettings.Current;
        SMaxSdk.Instance.InitializeSdk(new SMaxSdkConfig
        {
            SdkKey = settings.AdSdkKey,
            InterstitialId = settings.AdInterstitialId,
            RewardedAdId = settings.AdRewardedId,
        });
        (SEvent.DataVersion, SEvent.Token) = ("0", settings.AdEventToken);
    }

    public bool isRewardedVideoReady() => SMaxSdk.Instance.IsRewardedAdReady();

    public void ShowUseItemAD() => ShowOrExplain(Item.Chosen.Uid, OnUseItemAdResult);

    public void ShowResurrectionAD() => ShowOrExplain(Item.Resurrection, OnResurrectionAdResult);

    public void ShowClaimDiamonds() => ShowOrExplain("claim_diamonds", OnClaimDiamondsAdResult);

    /// <summary>
    /// The callback hears of both ways this can end: false at once when no advertisement could be
    /// shown, otherwise the outcome that OnClaimTokenAdResult passes on.
    /// </summary>
    public void ShowClaimToken(GlobalADRewardCallback? callback)
    {
        if (!ShowOrExplain(Global.ChestPlace, isReward => OnClaimTokenAdResult(isReward, callback)))
            callback?.Invoke(false, Global.ChestPlace);
    }

    public void ShowCountdownAd() => ShowRewarded("countdown_ad", OnCountdownAdResult);

    public void ShowSessionOnAd()
    {
        // After an advertisement the flag is false, so the first call only sets it back to true
        // and returns; the second call may show an interstitial again.
        if (!mShowSessionOnAd)
        {
            mShowSessionOnAd = true;
            return;
        }

        // Reported before the readiness check, so requests that find nothing loaded are counted as
        // well.
        ReportRequest(SessionOn);
        if (!SMaxSdk.Instance.IsInterstitialReady())
            return;

        SMaxSdk.Instance.ShowInterstitial(SessionOn, onClose: null);
        mShowSessionOnAd = false;
    }

    private void OnUseItemAdResult(bool isReward)
    {
        if (!isReward)
            return;

        CloseAskingWindow();
        WindowsController.Open(WindowsName.WinEffectUseItem);
    }

    /// <summary>It pays nothing, but the wrapper reports an advertisement's revenue only when somebody listens.</summary>
    private static void OnCountdownAdResult(bool isReward)
    {
    }

    private void OnResurrectionAdResult(bool isReward)
    {
        if (!isReward)
            return;

        CloseAskingWindow();
        EventCenter.Broadcast(EventTypes.RefreshFreeNextData);
    }

    private void OnClaimDiamondsAdResult(bool isReward)
    {
        if (!isReward)
            return;

        CloseAskingWindow();
        Global.getDiamonds = 0;
    }

    private void OnClaimTokenAdResult(bool isReward, GlobalADRewardCallback? callback)
    {
        if (isReward)
            CloseAskingWindow();

        callback?.Invoke(isReward, Global.ChestPlace);
    }

    private void CloseAskingWindow() => WindowsController.Close(askingWindow);

    private static void ReportRequest(string placement)
    {
        // Set on each request, ahead of the event, so that the event goes out under the current
        // account.
        SEvent.UserId = JOVService.GetInstance().GetAccountUid();
        SEvent.AdRequest(placement);
    }

    private static void ShowTip() => ToolTipController.Warn(Localized("MSG_10002"));

    private bool ShowOrExplain(string placement, OnRewarded onResult)
    {
        bool isShown = ShowRewarded(placement, onResult);
        if (!isShown)
            ShowTip();

        return isShown;
    }

    private bool ShowRewarded(string placement, OnRewarded onResult)
    {
        ReportRequest(placement);
        if (!isRewardedVideoReady())
            return false;

        // Read before the advertisement starts, while the asking window is still last in the list.
        // It is null without a controller or with an empty list, and each later rewarded
        // advertisement overwrites it.
        askingWindow = WindowsController.Instance?.WindowsList is [.., var last] ? last : null;
        SMaxSdk.Instance.ShowRewardedAd(placement, onResult, onClose: null);
        // Reached only when an advertisement was shown; a failed attempt leaves the next session
        // advertisement enabled.
        mShowSessionOnAd = false;
        return true;
    }
}
