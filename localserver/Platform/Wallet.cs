using System.Globalization;
using Jovamepb;

namespace Kuai.LocalServer;

/// <summary>
/// A platform account's tokens and chests as of one moment, and the rules that change them. A chest's uid is its
/// number among all of the account's chests, so it stays the same until it is claimed and is never used again.
/// </summary>
internal sealed record Wallet(string Account, DateTimeOffset Now, TimeZoneInfo Zone)
{
    public int Today { get; } = DateOnly.FromDateTime(TimeZoneInfo.ConvertTime(Now, Zone).DateTime).DayNumber;

    public int Tokens { get; init; } = Economy.StartingTokens;

    public long ChestsEver { get; init; }

    public int ChestsToday { get; init; }

    /// <summary>The chest on offer, or null when the day's are all claimed.</summary>
    public OneReward? Chest => ChestsToday >= Economy.ChestsADay ? null : new()
    {
        RewardUid = (ChestsEver + 1).ToString(CultureInfo.InvariantCulture),
        Place = Economy.ChestPlace,
        RewardStyle = RewardStyle.Normal,
        RewardType = WinType.Token,
        Amount = Economy.ChestTokens,
        MaxMultiple = Economy.ChestMultiple,
    };

    public OneReward[] Rewards => Chest is { } chest ? [chest] : [];

    public Wallet Claim(string rewardUid, int multiple)
    {
        if (!long.TryParse(rewardUid, CultureInfo.InvariantCulture, out long number) || number < 1 || number > ChestsEver + 1)
            throw new RefusalException(RespCode.JovRewardUnknow);
        if (number <= ChestsEver)
            throw new RefusalException(RespCode.JovRewardAlreadClaimed);

        var chest = Chest ?? throw new RefusalException(RespCode.JovRewardDayLimit);
        if (multiple < 1 || multiple > chest.MaxMultiple)
            throw new RefusalException(RespCode.JovRewardOverstep);

        return this with { Tokens = Tokens + (chest.Amount * multiple), ChestsEver = number, ChestsToday = ChestsToday + 1 };
    }

    public Wallet Buy(string itemUid, int count)
    {
        if (!Economy.Config.ItemCfgs.TryGetValue(itemUid, out var item) || count < 1 || count > Tokens / item.Price)
            throw new RefusalException(RespCode.IllegalOperation);

        return this with { Tokens = Tokens - (item.Price * count) };
    }

    /// <summary>The common part of a reply, with the prices unless the client already holds them.</summary>
    public JovBaseResp Report(CommonInfo context)
    {
        var midnight = DateOnly.FromDayNumber(Today + 1).ToDateTime(TimeOnly.MinValue);
        return new()
        {
            ServerTime = Now.ToUnixTimeSeconds(),
            NextDayTime = new DateTimeOffset(midnight, Zone.GetUtcOffset(midnight)).ToUnixTimeSeconds(),
            Token = Tokens,
            Gcfg = context.GcfgVersion == Economy.Config.GcfgVersion ? null : Economy.Config,
        };
    }
}
