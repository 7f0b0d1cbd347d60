/*
 * Carries a move from the drop to the check for the end of the game. MouseUpConduct places the
 * shape, scores it and clears full lines at once; after the glide, FinishPlacement deals a new
 * queue if the old one is used up, saves and runs the check. Items and a new game come in through
 * the OnRefresh methods and share these steps. A delayed step that raises movesUnderWay must be
 * matched by one that lowers it, or the end of the game goes unnoticed.
 */
namespace Kuai.Game;

public sealed partial class MainWindow
{
    private int mClearUpCount;

    /// <summary>
    /// Drops whose next triple, and added blocks whose lines, are still to come. Until then the board looks worse
    /// than it is, so the game-over check holds back; each of these moves ends with a check of its own.
    /// </summary>
    private int movesUnderWay;

    private void MouseUpConduct(NextKuaiInfo slot, int? dropCell)
    {
        // The whole shape is tested before a block is placed, so a drop either lands complete or
        // leaves the board as it was.
        if (dropCell is not { } centre || !BoardRules.FitsAt(board.Values, slot.mKuaiData, centre))
        {
            After(ShapeDrag.GlideSeconds, RefreshIsHaveCanAddNextSeat);
            return;
        }

        int[] shape = slot.mKuaiData;
        for (int i = 0; i < shape.Length; i++)
        {
            if (shape[i] != Cell.Empty)
                board.Place(BoardRules.CellUnder(i, centre), shape[i]);
        }

        AddIntegral(shape.Count(value => value != Cell.Empty));
        slot.ClearData();
        GetIsCanClearUpRow();

        // On a timer rather than on the glide's end, because the glide can be cut short.
        movesUnderWay++;
        After(ShapeDrag.GlideSeconds, FinishPlacement);
    }

    private void FinishPlacement()
    {
        // Lowered first, since the check at the end of this method gives up while a move is under
        // way.
        movesUnderWay--;
        if (!queue.Unused.Any())
            SetNextKuaiInfo(aIsInit: false);

        Save();
        RefreshIsHaveCanAddNextSeat();
    }

    private void AddIntegral(int aValue) => SetIntegral(Global.currentUser.GetIntegral() + aValue);

    private void SetIntegral(int score)
    {
        Global.currentUser.SetIntegral(score);
        trophyText.Text = score.ToDecimal();
    }

    private void GetIsCanClearUpRow()
    {
        (int lines, int[] cells) = BoardRules.FullLines(board.Values);
        if (lines == 0)
            return;

        Global.PlaySound(Config.SoundClear);
        Global.PlayShake();
        board.Clear(cells);
        ClearUpResult(lines);
    }

    private void ClearUpResult(int aCount)
    {
        AddIntegral(BoardRules.ScoreFor(aCount));
        if (aCount >= 2)
        {
            mClearUpCount = aCount;
            After(0.4, PlayClearUpEffect);
        }

        AddChestProgress(aCount);
    }

    private void PlayClearUpEffect()
    {
        effectClearUp.Node.Active = true;
        effectClearUp.SetClearUpView(mClearUpCount);
    }

    private void SetNextKuaiInfo(bool aIsInit) => queue.Deal(aIsInit ? Global.nextDataList : Config.GetNextDataAll());

    /// <summary>
    /// False for a used-up queue too, so new shapes have to be dealt before this is asked.
    /// </summary>
    private bool GetIsHaveCanAddNextSeat() => queue.Unused.Any(slot => BoardRules.GetNextIsCanAdd(board.Values, slot.mKuaiData));

    private void RefreshIsHaveCanAddNextSeat()
    {
        if (WindowsController.IsHaveOpenWin())
        {
            After(1, RefreshIsHaveCanAddNextSeat);
            return;
        }

        if (movesUnderWay > 0 || Global.GetIsTeaching() != 1 || GetIsHaveCanAddNextSeat())
            return;

        Global.PlaySound(Config.SoundFull);
        Global.PlayShake();
        Log.Info("...........游戏结束");
        HandOver();
        WindowsController.Open(WindowsName.WinEndGame);
    }

    private void OnRefreshNewGame()
    {
        board.Show(SaveTexts.EmptyBoard());
        // Has to precede the deal, which reads the score: at 0 the weights of groups 5 to 7 are 0,
        // so the new queue has no big shape.
        SetIntegral(0);
        SetNextKuaiInfo(aIsInit: false);
        InitText();
        Save();
    }

    private void OnRefreshNextData(int[] aData)
    {
        queue.Show(aData);
        After(0.5, RefreshIsHaveCanAddNextSeat);
        Save();
    }

    /// <summary>
    /// Shape 0 is a single block, so this queue fits as long as the board has an empty cell.
    /// </summary>
    private void OnRefreshFreeNextData() => OnRefreshNextData([0, 0, 0]);

    /// <summary>
    /// The data are the cell's index and its new value. A removal is checked and saved at once. An
    /// added block stands for 0.8 seconds before its lines are cleared, and movesUnderWay holds the
    /// check back until then.
    /// </summary>
    private void OnRefreshMainKuaiData(int[] aData)
    {
        (int index, int value) = (aData[0], aData[1]);
        board[index].SetKuaiData(value);
        hasUnsavedItem = true;
        if (value == Cell.Empty)
        {
            RefreshIsHaveCanAddNextSeat();
            Save();
        }
        else
        {
            movesUnderWay++;
            After(0.8, RefreshUseItemClearUp);
        }
    }

    private void RefreshUseItemClearUp()
    {
        movesUnderWay--;
        GetIsCanClearUpRow();
        After(0.5, RefreshIsHaveCanAddNextSeat);
        Save();
    }
}
