using Kuai.Platform;

namespace Kuai.Game;

/// <summary>The state of the game, what screens hand to each other, and what they all ask of the platform.</summary>
public static partial class Global
{
    /// <summary>Where the platform holds the reward of the chest.</summary>
    public const string ChestPlace = "boxs";

    public static User currentUser { get; } = new();

    /// <summary>The <see cref="Item.Number"/> of the item that is being offered or used.</summary>
    public static int useItemIndex { get; set; }

    /// <summary>A copy of the board, for the window that opens next.</summary>
    public static int[] mainKuaiData { get; set; } = [];

    /// <summary>A copy of the queue, for the window that opens next.</summary>
    public static int[] nextDataList { get; set; } = [];

    /// <summary>Diamonds that wait to be claimed.</summary>
    public static int getDiamonds { get; set; }

    /// <summary>The name window leads on to the leaderboard.</summary>
    public static bool isOpenRanking { get; set; }

    /// <summary>The token counter stands still until claimed tokens have flown to it.</summary>
    public static bool isLockToken { get; set; }

    /// <summary>When an item was last used; 0 for never.</summary>
    public static long mUseItemTime { get; set; }

    public static bool IsLockToken() => isLockToken;

    public static void SetLockToken(bool isLocked) => isLockToken = isLocked;

    /// <summary>Unix seconds, by the platform's clock while logged in.</summary>
    public static long GetTimeStamp() => JOVService.GetInstance().GetServerTime();

    /// <summary>When the platform's next day begins; 0 while logged out.</summary>
    public static long GetNextTime() => JOVService.GetInstance().GetNextDayTime();

    public static bool GetIsLockDiamonds() => !JOVService.GetInstance().IsLogin();

    /// <summary>No chest can be earned: the player is logged out, or has had all of today's.</summary>
    public static bool GetIsActivateFull() => JOVService.GetInstance().GetRewardByPlace(ChestPlace) is null;

    public static void PlayShake()
    {
        if (GetShakeState())
            App.Host.Vibrate();
    }

    /// <summary>Where the screens cue the sounds of <see cref="Config"/>. The game is silent.</summary>
    public static void PlaySound(string aName)
    {
    }

    public static void ShowErrorCode(int aCode, Action<ToolTipClickType>? action = null) =>
        ToolTipController.Warn($"{Localized("MSG_10009")} ({aCode.ToDecimal()})", action);

    public static float GetMiddleScale(float aScreenWidth) => Math.Min((aScreenWidth - 68) / 1012, 1);
}
