/*
 * Answers each request by parsing it, checking its session, loading the wallet and replying from
 * it. Parsing comes first because the session's key is looked up with fields of the message. Claim
 * and Buy return a changed copy of the wallet, which lasts only if it is saved.
 */
using Jovamepb;

namespace Kuai.LocalServer;

/// <summary>The platform's requests for earning and spending tokens.</summary>
internal sealed class Shop(PlatformLogins logins, Wallets wallets)
{
    public GetRewardsResponse GetRewards(ApiCall call)
    {
        var request = call.Parse(GetRewardsRequest.Parser);
        logins.RequireSession(call, request.CommonInfo, request.AccountUid);
        var wallet = wallets.Load(request.AccountUid);
        return new() { Code = RespCode.Success, Base = wallet.Report(request.CommonInfo), Rewards = { wallet.Rewards } };
    }

    public ClaimRewardResponse ClaimReward(ApiCall call)
    {
        var request = call.Parse(ClaimRewardRequest.Parser);
        logins.RequireSession(call, request.CommonInfo, request.AccountUid);
        var wallet = wallets.Load(request.AccountUid).Claim(request.RewardUid, request.Multiple);
        wallets.Save(wallet);
        // Next is null once the day's eighth chest is claimed.
        return new() { Code = RespCode.Success, Base = wallet.Report(request.CommonInfo), Next = wallet.Chest };
    }

    public UseItemResponse UseItem(ApiCall call)
    {
        var request = call.Parse(UseItemRequest.Parser);
        logins.RequireSession(call, request.CommonInfo, request.AccountUid);
        // With 200 tokens and a price of 30, a count of 200 / 30 = 6 passes, and 7 is refused
        // before the save.
        var wallet = wallets.Load(request.AccountUid).Buy(request.ItemUid, request.Count);
        wallets.Save(wallet);
        return new() { Code = RespCode.Success, Base = wallet.Report(request.CommonInfo) };
    }
}
