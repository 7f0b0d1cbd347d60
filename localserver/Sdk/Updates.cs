using Nuv.Proto;

namespace Kuai.LocalServer;

/// <summary>The server ships with the game, so it never has anything newer.</summary>
internal sealed class Updates(SdkLogins logins)
{
    public SVersionUpdateResponse CheckVersion(ApiCall call)
    {
        logins.RequireApp(call, call.Parse(SVersionUpdateRequest.Parser).CommonInfo);
        return new() { Code = RespCode.Success, ClientVersion = "0.0" };
    }

    /// <summary>The client caches its table under this version, so the packaged one wins again at every start.</summary>
    public Si18nUpdateRespose UpdateTexts(ApiCall call)
    {
        logins.RequireApp(call, call.Parse(Si18nUpdateRequest.Parser).CommonInfo);
        return new() { Code = RespCode.Success, Version = 0 };
    }
}
