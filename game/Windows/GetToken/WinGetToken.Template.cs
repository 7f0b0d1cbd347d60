/*
 * Builds the two faces of the token reward: a panel with a closed, rattling chest and a hidden one
 * with the open chest, the amount and the claim buttons. Both panels have the same height and
 * title and put their chest at ChestY, so switching from one to the other looks like the chest
 * opening in place. The amount and the texts of both claim buttons start empty and have to be set
 * before the second panel is shown.
 */
namespace Kuai.Game;

public sealed partial class WinGetToken
{
    internal const float ChestY = 180;

    private const float Height = 1080;

    private readonly Node mCloseTransform;
    private readonly Node mOpenTransform;
    private readonly Node closedChest;
    private readonly Label amountText;
    private readonly KitButton buttonOpen;
    private readonly KitButton buttonDouble;
    /// <summary>
    /// Starts hidden even within the open panel, so it needs to be activated separately.
    /// </summary>
    private readonly KitButton buttonClaim;

    public WinGetToken() => Node.Add(
        mCloseTransform = Kit.Panel(
            "ImageBgClose",
            Height,
            new Image(RewardArt.Glow).At(0, ChestY),
            Kit.Heading(Localized("TIT_10005")).At(0, 444),
            closedChest = new Image(RewardArt.Chest, "ImageIcon").At(0, ChestY).Playing(1.6, Rattle, loops: true),
            Kit.Paragraph("TextInfo", Localized("DESC_20007"), 140).At(0, -140),
            buttonOpen = KitButton.Main("ButtonOpen", Localized("BTN_10022"), OnOpenClick).At(0, -400)),
        mOpenTransform = Kit.Panel(
            "ImageBgOpen",
            Height,
            new Image(RewardArt.Rays).At(0, ChestY),
            Kit.Heading(Localized("TIT_10005")).At(0, 444),
            new Image(RewardArt.OpenChest).At(0, ChestY),
            Kit.Pill(
                "ImageInfoBg",
                400,
                112,
                Kit.Picture(RewardArt.Coin, 84).At(-110, 0),
                amountText = Kit.Heavy("TextInfo", "", 68, 220).At(50, 0)).At(0, -52).Springing(),
            buttonDouble = KitButton.Main("ButtonDouble", "", OnDoubleClick, Icons.Video).At(0, -232),
            buttonClaim = KitButton.Plain("ButtonClaim", "", OnClaimClick).At(0, -400).Hidden().Springing()).Hidden());

    protected override void OnShow() => mCloseTransform.PopIn();

    /// <summary>
    /// The chest rests for the first 0.96 of every 1.6 seconds, then shakes by at most 5 degrees
    /// with 0.2 seconds per swing. The second sine is 0 at both ends of the shake, so it swells and
    /// dies away without a jerk when the loop restarts.
    /// </summary>
    private static void Rattle(Image chest, float time) =>
        chest.Rotation = 5 * MathF.Sin(MathF.Tau * 8 * time) * MathF.Sin(MathF.PI * Ease.Between(time, 0.6f, 1));
}
