/*
 * Asks for a player name, checks its length while it is typed, and on confirmation stores it,
 * posts the best score under it and closes. Each change of the text runs OnChangedValue, which
 * shows either the real button or its greyed twin in the same place. Both the button and the enter
 * key end in OnBtnOkClick.
 */
namespace Kuai.Game;

/// <summary>Lets a player who is not logged in to the platform choose the name for the leaderboard.</summary>
public sealed class ChangeNameWindow : GameWindow
{
    private const float Height = 700;

    private readonly Node goWinInfo;
    private readonly TextInput inputName = Kit.Field("InputName", Localized("DESC_20005")).At(0, 110);
    private readonly Node goBtnOk;
    private readonly Node goImageOk;

    public ChangeNameWindow()
    {
        (inputName.Changed, inputName.Submitted) = (OnChangedValue, OnEnter);
        Node.Add(goWinInfo = Kit.Panel(
            "Panel",
            Height,
            Kit.Title("TextTop", Localized("DESC_10019")).At(0, 254),
            KitButton.Cross("ButtonClose", Height, OnBtnCloseClick),
            inputName,
            Kit.Paragraph("TextHot", Localized("DESC_10020"), 100).At(0, -40),
            goBtnOk = KitButton.Main("ButtonOk", Localized("BTN_10013"), OnBtnOkClick).At(0, -210).Hidden(),
            goImageOk = KitButton.Greyed("ImageOk", Localized("BTN_10013")).At(0, -210)));
    }

    /// <summary>
    /// Checking, storing and posting all go through this, so spaces around a name neither count
    /// towards its length nor get saved.
    /// </summary>
    private string TypedName => inputName.Text.Trim();

    public void OnChangedValue()
    {
        // Both limits are allowed. Until the first change the constructor's Hidden call keeps the
        // real button away, which suits the empty field.
        goBtnOk.Active = Global.GetStringLength(TypedName) is >= 4 and <= 16;
        goImageOk.Active = !goBtnOk.Active;
    }

    public void OnBtnOkClick()
    {
        Global.currentUser.SetPlayerName(TypedName);
        // The name has to be set before this, or the save would miss it.
        Global.SaveCloudStore();
        GlobalLeaderboard.Instance.PostBestScore(TypedName);
        EventCenter.Broadcast(EventTypes.RefreshPlayerName);
        Close();
        if (Global.isOpenRanking)
            WindowsController.Open(WindowsName.WinRanking);
    }

    public void OnBtnCloseClick() => Close();

    protected override void OnShow() => goWinInfo.SpinIn();

    private void OnEnter()
    {
        // The enter key works even while the button is greyed, so the length rule is enforced here
        // through the button's visibility.
        if (goBtnOk.Active)
            OnBtnOkClick();
    }
}
