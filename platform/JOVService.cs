using Jovamepb;
using Kuai.Engine;
using Nuv.Common;

namespace Kuai.Platform;

/// <summary>
/// The game platform's client: login, tokens, rewards and prices. Until a login has succeeded every reading gives
/// none, 0 or false, and a claim or a purchase sends nothing and never calls back.
/// </summary>
public sealed partial class JOVService
{
    private static JOVService? mInstance;
    private static object? mLocker = new();

    private Service? mService;

    private JOVService()
    {
    }

    private Service? LoggedIn => mService is { } service && service.IsLogin() ? service : null;

    public static JOVService GetInstance() =>
        LazyInitializer.EnsureInitialized(ref mInstance, ref mLocker, static () => new JOVService());

    /// <summary>Starts a login, whose result is only logged. With no address the client stays logged out.</summary>
    public void Init(string? uri, string appUid, string appSecret)
    {
        mService = new Service(uri, appUid, appSecret);
        mService.Login(OnInitLoginResult);
    }

    /// <summary>A resume logs in if that is needed, and otherwise refreshes the rewards.</summary>
    public void OnApplicationPause(bool pause)
    {
        if (pause || mService is null)
            return;

        Log.Info("JOVService OnApplicationPause UpdateRewards");
        if (mService.NeedLogin())
            mService.Login(OnResumeLoginResult);
        else
            UpdateRewards();
    }

    public bool IsLogin() => LoggedIn is not null;

    public string? GetAccountUid() => LoggedIn?.GetAccountUid();

    public string? GetNickName() => LoggedIn?.GetNickName();

    public long GetToken() => LoggedIn?.GetToken() ?? 0;

    /// <summary>The platform's clock in Unix seconds; the device's while logged out.</summary>
    public long GetServerTime() => LoggedIn?.GetServerTime() ?? Service.GetTimeStamp();

    public long GetNextDayTime() => LoggedIn?.GetNextDayTime() ?? 0;

    /// <inheritdoc cref="Service.GetRewardByPlace"/>
    public OneReward? GetRewardByPlace(string place) => LoggedIn?.GetRewardByPlace(place);

    public OneItemCfg? GetItem(string uid) => LoggedIn?.GetItem(uid);

    /// <inheritdoc cref="Service.ClaimReward"/>
    public void ClaimReward(string rewardUid, int multiple, OnCodeCallback? callback) =>
        LoggedIn?.ClaimReward(rewardUid, multiple, callback);

    public void UseItem(string itemUid, int count, OnCodeCallback? callback) => LoggedIn?.UseItem(itemUid, count, callback);

    public void UpdateRewards() => LoggedIn?.GetRewards(OnUpdateRewardsResult);

    /// <inheritdoc cref="Service.DeleteLocalData"/>
    public void DeleteLocalData(string tag) => Service.DeleteLocalData(tag);

    private static void OnInitLoginResult(int code) => Log.Info($"JOVService LoginCallBack Code: {code}");

    private static void OnResumeLoginResult(int code) => Log.Info($"JOVService OnApplicationPause LoginCallBack Code: {code}");

    private static void OnUpdateRewardsResult(int code) => Log.Info($"JOVService UpdateRewards Code: {code}");
}
