/*
 * Shows the first 50 places of the leaderboard, with the player's own row below the list. The
 * constructor builds the panel with an empty list, and OnStart asks GlobalLeaderboard for the
 * page. When the callback reports success, ShowRows reads the stored rows from there and fills
 * views taken from a pool. mList holds the views in use, in the order of their rank on the page.
 */
using Nuv.Common;

namespace Kuai.Game;

public sealed class RankingWindow : GameWindow
{
    private const float Height = 1400;

    private readonly Node goWinInfo;
    private readonly Node emptyNotice;
    private readonly ItemPlayerInfo goSelfPlayerInfo = new(isOwn: true);
    private readonly BufferPool<ItemPlayerInfo> playersBufferPool;
    private readonly List<ItemPlayerInfo> mList = [];

    public RankingWindow()
    {
        // The list is 7.5 * 124 = 930 high, so the eighth row is cut in half.
        var list = Kit.List("List", 7.5f * ItemPlayerInfo.Pitch, ItemPlayerInfo.Pitch).At(0, -6);
        playersBufferPool = new BufferPool<ItemPlayerInfo>(() => new ItemPlayerInfo(isOwn: false), list.Content, 10);
        Node.Add(goWinInfo = Kit.Panel(
            "Panel",
            Height,
            Kit.Title("TextTopRank", Localized("TIT_10001")).At(0, 604),
            KitButton.Cross("ButtonClose", Height, OnBtnCloseClick),
            Kit.Plain("TextRank", Localized("TIT_10002"), 32, 130, Palette.QuietText).At(-326, 496),
            Kit.Plain("TextName", Localized("TIT_10003"), 32, 400, Palette.QuietText, TextAlign.Left).At(-44, 496),
            Kit.Plain("TextScore", Localized("TIT_10004"), 32, 180, Palette.QuietText, TextAlign.Right).At(264, 496),
            list,
            emptyNotice = new Node("Empty")
            {
                Children =
                [
                    Kit.Picture(Icons.Trophy, 220, tint: Palette.PanelEdge).At(0, 90),
                    Kit.Paragraph("Text", Localized("DESC_20004"), 200).At(0, -130),
                ],
            },
            goSelfPlayerInfo.Node.At(0, -580).Hidden()));
    }

    public void OnBtnCloseClick() => Close();

    /// <summary>
    /// ShowRows only appends, so a second filling needs this call first. The views go back to the
    /// pool before the list is cleared, because the list is what knows them.
    /// </summary>
    public void RecycleRows()
    {
        mList.ForEach(playersBufferPool.Recycle);
        mList.Clear();
    }

    protected override void OnShow() => goWinInfo.PopIn();

    protected override void OnStart() => GlobalLeaderboard.Instance.getLeaderboard(1, 50, onGetLeaderboardCallBack);

    private void onGetLeaderboardCallBack(int aCode)
    {
        Log.Info($"onGetLeaderboardCallBack    code: [{aCode.ToDecimal()}]");
        // A failure is reported even if the window has been closed meanwhile, but rows are only
        // built while it still exists.
        if (aCode != ResultCode.Success)
            Global.ShowErrorCode(aCode);
        else if (!IsDestroyed)
            ShowRows();
    }

    private void ShowRows()
    {
        var rows = GlobalLeaderboard.Instance.GetRankingList();
        emptyNotice.Active = rows.Count == 0;
        foreach (var row in rows)
        {
            var view = playersBufferPool.GetObject();
            // A pooled view may sit anywhere among its siblings. The count before adding is the
            // next free index, so the third row goes to 2.
            view.Node.SiblingIndex = mList.Count;
            view.SetPlayerData(row);
            mList.Add(view);
        }

        var own = GlobalLeaderboard.Instance.GetOneselfRanking();
        // A score of 0 stands for having no entry, which covers the blank unit too.
        goSelfPlayerInfo.Node.Active = own.Score != 0;
        goSelfPlayerInfo.SetPlayerData(own);
    }
}
