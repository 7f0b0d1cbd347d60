namespace Nuv;

public sealed record SMaxSdkConfig
{
    public string SdkKey { get; set; } = "";

    /// <summary>Null for a game without this kind of advertisement.</summary>
    public string? InterstitialId { get; set; }

    /// <summary>Null for a game without this kind of advertisement.</summary>
    public string? RewardedAdId { get; set; }

    public bool VerboseLogging { get; set; }

    /// <summary>The seconds for which a rewarded advertisement has to be watched.</summary>
    public int MinRewardTime { get; set; } = 8;
}
