using Kuai.Engine;

namespace Nuv.Common;

/// <summary>Hands a text from one app to another as it launches it.</summary>
public static class AppsInteract
{
    /// <summary>Launches an installed app, or else opens its store page, whatever <paramref name="aDownload"/> says.</summary>
    /// <returns>True only when the store page was opened.</returns>
    public static bool OpenApp(string aPkgName, string aArguments, bool aDownload = true)
    {
        try
        {
            SdkEnvironment.Android.LaunchApp(aPkgName, aArguments);
            return false;
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
            return StorePage.Open(aPkgName);
        }
    }

    /// <summary>What the launching app handed over, or "". It may be a login code, so it is never logged.</summary>
    public static string GetOpenAppArguments()
    {
        string? arguments = SdkEnvironment.Android.LaunchArguments;
        Log.Info(arguments is null ? "被打开的应用没有接收到参数 No auguments" : "被打开的应用接受到的参数 arguments: ");
        return arguments ?? "";
    }
}
