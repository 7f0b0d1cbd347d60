/*
 * Checks how the client keeps its balance and reward list in step with the server through claims,
 * purchases, list refreshes and the change of day. Each test logs in through PlatformRig, which
 * leaves 100 tokens and reward "a" at "boxs", then scripts the next replies with List, Claimed or
 * Bought. State reads back the two values that these operations may change. Where timing matters,
 * task completion sources hold replies back so that requests overlap in a chosen order.
 */
using Jovamepb;
using Kuai.Engine;
using Nuv.Common;
using static Kuai.Tests.Platform.PlatformRig;

namespace Kuai.Tests.Platform;

public class RewardTests
{
    /// <summary>
    /// Shows just the reward that the client offers for "boxs", so a test sees a hidden second one
    /// only after the first is claimed.
    /// </summary>
    private static (long Tokens, string? Chest) State => (Client.GetToken(), Client.GetRewardByPlace("boxs")?.RewardUid);

    [Fact]
    public void A_claim_replaces_its_reward_and_a_purchase_changes_only_the_balance() => Isolated.Run(static () =>
    {
        using var rig = new PlatformRig();
        rig.Start();
        rig.On("getRewards", List(100, Reward("other", "elsewhere"), Reward("a"), Reward("b")));
        rig.Resume();
        Assert.Equal((100, "a"), State);

        // Claiming "a" removes it and adds "c" behind "b", so "b" is now offered; the balance is
        // the reply's 220, not a sum.
        rig.On("claimReward", Claimed(220, next: Reward("c")));
        Assert.Equal(1, rig.Host.CodeOf(done => Client.ClaimReward("a", 3, done)));
        var claim = ClaimRewardRequest.Parser.ParseFrom(rig.Server.Requests[^1].Body);
        Assert.Equal(("account", "a", 3), (claim.AccountUid, claim.RewardUid, claim.Multiple));
        Assert.Equal((220, "b"), State);

        // A negative balance is taken over as sent, and the purchase leaves the rewards alone.
        rig.On("useItem", Bought(-5));
        Assert.Equal(1, rig.Host.CodeOf(done => Client.UseItem("refresh", 1, done)));
        Assert.Equal((-5, "b"), State);
        // The price came with the login and survives replies that carry no item configuration.
        // Item names are case-sensitive.
        Assert.Equal((50, null), (Client.GetItem("refresh")?.Price, Client.GetItem("Refresh")));

        // The server names "c" as next once more: it must not be listed twice.
        rig.Host.CodeOf(done => Client.ClaimReward("b", 1, done));
        // With no next reward, claiming "c" must empty the place; a duplicate "c" would still be
        // offered here.
        rig.On("claimReward", Claimed(300, next: null));
        rig.Host.CodeOf(done => Client.ClaimReward("c", 1, done));
        Assert.Equal((300, null), State);
        Assert.Single(rig.Paths, "getRewards");
    });

    [Fact]
    public void A_failure_changes_nothing_and_is_reported_unless_the_reward_was_already_paid() => Isolated.Run(static () =>
    {
        using var rig = new PlatformRig();
        static Reply Answer(int code, JovBaseResp? common) =>
            Reply.Ok(new ClaimRewardResponse { Code = (RespCode)code, Base = common, Next = Reward("z") });

        rig.Start();
        (Reply Reply, int Code, int ClaimCode, bool Refetches)[] cases =
        [
            (Answer(711, Base(999)), 711, 1, true),
            (Answer(713, Base(999)), 713, 713, true),
            (Answer(0, Base(999)), 0, 0, false),
            (Answer(1, common: null), 3, 3, false),
            (Reply.Garbage, 3, 3, false),
            (Reply.Status(503), -503, -503, false),
        ];
        // Code 711 means already claimed, so the claim reports 1 while the other operations report
        // 711. Both 711 and 713 make a claim fetch the list again. A Success without Base and an
        // unreadable body become 3, and an HTTP failure becomes its negated status, such as -503.
        foreach (var (reply, code, claimCode, refetches) in cases)
        {
            // One reply serves all three operations, so the refetch after a claim fails as well.
            // That is why "a" stays listed, and neither 999 nor "z" may show up in State.
            Assert.All(["claimReward", "useItem", "getRewards"], operation => rig.On(operation, reply));
            int before = rig.Paths.Length;
            Assert.Equal(claimCode, rig.Host.CodeOf(done => Client.ClaimReward("a", 1, done)));
            Assert.Equal(refetches ? ["claimReward", "getRewards"] : ["claimReward"], rig.Paths[before..]);

            Assert.Equal(code, rig.Host.CodeOf(done => Client.UseItem("refresh", 1, done)));
            rig.Resume();
            Assert.Equal($"JOVService UpdateRewards Code: {code}", rig.Host.LogLines[^1]);
            Assert.Equal((100, "a"), State);
        }
    });

