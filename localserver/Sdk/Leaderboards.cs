using Microsoft.Data.Sqlite;
using Nuv.Proto;

namespace Kuai.LocalServer;

internal sealed class Leaderboards(Database database, SdkLogins logins)
{
    private const string Ranking = """
        SELECT rank, score, extra_data
        FROM (SELECT *, row_number() OVER (ORDER BY score DESC, rowid) AS rank FROM scores WHERE leaderboard = $1)
        """;

    /// <summary>Keeps the account's best score, under the name that it posted last.</summary>
    public SCodeResponse Set(ApiCall call)
    {
        var request = call.Parse(SModifyLeaderboardRequest.Parser);
        logins.RequireSession(call, request.AccountUid);
        database.Execute(
            "INSERT INTO scores VALUES ($1, $2, $3, $4) ON CONFLICT DO UPDATE SET score = max(score, $3), extra_data = $4",
            request.LeaderboardKey, request.AccountUid, request.Score, request.ExtraData);
        return new() { Code = RespCode.Success };
    }

    public SGetLeaderboardResponse Get(ApiCall call)
    {
        var request = call.Parse(SGetLeaderboardRequest.Parser);
        logins.RequireSession(call, request.AccountUid);
        string key = request.LeaderboardKey;
        var reply = new SGetLeaderboardResponse { Code = RespCode.Success };
        reply.Nodes.Add(database.Query(
            ReadRow, Ranking + " WHERE rank >= $2 ORDER BY rank LIMIT max($3, 0)", key, request.Skip, request.Limit));
        if (request.ReturnSelf)
            reply.Self = database.Query(ReadRow, Ranking + " WHERE account = $2", key, request.AccountUid).FirstOrDefault();
        return reply;
    }

    // A row names no uid, because an account's uid opens its cloud save.
    private static SLeaderboardNode ReadRow(SqliteDataReader row) =>
        new() { Rank = row.GetInt32(0), Score = row.GetInt64(1), ExtraData = row.GetString(2) };
}
