using Kuai.Engine;

namespace Nuv.Common;

public static class StorePage
{
    /// <summary>Opens the app store's web page of a package.</summary>
    /// <returns>False, with nothing opened, while the settings name no store page.</returns>
    public static bool Open(string packageName)
    {
        if (SdkEnvironment.Settings.StorePageUrl is not { Length: > 0 } page)
            return false;

        App.Host.OpenUrl($"{page}{(page.Contains('?') ? '&' : '?')}id={Uri.EscapeDataString(packageName)}");
        return true;
    }
}