    [Fact]
    public void A_list_that_overlapped_a_claim_or_a_purchase_is_dropped_and_fetched_once_more() => Isolated.Run(static () =>
    {
        using var rig = new PlatformRig();
        (string Operation, Reply Reply, Action<OnCodeCallback?> Send)[] trades =
        [
            ("claimReward", Claimed(140, next: Reward("b")), done => Client.ClaimReward("a", 1, done)),
            ("useItem", Bought(140), done => Client.UseItem("refresh", 1, done)),
        ];
        bool[] eitherWay = [true, false];
        // Two trades, two sending orders and two answering orders make eight runs.
        var orders = from trade in trades from sent in eitherWay from answered in eitherWay select (trade, sent, answered);

        foreach (var (trade, listIsSentFirst, listIsAnsweredFirst) in orders)
        {
            // Each run starts the client anew, which brings back 100 tokens and reward "a".
            rig.Start();
            int before = rig.Paths.Length;
            TaskCompletionSource listGate = new(), tradeGate = new();
            rig.On("getRewards", List(-1, Reward("stale")).After(listGate.Task));
            rig.On(trade.Operation, trade.Reply.After(tradeGate.Task));
            if (listIsSentFirst)
                Client.UpdateRewards();
            trade.Send(null);
            // If the list was sent first, this call meets a request still under way and must not
            // send another: the wait below expects just one list and one trade.
            Client.UpdateRewards();
            // Both requests must have arrived before the list is scripted again, or the first one
            // could get the fresh reply.
            rig.Host.WaitUntil(() => rig.Paths.Length == before + 2);

            var refetchGate = new TaskCompletionSource();
            rig.On("getRewards", List(150, Reward("fresh")).After(refetchGate.Task));
            (listIsAnsweredFirst ? listGate : tradeGate).SetResult();
            // Waits until the first answer has been dealt with while the other is still held back,
            // which fixes the order of answers.
            rig.Host.WaitUntil(() => HttpRequest.InFlight == 1);
            (listIsAnsweredFirst ? tradeGate : listGate).SetResult();
            rig.Host.WaitUntil(() => rig.Paths.Length == before + 3);
            // The refetch is still held back, so this is the trade's own result: 140 tokens, with
            // "b" after a claim or "a" after a purchase. The stale list's -1 must not appear.
            Assert.Equal((140, trade.Operation == "useItem" ? "a" : "b"), State);

            refetchGate.SetResult();
            rig.Host.Settle();
            Assert.Equal(((150, "fresh"), before + 3), (State, rig.Paths.Length));
        }
    });

    [Fact]
    public void The_platform_clock_runs_with_the_device_and_its_new_day_fetches_a_missing_reward() => Isolated.Run(static () =>
    {
        using var rig = new PlatformRig();
        rig.Start();
        // The login's ServerTime belongs to this device time, so results below are seconds since
        // the login.
        var start = rig.Host.Clock.Now;
        (long, int) LookUpAt(double seconds, string place)
        {
            rig.Host.Clock.Now = start.AddSeconds(seconds);
            Client.GetRewardByPlace(place);
            return (Client.GetServerTime() - ServerTime, HttpRequest.InFlight);
        }

        rig.On("getRewards", List(100, Reward("new", "daily")));
        Assert.Equal(NextDay, Client.GetNextDayTime());
        // Setting the device clock back 10 seconds must not take server time below its start.
        // "daily" is missing here too, but before the new day that causes no fetch.
        Assert.Equal((0, 0), LookUpAt(-10, "daily"));
        Assert.Equal((99, 0), LookUpAt(99.4, "daily"));
        // NextDay is ServerTime + 100. At that second a place that has a reward sends nothing, the
        // missing "daily" sends one request, and asking again at 101 adds no second one.
        Assert.Equal((100, 0), LookUpAt(100, "boxs"));
        Assert.Equal((100, 1), LookUpAt(100, "daily"));
        Assert.Equal((101, 1), LookUpAt(101, "daily"));

        rig.Host.Settle();
        Assert.Equal("new", Client.GetRewardByPlace("daily")?.RewardUid);
    });

    private static Reply List(int tokens, params OneReward[] rewards) =>
        Reply.Ok(new GetRewardsResponse { Code = RespCode.Success, Base = Base(tokens), Rewards = { rewards } });

    private static Reply Claimed(int tokens, OneReward? next) =>
        Reply.Ok(new ClaimRewardResponse { Code = RespCode.Success, Base = Base(tokens), Next = next });

    private static Reply Bought(int tokens) => Reply.Ok(new UseItemResponse { Code = RespCode.Success, Base = Base(tokens) });
}
