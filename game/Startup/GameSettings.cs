namespace Kuai.Game;

/// <summary>What a deployment sets for the game. The defaults do for services that ask for nothing in particular.</summary>
public sealed record GameSettings
{
    public static GameSettings Current { get; set; } = new();

    public string PlatformAppSecret { get; init; } = "";

    public string GuestToken { get; init; } = "guest_token";

    public string AttributionAppToken { get; init; } = "app-token";

    public string AdSdkKey { get; init; } = "sdk-key";

    public string AdInterstitialId { get; init; } = "interstitial";

    public string AdRewardedId { get; init; } = "rewarded";

    public string AdEventToken { get; init; } = "event-token";
}
