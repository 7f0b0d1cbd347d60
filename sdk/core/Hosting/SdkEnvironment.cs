namespace Nuv;

/// <summary>Everything outside the SDK that it stands on. The host installs it before anything else is called.</summary>
public static class SdkEnvironment
{
    private static Parts? installed;

    public static IMediationSdk Mediation => Current.Mediation;

    public static IAttributionSdk Attribution => Current.Attribution;

    public static IAndroidBridge Android => Current.Android;

    public static SdkSettings Settings => Current.Settings;

    private static Parts Current => installed ?? throw new InvalidOperationException("The SDK's environment is not installed.");

    public static void Install(
        IMediationSdk mediation, IAttributionSdk attribution, IAndroidBridge android, SdkSettings settings) =>
        installed = new Parts(mediation, attribution, android, settings);

    private sealed record Parts(
        IMediationSdk Mediation, IAttributionSdk Attribution, IAndroidBridge Android, SdkSettings Settings);
}
