namespace Nuv;

/// <summary>The advertisement-mediation SDK. It tells its listener what happens, on the main loop.</summary>
public interface IMediationSdk
{
    void SetVerboseLogging(bool enabled);

    void SetUserId(string userId);

    /// <summary>Ends with <see cref="IMediationListener.OnSdkInitializedEvent"/>.</summary>
    void Initialize(string sdkKey, IMediationListener listener);

    void Load(AdFormat format, string unitId);

    bool IsReady(AdFormat format, string unitId);

    /// <summary>Shows the loaded advertisement and uses it up: the unit is not ready again until it has been loaded.</summary>
    void Show(AdFormat format, string unitId);
}

public enum AdFormat
{
    Interstitial,
    Rewarded,
}
