using Kuai.Engine;
using Nuv.Common;

namespace Nuv;

public sealed partial class NuvSdk
{
    private const string GaidFileName = "GAID.bytes";

    /// <summary>The advertising id that <see cref="LoadGAID"/> read.</summary>
    public string? gaid { get; private set; }

    /// <summary>Opens the store's web page of a package, by default this application's own.</summary>
    public void OpenDownLoadUrl(string? targetPackageName = null) =>
        StorePage.Open(targetPackageName ?? GetPkgVersion()?.PackageName ?? App.Identifier);

    public void OpenAPPinMarket(string appid) => OpenAPPinMarketByUri($"market://details?id={appid}");

    public void OpenAPPinMarketByUri(string uri) => SdkEnvironment.Android.View(uri);

    public bool JudgeHaveApp(string pageName) => SdkEnvironment.Android.IsInstalled(pageName);

    public void OpenFacebook()
    {
        var settings = SdkEnvironment.Settings;
        if ((JudgeHaveApp("com.facebook.katana") ? settings.SocialAppLink : settings.SocialWebUrl) is { Length: > 0 } page)
            App.Host.OpenUrl(page);
    }

    public void RestartApp(string objectName)
    {
        Log.Info("RestartApp-----------------------1");
        SdkEnvironment.Android.Restart(objectName);
        Log.Info("RestartApp-----------------------2 success");
    }

    public void SaveGAID(string a_gaid) => StoredRecord.SaveText(GaidFileName, a_gaid);

    public bool LoadGAID()
    {
        if (StoredRecord.LoadText(GaidFileName) is not { } stored)
            return false;

        gaid = stored;
        return true;
    }

    public string GetAndroidID() => "";
}
