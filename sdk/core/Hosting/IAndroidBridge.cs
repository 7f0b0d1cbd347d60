namespace Nuv;

/// <summary>The calls that a phone answers through its activity and its package manager.</summary>
public interface IAndroidBridge
{
    /// <summary>The extra "arguments" of this app's launch; null when there is none.</summary>
    string? LaunchArguments { get; }

    PackageFacts GetPackage();

    bool IsInstalled(string packageName);

    /// <summary>Launches another app with the extra "arguments". Throws when that fails.</summary>
    void LaunchApp(string packageName, string arguments);

    /// <summary>Hands a URI to the installed app that views its kind, such as the app store.</summary>
    void View(string uri);

    /// <summary>Ends this app and starts it again.</summary>
    void Restart(string objectName);
}

public sealed record PackageFacts(string Name, string VersionName, long VersionCode);
