/*
 * Tests the platform calls for login, chests and items by sending hand-made messages and comparing
 * result codes and balances. xUnit creates a new instance for each test, so the constructor gives
 * each one its own server and a freshly logged-in account with 200 tokens. The helpers at the end
 * build requests from that login, and List reads the current balance and chest from the server.
 * The test of the day's end works on a Wallet directly, as it needs a time zone of its own.
 */
using Google.Protobuf;
using Jovamepb;
using Kuai.LocalServer;

namespace Kuai.Tests.LocalServer;

public sealed class PlatformApiTests : IDisposable
{
    private readonly WireClient wire = new();
    private readonly JovLoginResponse login;
    private readonly CommonInfo context;
    private readonly string key;

    /// <summary>
    /// The field initializer has already started the server when this body runs. The context comes
    /// back with the session's token uid filled in, and the key is the session's, not the app
    /// secret.
    /// </summary>
    public PlatformApiTests() => (login, context, key) = wire.LogInToPlatform();

    private GetRewardsRequest ListRequest => new() { CommonInfo = context, AccountUid = login.AccountUid };

    /// <summary>
    /// Taken from the login reply, so it keeps naming the first chest even after that has been
    /// claimed.
    /// </summary>
    private string ChestUid => login.Rewards[0].RewardUid;

    public void Dispose() => wire.Dispose();

    [Fact]
    public void A_bad_request_is_refused_with_the_code_for_its_fault_and_moves_no_tokens()
    {
        // A login is signed with this secret and the other calls with the session key. The cases
        // that expect 4 swap the two.
        string secret = wire.Server.PlatformAppSecret;
        // A real account that belongs to someone else gets 10, whereas one that does not exist
        // gets 51.
        string stranger = wire.LogInToPlatform("another device").Reply.AccountUid;
        (string Path, IMessage Request, string Key, int Code)[] cases =
        [
            ("login", new JovLoginRequest { CommonInfo = context }, key, 4),
            ("login", new JovLoginRequest { CommonInfo = context, Cdkey = "1234567!" }, secret, 702),
            ("login", new JovLoginRequest { CommonInfo = new(context) { AdjustId = "" } }, secret, 51),
            ("login", new JovLoginRequest(), secret, 703),
            ("autoLogin", new JovAutoLoginRequest { CommonInfo = context, AccountUid = login.AccountUid }, secret, 4),
            ("getRewards", ListRequest, secret, 4),
            ("getRewards", new GetRewardsRequest(ListRequest) { AccountUid = "nobody" }, key, 51),
            ("getRewards", new GetRewardsRequest(ListRequest) { AccountUid = stranger }, key, 10),
            ("claimReward", Claim(ChestUid, 1), secret, 4),
            ("claimReward", Claim(ChestUid, 0), key, 710),
            ("claimReward", Claim(ChestUid, 4), key, 710),
            ("claimReward", Claim(ChestUid + "0", 1), key, 712),
            ("useItem", Use("remove", 1), secret, 4),
            ("useItem", Use("remove", 7), key, 13),
            ("useItem", Use("remove", -1), key, 13),
            ("useItem", Use("remove", int.MaxValue), key, 13),
            ("useItem", Use("nothing", 1), key, 13),
        ];

        // The item counts guard the price calculation. Seven at 30 tokens cost 210, more than the
        // 200 at hand; -1 would pay tokens out; and int.MaxValue × 30 wraps round to -30 in 32
        // bits, which would do the same.
        Assert.All(cases, bad => Assert.Equal(bad.Code, wire.Code("jovame/" + bad.Path, bad.Request, bad.Key)));
        Assert.Equal(200, List().Base.Token);
    }

    [Fact]
    public void A_session_outlives_later_logins_restarts_and_years_and_its_chest_keeps_its_uid()
    {
        var renewal = new JovAutoLoginRequest { CommonInfo = context, AccountUid = login.AccountUid, ClientKey = "new" };
        // The renewal names a different client key, yet the old session key has to go on working:
        // the final List is still signed with it.
        Assert.Equal(1, wire.Code("jovame/autoLogin", renewal, key));
        Assert.Equal(login.AccountUid, wire.LogInToPlatform().Reply.AccountUid);
        wire.Restart();
        // The unclaimed chest must keep its uid although the day has changed many times.
        wire.Clock.Now += TimeSpan.FromDays(5000);

        Assert.Equal(login.Rewards, List().Rewards);
    }

    [Fact]
    public void Requests_that_race_pay_a_chest_once_and_never_overdraw()
    {
        // The four replies arrive in no fixed order, so the codes are sorted before they are
        // compared.
        int[] Race(string path, IMessage request) => [.. Enumerable.Range(0, 4).AsParallel()
            .Select(_ => wire.Code(path, request, key)).AsSequential().Order()];

        Assert.Equal([1, 711, 711, 711], Race("jovame/claimReward", Claim(ChestUid, 1)));
        // This relies on the race before it: one chest paid 40, so 240 tokens cover two uses at
        // 100 and leave 40.
        Assert.Equal([1, 1, 13, 13], Race("jovame/useItem", Use("resurrection", 1)));
        Assert.Equal(40, List().Base.Token);
    }

    /// <summary>
    /// In the first case midnight of 10 March does not exist, and the day ends at 00:00Z, when
    /// local clocks jump to 01:00. The second starts at that moment and ends at the next local
    /// midnight, 23:00Z in summer time. The third starts at 00:30 local time on 11 October, a day
    /// of 25 hours, and ends at a midnight that is back in winter time.
    /// </summary>
    [Theory]
    [InlineData("2030-03-09T12:00:00Z", "2030-03-10T00:00:00Z")]
    [InlineData("2030-03-10T00:00:00Z", "2030-03-10T23:00:00Z")]
    [InlineData("2030-10-10T23:30:00Z", "2030-10-12T00:00:00Z")]
    public void The_day_ends_at_local_midnight_also_when_the_clocks_change(DateTimeOffset now, DateTimeOffset dayEnd)
    {
        // Summer time begins by skipping a midnight, and ends at two in the morning.
        var summer = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(DateTime.MinValue, month: 3, day: 10),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(DateTime.MinValue.AddHours(2), month: 10, day: 11));
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.Zero, "Test", "Winter", "Summer", [summer]);

        Assert.Equal(dayEnd.ToUnixTimeSeconds(), new Wallet("account", now, zone).Report(context).NextDayTime);
    }

    private GetRewardsResponse List() => wire.Ask<GetRewardsResponse>("jovame/getRewards", ListRequest, key);

    private ClaimRewardRequest Claim(string uid, int multiple) =>
        new() { CommonInfo = context, AccountUid = login.AccountUid, RewardUid = uid, Multiple = multiple };

    private UseItemRequest Use(string item, int count) =>
        new() { CommonInfo = context, AccountUid = login.AccountUid, ItemUid = item, Count = count };
}
