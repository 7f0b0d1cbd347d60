/*
 * Serves the package's name and version from facts read once, when GetInstance first creates the
 * object under its lock; later calls reuse them without asking Android again.
 */
using System.Globalization;

namespace Nuv.Common;

public sealed class PackageInfo
{
    private static PackageInfo? mInstance;
    private static object? mLocker = new();

    private readonly PackageFacts facts = SdkEnvironment.Android.GetPackage();

    private PackageInfo()
    {
    }

    public static PackageInfo GetInstance() =>
        LazyInitializer.EnsureInitialized(ref mInstance, ref mLocker, static () => new PackageInfo());

    public string GetVersionName() => facts.VersionName;

    public string GetVersionCode() => facts.VersionCode.ToString(CultureInfo.InvariantCulture);

    public string GetPackageName() => facts.Name;
}
