using System.Globalization;
using Kuai.Engine;
using Nuv;

namespace Kuai.Tests.Sdk;

public sealed class AdvertisementTests : FolderTest
{
    private static AdInfo Ad => new("network", "slot", 0.25);

    [Fact]
    public void A_failed_load_is_tried_again_ever_later_until_one_succeeds() => Start(static folder =>
    {
        using var rig = new SdkRig(folder);
        var events = Initialize(rig);
        Assert.Equal(["load Interstitial i", "load Rewarded r"], rig.Mediation.Calls);
        void AssertRetry(int seconds)
        {
            rig.Mediation.Calls.Clear();
            events.OnAdLoadFailedEvent("r", new AdError("no fill"));
            // Stops just before the delay is over to prove that nothing loads early; one more step
            // must then start the load.
            rig.Host.Advance(seconds - 0.02);
            Assert.Empty(rig.Mediation.Calls);
            rig.Host.Step();
            Assert.Equal(["load Rewarded r"], rig.Mediation.Calls);
        }

        // The delay doubles with each failure and stops growing at 64 seconds. The order matters
        // because each call adds one failure; a successful load brings the delay back to 2.
        Array.ForEach([2, 4, 8, 16, 32, 64, 64], AssertRetry);
        events.OnAdLoadedEvent("r", Ad);
        AssertRetry(2);
    });

    [Fact]
    public void Only_eight_seconds_of_watching_earn_the_reward_and_its_report() => Start(static folder =>
    {
        using var rig = new SdkRig(folder);
        List<string> heard = [];
        void Show() => SMaxSdk.Instance.ShowRewardedAd("boxs", earned => heard.Add($"{earned}"), () => heard.Add("closed"));
        // Neither this call, before initialization, nor the next, with no ad loaded, may show
        // anything or call back.
        Show();
        var events = Initialize(rig);
        Show();
        Assert.DoesNotContain("show Rewarded r", rig.Mediation.Calls);

        rig.Mediation.HasAd = true;
        SEvent.AdRequest("before there is a token");
        (SEvent.Token, SEvent.UserId) = ("token", "user");
        var culture = CultureInfo.CurrentCulture;
        // With a decimal comma as the current culture, the revenue must still be reported as 0.25
        // and not as 0,25.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        // Tests both sides of the limit: 7 seconds give False and no report, 8 give True and the
        // only report.
        foreach (int seconds in new[] { 7, 8 })
        {
            rig.Mediation.Calls.Clear();
            Show();
            rig.Pass(seconds);
            events.OnAdReceivedRewardEvent("r", new AdReward("coin", 1), Ad);
            // The network's reward event is repeated on purpose: it must neither call back nor
            // report twice.
            events.OnAdReceivedRewardEvent("r", new AdReward("coin", 1), Ad);
            events.OnAdHiddenEvent("r", Ad);
            Assert.Equal(["show Rewarded r", "load Rewarded r"], rig.Mediation.Calls);
        }

        CultureInfo.CurrentCulture = culture;
        Assert.Equal(["False", "closed", "True", "closed"], heard);
        Assert.Equal(
            "token: sevent=rewarded_ad_displayed ad_network_name=network ad_placement_id=slot ad_revenue=0.25 ad_type=1 "
            + "place=boxs isdebug=false server_uid= version=1.2.0 user_id=user data_version=",
            Assert.Single(rig.Attribution.Events));
    });

    [Fact]
    public void An_interstitial_is_reloaded_however_it_ends_and_a_resume_is_reported() => Start(static folder =>
    {
        using var rig = new SdkRig(folder);
        var events = Initialize(rig);
        rig.Mediation.HasAd = true;
        rig.Mediation.Calls.Clear();
        SMaxSdk.Instance.ShowInterstitial("session_on", () => rig.Mediation.Calls.Add("closed"));
        // A failed display and a hidden ad each start a new load, but the caller hears "closed"
        // just once.
        events.OnAdDisplayFailedEvent("i", new AdError("gone"), Ad);
        events.OnAdHiddenEvent("i", Ad);
        Assert.Equal(["show Interstitial i", "load Interstitial i", "load Interstitial i", "closed"], rig.Mediation.Calls);

        // The token is set only now, so that the single event expected below can come from the
        // resume; the pause itself reports nothing.
        SEvent.Token = "token";
        foreach (bool paused in new[] { true, false })
        {
            App.SetPaused(PauseReasons.Minimized, paused);
            rig.Host.Step();
        }

        Assert.StartsWith("token: sevent=session_on isdebug=", Assert.Single(rig.Attribution.Events));
    });

    /// <summary>
    /// Initialization starts a load for both ad types at once, so tests clear Calls afterwards when
    /// they want to see just their own.
    /// </summary>
    private static IMediationListener Initialize(SdkRig rig)
    {
        SMaxSdk.Instance.InitializeSdk(new SMaxSdkConfig { SdkKey = "key", InterstitialId = "i", RewardedAdId = "r" });
        rig.Mediation.Listener.OnSdkInitializedEvent();
        return rig.Mediation.Listener;
    }
}
