/*
 * Plays whole visits of the real client against the local server and checks that tokens, chests,
 * the save and the leaderboard carry over from one visit to the next. Each visit runs inside
 * Isolated.Run with a static lambda, so what links two visits is the shared folder and the values
 * passed in or returned. Visit does the start-up and uploads the save on disposal, which is why a
 * later visit can find a score that an earlier one merely set.
 */
using Nuv;
using Nuv.Proto;

namespace Kuai.Tests.LocalServer;

public class EndToEndTests
{
    /// <summary>
    /// Read afresh at each use, because a claim puts the next chest in this place. It is null once
    /// the day's chests are used up.
    /// </summary>
    private static string? ChestUid => Visit.Platform.GetRewardByPlace("boxs")?.RewardUid;

    [Fact]
    public void Chests_tokens_the_save_and_the_best_score_last_across_a_restart_and_midnight()
    {
        using var folder = new TempFolder();
        string lastChest = Isolated.Run(folder.Path, static path =>
        {
            using var visit = new Visit(path);
            var platform = Visit.Platform;
            Assert.Equal((200, Environment.UserName), (platform.GetToken(), platform.GetNickName()));
            string[] items = ["refresh", "remove", "addone", "resurrection"];
            Assert.Equal([50, 30, 30, 100], items.Select(item => platform.GetItem(item)?.Price));

            string first = ChestUid!;
            visit.Succeeds(done => platform.ClaimReward(first, 3, done));
            // Claiming the same chest again reports success but pays nothing more: 200 + 3 × 40 =
            // 320, where a second payment would give 440.
            visit.Succeeds(done => platform.ClaimReward(first, 3, done));
            Assert.Equal(320, platform.GetToken());

            // At 100 tokens apiece the balance goes 320, 220, 120, 20. The fourth use cannot be
            // paid for and gets 13, and the next visit starts from the remaining 20.
            Assert.Equal([1, 1, 1, 13], Enumerable.Range(0, 4).Select(_ =>
                visit.Host.CodeOf(done => platform.UseItem("resurrection", 1, done))));

            Visit.SavedScore = 77;
            visit.Succeeds(done => LeaderboardService.Instance.setLeaderboard("best", 77, "Ann", CodeIn, done));
            return ChestUid!;
        });

        Isolated.Run((folder.Path, lastChest), static run =>
        {
            using var visit = new Visit(run.Path, launchArguments: "Code1234");
            var platform = Visit.Platform;
            Assert.Equal((20, run.lastChest, 77), (platform.GetToken(), ChestUid, Visit.SavedScore));

            // As after an advertisement, each claim goes out together with the resume's request for the list.
            for (int chest = 2; chest <= 8; chest++)
            {
                platform.OnApplicationPause(false);
                visit.Succeeds(done => platform.ClaimReward(ChestUid!, 1, done));
            }

            // The seven claims brought in 280 tokens, 40 a chest on average, on top of the 20 left
            // over. The eighth chest was the last of the day.
            Assert.Equal((300, null), (platform.GetToken(), ChestUid));
            Assert.Equal(713, visit.Host.CodeOf(done => platform.ClaimReward("9", 1, done)));

            var midnight = new DateTimeOffset(2030, 6, 2, 0, 0, 0, visit.Host.Clock.LocalTimeZone.BaseUtcOffset);
            Assert.Equal(midnight.ToUnixTimeSeconds(), platform.GetNextDayTime());
            // One second before midnight even an explicit update must bring no new chest.
            visit.Host.Clock.Now = midnight.AddSeconds(-1);
            platform.UpdateRewards();
            visit.Host.Settle();
            Assert.Null(ChestUid);

            visit.Host.Clock.Now = midnight;
            // Moving the clock is not enough by itself: the new chest appears once Settle has let
            // the client's pending work run.
            Assert.Null(ChestUid);
            visit.Host.Settle();
            // The first chest of the new day pays 40 again, which takes 300 to 340.
            visit.Succeeds(done => platform.ClaimReward(ChestUid!, 1, done));
            Assert.Equal((340, midnight.AddDays(1).ToUnixTimeSeconds()), (platform.GetToken(), platform.GetNextDayTime()));

            // By now the access token has expired, so the page is read after an automatic login.
            visit.Host.Clock.Now += TimeSpan.FromDays(30);
            SGetLeaderboardResponse page = new();
            visit.Succeeds(done => LeaderboardService.Instance.getLeaderboard(
                "best", 1, 50, 0, true, data => (int)(page = SGetLeaderboardResponse.Parser.ParseFrom(data)).Code, done));
            Assert.Equal(new SLeaderboardNode { Rank = 1, Score = 77, ExtraData = "Ann" }, Assert.Single(page.Nodes));
        });
    }

    [Fact]
    public void Neither_a_damaged_file_nor_a_long_absence_costs_the_player_the_save_or_the_tokens()
    {
        using var folder = new TempFolder();
        Isolated.Run(folder.Path, static path =>
        {
            using var visit = new Visit(path);
            // One "remove" costs 30, so 170 tokens and a score of 77 are what each damaged start
            // below has to find again.
            visit.Succeeds(done => Visit.Platform.UseItem("remove", 1, done));
            Visit.SavedScore = 77;
        });

        // Each start also lacks the local save, which therefore has to come from the right account. The lost device id
        // comes before the lost key, whose fresh logins then have only the new id to go by.
        (string[] Damaged, double DaysLater)[] starts =
        [
            (["NuvSdk/nuv_nuv.bytes", "NuvSdk/nuv_sas.bytes", "NuvSdk/JOVService.AccountInfo"], 0),
            (["device-id", "device-id.copy"], 30),
            (["keystore.key"], 30),
            ([], 1000),
        ];
        foreach (var (damaged, daysLater) in starts)
        {
            foreach (string name in damaged.Append("NuvSdk/ss_jov101.bytes"))
            {
                string file = Path.Combine(folder.Path, name);
                // Cutting off the last byte leaves a file that exists but is incomplete. A file
                // that is missing altogether makes the read throw, so the names listed must be
                // ones the client really writes.
                File.WriteAllBytes(file, File.ReadAllBytes(file)[..^1]);
            }

            Assert.Equal((170, 77), Isolated.Run((folder.Path, daysLater), static run =>
            {
                using var visit = new Visit(run.Path, run.daysLater);
                return (Visit.Platform.GetToken(), Visit.SavedScore);
            }));
        }
    }

    /// <summary>
    /// Gives the leaderboard call the result code from the raw bytes of its reply.
    /// </summary>
    private static int CodeIn(byte[] reply) => (int)SCodeResponse.Parser.ParseFrom(reply).Code;
}
