/*
 * Ties the leaderboard service to one fixed key and keeps what was last read. Each request hands
 * the service two callbacks: one here, which parses the raw reply and returns its code, and the
 * caller's, which takes a code. A page's rows are stored during parsing, so a caller reads them
 * through the getters once its own callback reports success.
 */
using Jov101Pb;
using Nuv;
using Nuv.Common;
using Nuv.Proto;

namespace Kuai.Game;

/// <summary>The game's one leaderboard, and the last page of it that was read. Without an account no callback runs.</summary>
public sealed class GlobalLeaderboard : SSingle<GlobalLeaderboard>
{
    private const string Key = "test_total_key";

    private readonly List<LeaderboardUnit> rankingList = [];
    /// <summary>
    /// Starts as a blank unit rather than null, so the ranking window can read it before any own
    /// entry has arrived; it hides the row while the score is 0.
    /// </summary>
    private LeaderboardUnit oneselfRanking = new();

    private GlobalLeaderboard()
    {
    }

    /// <summary>
    /// This is the live list, not a copy: the next page that is read successfully replaces its
    /// contents under whoever still holds it.
    /// </summary>
    public IReadOnlyList<LeaderboardUnit> GetRankingList() => rankingList;

    public void ClearRankingList() => rankingList.Clear();

    public LeaderboardUnit GetOneselfRanking() => oneselfRanking;

    public void setLeaderboard(int aScore, string aName, OnCodeCallback aCallback) =>
        LeaderboardService.Instance.setLeaderboard(Key, aScore, aName, OnSetLeaderboardCallback, aCallback);

    public void incLeaderboard(int aScore, string aName, OnCodeCallback aCallback) =>
        LeaderboardService.Instance.incLeaderboard(Key, aScore, aName, OnIncLeaderboardCallback, aCallback);

    public void getLeaderboard(int aRanking, int aCount, OnCodeCallback aCallback) =>
        LeaderboardService.Instance.getLeaderboard(Key, aRanking, aCount, 0, true, OnGetLeaderboardCallback, aCallback);

    /// <summary>Posts the best score, if there is one and a name to post it under. A failure shows the error dialog.</summary>
    public void PostBestScore(string name)
    {
        // A best score of 0 or an empty name sends nothing, so no reply and no dialog follow. The
        // name must not be null once there is a score.
        if (Global.currentUser.GetIntegralMax() is > 0 and int best && name.Length > 0)
            setLeaderboard(best, name, onSetLeaderboardCallBack);
    }

    private static void onSetLeaderboardCallBack(int aCode)
    {
        Log.Info($"onSetLeaderboardCallBack    code: [{aCode.ToDecimal()}]");
        if (aCode != ResultCode.Success)
            Global.ShowErrorCode(aCode);
    }

    private static int OnSetLeaderboardCallback(byte[] data) => ReadCode("设置排行榜数据", data);

    private static int OnIncLeaderboardCallback(byte[] data) => ReadCode("增加排行榜数据", data);

    /// <summary>
    /// Shared by both writing requests, whose replies matter only for their code. Bytes that aren't
    /// a valid message make ParseFrom throw instead of giving a code.
    /// </summary>
    private static int ReadCode(string subject, byte[] data)
    {
        var reply = SCodeResponse.Parser.ParseFrom(data);
        Log.Info($"<color=darkblue>{subject}  Resp: {LogText.Of(reply)}</color>");
        return (int)reply.Code;
    }

    /// <summary>
    /// The player's name travels in the node's ExtraData, so that is where Name comes from.
    /// </summary>
    private static LeaderboardUnit ReadRow(string logPrefix, SLeaderboardNode node)
    {
        Log.Info($"{logPrefix}[{node.Rank.ToDecimal()}]-[{node.ExtraData}: {node.Score.ToDecimal()}]");
        return new LeaderboardUnit { Rank = node.Rank, Name = node.ExtraData, Score = node.Score };
    }

    private int OnGetLeaderboardCallback(byte[] data)
    {
        var reply = SGetLeaderboardResponse.Parser.ParseFrom(data);
        Log.Info($"<color=darkblue>获取排行榜数据  Resp: {LogText.Of(reply)}</color>");
        // Any other code leaves the previous page and own row untouched, and is still returned for
        // the caller to show.
        if (reply.Code == RespCode.Success)
        {
            // Without this the new page would be appended to the old one.
            ClearRankingList();
            rankingList.AddRange(reply.Nodes.Select(node => ReadRow("", node)));
            // A reply without an own entry keeps the one read earlier.
            if (reply.Self is { } self)
                oneselfRanking = ReadRow("自己排行: ", self);
        }

        return (int)reply.Code;
    }
}
