/*
 * Leads from the blocked board to the result and on to a revive or a new game. OnStart shows the
 * final board, ShowEndGameText explains it, and OnBtnEndTimeCloseClick opens the result panel,
 * from where timers start the score count and reveal the buttons. mIsCanKey is false until
 * showGameOverText sets it, and handlers that go through AcceptKey ignore earlier presses.
 * Reviving broadcasts RefreshFreeNextData, restarting broadcasts RefreshNewGame, and both close
 * the window.
 */
namespace Kuai.Game;

/// <summary>Shows why the game is over and what it scored, then offers a revive or a new game.</summary>
public sealed partial class EndGameWindow : GameWindow
{
    private const int CountUpFrames = 120;

    private bool mIsCanKey;
    private bool mIsBeginRecord;
    private int mUpdateRecord;
    private int mMyRecord;

    private static int Score => Global.currentUser.GetIntegral();

    private static int Best => Global.currentUser.GetIntegralMax();

    /// <summary>
    /// Equalling the best score is not a record. The answer holds until the new best is stored,
    /// which happens on restart and not on a revive, where the game goes on.
    /// </summary>
    private static bool IsNewBest => Score > Best;

    public void OnBtnEndTimeFreeClick()
    {
        Global.PlaySound(Config.SoundOpenWin);
        GlobalAD.Instance.ShowResurrectionAD();
    }

    public void OnBtnEndTimeItemClick() => PayWithTokens(Item.Resurrection, BtnReviveToken, OnEndTimeItemResult);

    public void OnBtnGameOverCloseClick()
    {
        if (!AcceptKey())
            return;

        // Handled before RefreshNewGame goes out, while Score is still that of the finished game.
        if (IsNewBest)
        {
            Global.currentUser.SetIntegralMax(Score);
            GlobalLeaderboard.Instance.PostBestScore(Global.currentUser.GetShownName());
        }

        Close();
        EventCenter.Broadcast(EventTypes.RefreshNewGame);
        WinScoreInfo.OpenIfDue();
    }

    public void OnBtnItem1Click() => UseItemForAd(Item.Refresh);

    public void OnBtnItem2Click() => UseItemForAd(Item.Remove);

    public void OnBtnItem3Click() => UseItemForAd(Item.AddOne);

    public void OnBtnUseItemCloseClick()
    {
        if (!AcceptKey())
            return;

        goEffectEndGame.Active = goUseItemInfo.Active = false;
        goEndTimeInfo.Active = true;
        // The title starts to fade 0.4 seconds before the panel closes by itself.
        After(5.6, onEndTimeTextOut);
        After(6, OnBtnEndTimeCloseClick);
    }

    public void OnBtnEndTimeCloseClick()
    {
        // The continue button may come before the timer. Without this the timer would open the
        // result panel again and queue its effects twice.
        Cancel(OnBtnEndTimeCloseClick);
        goEffectEndGame.Active = goEndTimeInfo.Active = goShowBtnInfo.Active = mIsCanKey = false;
        goGameOverInfo.Active = true;
        goGameOverInfo.PopIn();
        if (IsNewBest)
        {
            Global.PlaySound(Config.SoundNewIntegral);
            Global.PlayShake();
            After(1.2, showNewRecord);
        }

        After(1.2, showUpdateRecord);
        After(1.2, showGameOverText);
    }

    protected override void OnStart()
    {
        goEffectEndGame.Scale = Global.GetMiddleScale(Node.Size.X);
        board.Show(Global.mainKuaiData);
        for (int i = 0; i < Config.KUAIMAX; i++)
        {
            if (board[i].mKuaiType == Cell.Empty)
                board[i].ShowEndEmpty();
        }

        queue.Show(Global.nextDataList);
        // Marks the slots that still hold a shape. queue.Show has to come first, as it fills the
        // slots that are checked here.
        for (int slot = 1; slot <= Config.SlotCount; slot++)
            goEffectNext[slot - 1].Active = !queue[slot].mIsClear;

        After(0.4, ShowEndGameText);
        OfferForTokens(Item.Resurrection, BtnReviveToken, ImageReviveToken, ReviveText, FitRevive);
    }

    protected override void OnUpdate()
    {
        if (!mIsBeginRecord || mMyRecord == Score)
            return;

        // Adding as long avoids an overflow near the largest int, and Min stops the count exactly
        // at the score.
        mMyRecord = (int)Math.Min(Score, (long)mMyRecord + mUpdateRecord);
        integralText.Text = mMyRecord.ToDecimal();
    }

    private bool AcceptKey()
    {
        if (mIsCanKey)
            Global.PlaySound(Config.SoundOpenWin);

        return mIsCanKey;
    }

    private void UseItemForAd(Item item)
    {
        if (!AcceptKey())
            return;

        // Set before the advertisement is requested, so the choice is already in place when it
        // ends.
        Global.useItemIndex = item.Number;
        GlobalAD.Instance.ShowUseItemAD();
    }

    private static string ReviveText(int price) => Localized("BTN_10020") + "\n" + price.ToDecimal();

    private void OnEndTimeItemResult(int code) => OnPaymentResult(code, OnEndTimeFreeCallBack);

    private void OnEndTimeFreeCallBack()
    {
        EventCenter.Broadcast(EventTypes.RefreshFreeNextData);
        Close();
    }

    private void ShowEndGameText()
    {
        goNextKuaiTextInfo.Active = true;
        After(1.4, OnBtnEndTimeCloseClick);
    }

    private void showNewRecord() => (TextNewRecord.Active, bestText.Active) = (true, false);

    /// <summary>
    /// A score of 1000 rises by 8 per update and takes 125 updates. Below 120 the division gives 0,
    /// so the step is raised to 1 and the count still moves.
    /// </summary>
    private void showUpdateRecord() => (mIsBeginRecord, mUpdateRecord) = (true, Math.Max(1, Score / CountUpFrames));

    private void showGameOverText() => goShowBtnInfo.Active = mIsCanKey = true;

    private void onEndTimeTextOut() => endTimeAnimator.SetTrigger("out");
}
