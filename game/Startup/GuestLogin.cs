using Nuv;
using Nuv.Common;
using Nuv.Proto;

namespace Kuai.Game;

/// <summary>The login of the root and of the login panel: it runs behind the wait overlay, and leads to loading.</summary>
internal static class GuestLogin
{
    /// <param name="onErrorConfirmed">What the button of the error dialog does after a failure.</param>
    public static void DebugLogin(Action<ToolTipClickType>? onErrorConfirmed)
    {
        Log.Info(nameof(DebugLogin));
        authLogin(AuthType.Guest, GameSettings.Current.GuestToken, "", "", code => authLoginCallBack(code, onErrorConfirmed));
    }

    private static void authLogin(AuthType auth_type, string auth_token, string nick_name, string avatar_uri, OnCodeCallback done)
    {
        Log.Info($"authLogin auth_type: {auth_type} nick_name: {nick_name} avatar_uri: {avatar_uri}");
        HttpWaitController.Instance.Show(HttpWaitType.ShowBg);
        AccountService.Instance.authLogin(auth_type, auth_token, nick_name, avatar_uri, done);
    }

    private static void authLoginCallBack(int aCode, Action<ToolTipClickType>? onErrorConfirmed)
    {
        Log.Info("authLoginCallBack  aCode: " + aCode.ToDecimal());
        HttpWaitController.Instance.Hide();
        if (aCode == ResultCode.Success)
            ApplicationManager.instance.SetApplicationState(ApplicationState.loading);
        else
            Global.ShowErrorCode(aCode, onErrorConfirmed);
    }
}
