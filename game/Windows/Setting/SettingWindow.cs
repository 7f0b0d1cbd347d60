/*
 * Handles the settings window's buttons and keeps its view in step with the global state. Each
 * vibration press writes the setting and then redraws the buttons from it. The name is drawn at
 * the start and again whenever RefreshPlayerName is broadcast while the window exists. Restarting
 * goes through a question, and only a yes starts a new game.
 */
using Nuv;

namespace Kuai.Game;

public sealed partial class SettingWindow : GameWindow
{
    // The hidden way to the tester registration: five vibration presses and two declined restarts, then the cross.
    private int regCount1;
    private int regCount2;

    public void OnBtnCloseClick()
    {
        Close();
        // The counters belong to this window object, so they start from 0 each time it is opened,
        // and only the cross looks at them.
        if (regCount1 > 4 && regCount2 > 1)
            NuvCanvas.GetInstance().ShowTesterReg();
    }

    public void OnBtnRestartClick() => ToolTipController.Instance.InstantiateTip(
        new ToolTip(info: Localized("DESC_10022"), yes: Localized("BTN_10014"), no: Localized("BTN_10015")),
        ToolTipType.Judge,
        OnRefreshNewGame);

    public void OnBtnShakeOnClick() => SwitchVibration(on: true);

    public void OnBtnShakeOffClick() => SwitchVibration(on: false);

    public void OnBtnChangeNameClick()
    {
        // The lock on diamonds stands for being logged out, as in OnRefreshPlayerName, so a
        // logged-in player can't change the name here.
        if (!Global.GetIsLockDiamonds())
            return;

        Global.isOpenRanking = false;
        WindowsController.Open(WindowsName.WinChangeName);
    }

    /// <summary>Makes the rating prompt due.</summary>
    public void OnBtnTestClick()
    {
        // OpenIfDue wants more than a day to have passed, so exactly one day ago becomes due as
        // soon as the clock moves on. The count of 0 also undoes an earlier answer.
        Global.currentUser.SetFirstTime(Global.GetTimeStamp() - Global.SecondsPerDay);
        Global.currentUser.SetShowScoreCount(0);
    }

    protected override void OnCreate() => EventCenter.AddListener(EventTypes.RefreshPlayerName, OnRefreshPlayerName);

    protected override void OnShow() => goWinInfo.SpinIn();

    protected override void OnStart()
    {
        InitSettingView();
        OnRefreshPlayerName();
        appVersionText.Text = Global.GetShowAppVersion();
    }

    /// <summary>
    /// Without this the bus would go on calling a window whose nodes are gone.
    /// </summary>
    protected override void OnDestroy() => EventCenter.RemoveListener(EventTypes.RefreshPlayerName, OnRefreshPlayerName);

    /// <summary>
    /// The button shown is the one that changes the state: with vibration on, only the button for
    /// switching it off is there.
    /// </summary>
    private void InitSettingView() =>
        (goBtnShakeOff.Active, goBtnShakeOn.Active) = (Global.GetShakeState(), !Global.GetShakeState());

    private void SwitchVibration(bool on)
    {
        Global.SetShakeState(on);
        InitSettingView();
        regCount1++;
    }

    private void OnRefreshPlayerName()
    {
        bool isLoggedIn = !Global.GetIsLockDiamonds();
        playNameText.Text = Global.currentUser.GetShownName();
        // Logged in, the name is shown even if empty and the pencil is hidden. Logged out, an
        // empty name gives way to TextNameHot, and the pencil is there either way.
        playNameText.Active = isLoggedIn || playNameText.Text.Length > 0;
        TextNameHot.Active = !playNameText.Active;
        goBtnImage.Active = !isLoggedIn;
    }

    private void OnRefreshNewGame(ToolTipClickType aState)
    {
        if (aState != ToolTipClickType.True)
        {
            regCount2++;
            return;
        }

        EventCenter.Broadcast(EventTypes.RefreshNewGame);
        Close();
    }
}
