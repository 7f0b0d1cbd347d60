/*
 * Fixes the amounts that Wallet applies when it pays for chests and charges for items.
 */
using Jovamepb;

namespace Kuai.LocalServer;

/// <summary>What the platform pays and charges, in tokens.</summary>
internal static class Economy
{
    public const int StartingTokens = 200;
    public const string ChestPlace = "boxs";
    public const int ChestsADay = 8;
    public const int ChestTokens = 40;
    public const int ChestMultiple = 3;

    /// <summary>
    /// Wallet.Report leaves this out when the client's GcfgVersion matches, so changed prices need
    /// a new version to reach such clients.
    /// </summary>
    public static JovGcfg Config { get; } = new()
    {
        GcfgVersion = 1,
        ItemCfgs = { Item("refresh", 50), Item("remove", 30), Item("addone", 30), Item("resurrection", 100) },
    };

    private static Dictionary<string, OneItemCfg> Item(string uid, int price) =>
        new() { [uid] = new OneItemCfg { Uid = uid, PriceType = WinType.Token, Price = price } };
}
