using Kuai.Platform;

namespace Kuai.Game;

/// <summary>The player's values in the save record. No setter saves.</summary>
public sealed class User
{
    public int GetIntegral() => Global.saveGameData.Integral;

    public void SetIntegral(int aIntegral) => Global.saveGameData.Integral = aIntegral;

    public int GetIntegralMax() => Global.saveGameData.IntegralMax;

    public void SetIntegralMax(int aValue) => Global.saveGameData.IntegralMax = aValue;

    public int GetActivate() => Global.saveGameData.Activate;

    public void SetActivate(int aActivate) => Global.saveGameData.Activate = aActivate;

    public int GetActivateLevel() => Math.Max(Global.saveGameData.ActivateLevel, Config.FirstChestLevel);

    public void SetActivateLevel(int aActivateLevel) =>
        Global.saveGameData.ActivateLevel = Math.Max(aActivateLevel, Config.FirstChestLevel);

    public string GetPlayerName() => Global.saveGameData.PlayerName;

    public void SetPlayerName(string aName) => Global.saveGameData.PlayerName = aName;

    public long GetFirstTime() => Numbers.Parse(Global.saveGameData.FirstTime) ?? 0;

    public void SetFirstTime(long aValue) => Global.saveGameData.FirstTime = aValue.ToDecimal();

    public int GetShowScoreCount() => Global.saveGameData.ShowScoreCount;

    public void SetShowScoreCount(int aValue) => Global.saveGameData.ShowScoreCount = aValue;

    /// <summary>The platform's token balance, which is no part of the record.</summary>
    public long GetDiamonds() => JOVService.GetInstance().GetToken();

    /// <summary>The platform's nick name while logged in, else the name that the player chose.</summary>
    public string GetShownName() => JOVService.GetInstance().GetNickName() ?? GetPlayerName();
}
