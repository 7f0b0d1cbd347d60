namespace Kuai.Game;

/// <summary>The fixed advertisement parameters.</summary>
public static class GarvelAds
{
    /// <summary>The items' cool-down, in seconds.</summary>
    public static string getCustomParameter1() => "30";

    /// <summary>The seconds from a plain claim to the countdown advertisement.</summary>
    public static string getCustomParameter3() => "90";
}
