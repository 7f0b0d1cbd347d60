/*
 * Carries the mediation SDK's reports to SMaxSdk, which passes itself to IMediationSdk.Initialize.
 * Apart from the initialisation event, each call names its ad unit by id. The id is needed because
 * one listener serves both the interstitial and the rewarded unit.
 */
namespace Nuv;

public interface IMediationListener
{
    void OnSdkInitializedEvent();

    void OnAdLoadedEvent(string unitId, AdInfo info);

    void OnAdLoadFailedEvent(string unitId, AdError failure);

    void OnAdDisplayedEvent(string unitId, AdInfo info);

    void OnAdDisplayFailedEvent(string unitId, AdError failure, AdInfo info);

    void OnAdClickedEvent(string unitId, AdInfo info);

    void OnAdHiddenEvent(string unitId, AdInfo info);

    /// <summary>For the rewarded unit only.</summary>
    void OnAdRevenuePaidEvent(string unitId, AdInfo info);

    /// <summary>For the rewarded unit only.</summary>
    void OnAdReceivedRewardEvent(string unitId, AdReward reward, AdInfo info);
}

public sealed record AdInfo(string NetworkName, string NetworkPlacement, double Revenue);

public sealed record AdError(string Description);

public sealed record AdReward(string Label, int Amount);
