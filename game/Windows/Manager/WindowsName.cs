namespace Kuai.Game;

public static class WindowsName
{
    public const string WinUseItem = "WinUseItem";
    public const string WinEffectUseItem = "WinEffectUseItem";
    public const string WinEndGame = "WinEndGame";
    public const string WinGetDiamonds = "WinGetDiamonds";
    public const string WinSetting = "WinSetting";
    public const string WinRanking = "WinRanking";
    public const string WinTeaching = "WinTeaching";
    public const string WinChangeName = "WinChangeName";
    public const string WinScoreInfo = "WinScoreInfo";
    public const string WinGetToken = "WinGetToken";
    public const string WinRefill = "WinRefill";
    public const string CountdownAd = "CountdownAd";

    /// <summary>Whether the manager pops the window in. None needs that: each brings in its own panel.</summary>
    public static bool GetWinEnterAnimation(string name) => false;

    /// <summary>Whether the window scales out when it closes, rather than going at once.</summary>
    public static bool GetWinCloseAnimation(string name) =>
        name is not (WinUseItem or WinEffectUseItem or WinEndGame or WinTeaching);
}
