/*
 * Sends the leaderboard requests for the player's account: two that write a score and one that
 * reads a ranking. Both writes go through Modify with the same request type, so the path is all
 * that tells them apart. Each request is built in a lambda given to SendIfLoggedIn, which supplies
 * the account's uid.
 */
using Nuv.Common;
using Nuv.Proto;

namespace Nuv;

/// <summary>
/// Posts and reads the scores of the player's account; the caller parses the replies. While nobody is logged in,
/// nothing is sent and neither callback is called.
/// </summary>
public sealed class LeaderboardService : SSingle<LeaderboardService>
{
    private LeaderboardService()
    {
    }

    /// <summary>
    /// Looked up at each use, so creating this singleton doesn't touch the account service.
    /// </summary>
    private static AccountService Accounts => AccountService.Instance;

    public void setLeaderboard(
        string aLeaderboardKey, int aScore, string aExtraData, OnDataCallback? aDataCallback, OnCodeCallback? aCallback) =>
        Modify("/V1/Leaderboard/setLeaderboard", aLeaderboardKey, aScore, aExtraData, aDataCallback, aCallback);

    public void incLeaderboard(
        string aLeaderboardKey, int aScore, string aExtraData, OnDataCallback? aDataCallback, OnCodeCallback? aCallback) =>
        Modify("/V1/Leaderboard/incLeaderboard", aLeaderboardKey, aScore, aExtraData, aDataCallback, aCallback);

    /// <summary>
    /// aRanking goes out as Skip without any shift: a caller passing 10 sends Skip = 10. The limit
    /// and the time dimension are likewise sent as they come.
    /// </summary>
    public void getLeaderboard(
        string aLeaderboardKey,
        int aRanking,
        int aLimit,
        int aTimeDimension,
        bool aReturnSelf,
        OnDataCallback? aDataCallback,
        OnCodeCallback? aCallback) =>
        Accounts.SendIfLoggedIn("/V1/Leaderboard/getLeaderboard", aDataCallback, aCallback, uid => new SGetLeaderboardRequest
        {
            CommonInfo = NuvSdk.Instance.CommonInfo,
            AccountUid = uid,
            LeaderboardKey = aLeaderboardKey,
            Skip = aRanking,
            Limit = aLimit,
            TimeDimension = aTimeDimension,
            ReturnSelf = aReturnSelf,
        });

    /// <summary>
    /// The score is passed on as given, whether it is a total or an increment.
    /// </summary>
    private static void Modify(
        string path, string key, int score, string extraData, OnDataCallback? dataCallback, OnCodeCallback? callback) =>
        Accounts.SendIfLoggedIn(path, dataCallback, callback, uid => new SModifyLeaderboardRequest
        {
            CommonInfo = NuvSdk.Instance.CommonInfo,
            AccountUid = uid,
            LeaderboardKey = key,
            Score = score,
            ExtraData = extraData,
        });
}
