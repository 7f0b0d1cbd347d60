using Kuai.Engine;
using Nuv.Common;
using Nuv.Proto;

namespace Nuv;

public sealed partial class NuvSdk
{
    /// <summary>The server no longer accepts this version of the application.</summary>
    public bool PkgUpdate { get; private set; }

    public void checkVersion()
    {
        if (!GetEnableNetworking())
        {
            onCheckVersionCodeCallback(ResultCode.Success);
            return;
        }

        var request = new SVersionUpdateRequest { CommonInfo = CommonInfo, Platform = SDevice.Instance.Platform };
        sendSignedMessage("/V1/Version/check", request, onCheckVersion, onCheckVersionCodeCallback);
    }

    private int onCheckVersion(byte[] data)
    {
        var reply = SVersionUpdateResponse.Parser.ParseFrom(data);
        Log.Info($"<color=darkblue>onCheckVersion  resp: {LogText.Of(reply)}</color>");
        if (reply.Code != RespCode.Success)
            return (int)reply.Code;

        if (reply.GdprForget == "fkgdpr")
            Log.Info($"tGdprForget: {reply.GdprForget}");

        var lowest = Version.Parse(reply.ClientVersion);
        var own = Version.Parse(App.Version);
        if (lowest != own)
        {
            PkgUpdate = lowest > own;
            Log.Info($"最小版本号: {lowest} {(PkgUpdate ? "大于" : "小于")} Application.version: {own}");
        }

        return ResultCode.Success;
    }

    private void onCheckVersionCodeCallback(int code) => onCheckVersionFinish?.Invoke(code);
}
