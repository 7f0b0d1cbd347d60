/*
 * Asks for a rating and remembers in the user's data how often it has asked. OpenIfDue decides
 * whether to open the window and counts the prompt. In the window a star sets mSelectIndex and
 * enables the confirm button, which leads on to the store page or a short message. Stars are
 * numbered from 0 in the code, so the fourth star is index 3.
 */
using Nuv;

namespace Kuai.Game;

/// <summary>The rating prompt. Four or five stars lead to the app store's page.</summary>
public sealed class WinScoreInfo : GameWindow
{
    private const int MostPrompts = 3;
    /// <summary>
    /// Shares the counter with the prompts: being above MostPrompts, it makes OpenIfDue return
    /// early from then on.
    /// </summary>
    private const int Answered = 4;
    private const int NoStar = -1;

    private readonly List<Node> mStarList = [];
    private readonly KitButton buttonEnter;
    private int mSelectIndex = NoStar;

    public WinScoreInfo() => Node.Add(Kit.Panel(
        "Panel",
        620,
        Kit.Heavy("TextInfo", Localized("DESC_10024"), 56, Kit.ContentWidth).At(0, 205),
        Star(0, OnBtnStar1Click),
        Star(1, OnBtnStar2Click),
        Star(2, OnBtnStar3Click),
        Star(3, OnBtnStar4Click),
        Star(4, OnBtnStar5Click),
        KitButton.Plain("ButtonCancel", Localized("BTN_10017"), OnBtnCloseClick, width: 335).At(-182, -170),
        buttonEnter = KitButton.Main("ButtonEnter", Localized("BTN_10018"), OnBtnEnterClick, width: 335).At(182, -170)));

    /// <summary>Asks a player of more than a day, three times at most, and only when there is a store page to go to.</summary>
    public static void OpenIfDue()
    {
        var user = Global.currentUser;
        // A first time of 0 means that none is recorded, and without this test it would look like
        // a very old player.
        if (string.IsNullOrEmpty(SdkEnvironment.Settings.StorePageUrl)
            || user.GetFirstTime() == 0
            || Global.GetTimeStamp() - user.GetFirstTime() <= Global.SecondsPerDay
            || user.GetShowScoreCount() >= MostPrompts)
        {
            return;
        }

        // Counted on opening, so a prompt that is dismissed uses up one of the three.
        user.SetShowScoreCount(user.GetShowScoreCount() + 1);
        WindowsController.Open(WindowsName.WinScoreInfo);
    }

    public void OnBtnStar1Click() => SetSelectStarState(0);

    public void OnBtnStar2Click() => SetSelectStarState(1);

    public void OnBtnStar3Click() => SetSelectStarState(2);

    public void OnBtnStar4Click() => SetSelectStarState(3);

    public void OnBtnStar5Click() => SetSelectStarState(4);

    public void OnBtnEnterClick()
    {
        if (mSelectIndex == NoStar)
            return;

        Close();
        // Index 3 or 4, four or five stars, goes to the store page; index 2, three stars, gets the
        // message. Both count as answered below.
        if (mSelectIndex > 2)
            NuvSdk.Instance.OpenDownLoadUrl();
        else
            ToolTipController.Warn(Localized("MSG_10003"));

        Global.currentUser.SetShowScoreCount(Answered);
    }

    public void OnBtnCloseClick() => Close();

    protected override void OnShow() => Node.Find("Panel").PopIn();

    protected override void OnStart() => buttonEnter.Enabled = false;

    private static void OnStarPopDone(Node star) => star.ScaleTo(1, 0.1);

    /// <summary>
    /// Must be called with 0 to 4 in that order, since the lit star just added is read back by
    /// index. The middle star is centred: index 0 lies at 142 * -2 = -284 and index 4 at 284.
    /// </summary>
    private Button Star(int index, Action onClick)
    {
        mStarList.Add(new Image(Icons.Star, "Lit") { Color = Palette.Accent, Active = false });
        return new Button("ButtonStar" + (index + 1).ToDecimal())
        {
            Size = new(140),
            Clicked = onClick,
            Children = [new Image(Icons.Star) { Color = Palette.Well }, mStarList[index]],
        }.At(142 * (index - 2), 40);
    }

    private void SetSelectStarState(int aIndex)
    {
        foreach (var (index, star) in mStarList.Index())
        {
            star.Active = index <= aIndex;
            // Only newly lit stars pop. Going from two stars to four animates indices 2 and 3,
            // while 0 and 1 stay as they are; with NoStar as -1 the first choice animates all its
            // stars.
            if (!star.Active || index <= mSelectIndex)
                continue;

            // A star that was hidden and lit again quickly may still be in its earlier pop, which
            // would pull at the scale too.
            star.CancelTweens();
            star.Scale = 0;
            star.ScaleTo(1.2f, 0.2).Then(() => OnStarPopDone(star));
        }

        (mSelectIndex, buttonEnter.Enabled) = (aIndex, true);
    }
}
