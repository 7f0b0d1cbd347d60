namespace Nuv;

/// <summary>Everything outside the SDK that it stands on. The host installs it before anything else is called.</summary>
public static class SdkEnvironment
{
    private static Setup? installed;

    public static IMediationSdk Mediation => Current.Mediation;

    public static IAttributionSdk Attribution => Current.Attribution;

    public static IAndroidBridge Android => Current.Android;

    public static SdkSettings Settings => Current.Settings;

    private static Setup Current => installed ?? throw new InvalidOperationException("The SDK's environment is not installed.");

    public static void Install(
        IMediationSdk mediation, IAttributionSdk attribution, IAndroidBridge android, SdkSettings settings) =>
        installed = new Setup(mediation, attribution, android, settings);

    private sealed record Setup(
        IMediationSdk Mediation, IAttributionSdk Attribution, IAndroidBridge Android, SdkSettings Settings);
}
