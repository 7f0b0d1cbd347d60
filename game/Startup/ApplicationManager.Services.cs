using Kuai.Platform;
using Nuv;
using Nuv.Common;

namespace Kuai.Game;

/// <remarks>Each step of the start-up leads to the next, or to the error dialog, whose button repeats the step.</remarks>
public sealed partial class ApplicationManager
{
    /// <summary>The game has no use for the attribution, but the wrapper complains when nobody listens.</summary>
    private static void InitAdjust() => AdjustService.Instance?.Init(GameSettings.Current.AttributionAppToken, static () => { });

    private static void onCheckVersionFinish(int aCode)
    {
        Log.Info("onCheckVersionFinish  aCode: " + aCode.ToDecimal());
        if (aCode == ResultCode.Success)
            NuvSdk.Instance.start();
        else
            Global.ShowErrorCode(aCode, OnTipCallBack);
    }

    private static void OnTipCallBack(ToolTipClickType answer) => NuvSdk.Instance.checkVersion();

    private static void onNuvInitSucess(int aCode)
    {
        Log.Info($"onNuvInitSucess    code: [{aCode.ToDecimal()}]");
        if (aCode != ResultCode.Success)
        {
            Global.ShowErrorCode(aCode, onNuvInitErrorCode);
            return;
        }

        GlobalAD.Instance.Init();
        Log.Info("...................GlobalAD.Instance.Init()........");
        I18nService.Instance.load(EnglishTexts.Language);
        I18nService.Instance.sync(EnglishTexts.Language, code => onI18nSync(code, isRetry: false));
        JOVService.GetInstance().Init(NuvSdk.Instance.GetServerUri(), StartScene.AppId, GameSettings.Current.PlatformAppSecret);
        Global.NewCloudStore();
    }

    private static void onNuvInitErrorCode(ToolTipClickType answer) => NuvSdk.Instance.start();

    private static void onI18nSync(int aCode, bool isRetry)
    {
        Log.Info($"onI18nSync    code: [{aCode.ToDecimal()}]");

        // The packaged texts will do. A dialog that came back after every press would keep the player from the board.
        if (aCode != ResultCode.Success && !(isRetry && instance.m_state == ApplicationState.main))
            Global.ShowErrorCode(aCode, onI18nSyncErrorCode);
    }

    private static void onI18nSyncErrorCode(ToolTipClickType answer) =>
        I18nService.Instance.sync(EnglishTexts.Language, code => onI18nSync(code, isRetry: true));

    private static void OnTipPkgUpdate(ToolTipClickType answer)
    {
        NuvSdk.Instance.OpenDownLoadUrl();
        App.Quit();
    }

    private static void ErrorCallBack(ToolTipClickType answer) => GuestLogin.DebugLogin(ErrorCallBack);

    private void NuvSdkInit()
    {
        // Before Init: with networking off, every result arrives inside that call.
        NuvSdk.Instance.onInitFinish += onNuvInitSucess;
        NuvSdk.Instance.onCheckVersionFinish += onCheckVersionFinish;
        AccountService.Instance.onInitFinish += onAccountInitSucess;
        NuvSdk.Instance.Init(StartScene.AppId);
    }

    private void onAccountInitSucess(int code)
    {
        Log.Info($"onAccountInitSucess    code: [{code.ToDecimal()}]");
        if (NuvSdk.Instance.PkgUpdate)
            ToolTipController.Warn(Localized("MSG_10011"), OnTipPkgUpdate, confirmKey: "BTN_10038");
        else if (code == ResultCode.Success)
            SetApplicationState(ApplicationState.loading);
        else
            GuestLogin.DebugLogin(ErrorCallBack);
    }
}
