/*
 * Builds all stages of the game's end in one tree: the replay of the final board, then the panels
 * for items, for the end notice and for the result. The three panels start hidden, and the click
 * handlers and timers switch between the stages by their Active flags. Within the result panel the
 * buttons are hidden as well, until the score has been on show for a moment.
 */
namespace Kuai.Game;

public sealed partial class EndGameWindow
{
    /// <summary>
    /// At x -181 and 181 two such buttons leave a gap of 24 and together span 700.
    /// </summary>
    private const float HalfButton = 338;

    private readonly BoardView board = new(hasEffects: false);
    private readonly QueueView queue = new();
    /// <summary>
    /// Slots count from 1 and this array from 0, so the alarm of a slot is at slot - 1.
    /// </summary>
    private readonly Node[] goEffectNext = [Alarm(1), Alarm(2), Alarm(3)];
    private readonly Node goEffectEndGame;
    private readonly Node goNextKuaiTextInfo;
    private readonly Node goUseItemInfo;
    private readonly Node goEndTimeInfo;
    private readonly Animator endTimeAnimator;
    private readonly Node goGameOverInfo;
    private readonly Label integralText;
    /// <summary>
    /// The best score is read while the window is built, so it is the record from before this game.
    /// It shares its place with TextNewRecord, and showNewRecord swaps the two.
    /// </summary>
    private readonly Node bestText;
    private readonly Node TextNewRecord;
    private readonly Node goShowBtnInfo;
    private readonly KitButton BtnReviveFree;
    private readonly KitButton BtnReviveToken;
    /// <summary>
    /// Lies exactly where BtnReviveToken does; OfferForTokens receives both.
    /// </summary>
    private readonly KitButton ImageReviveToken;

    /// <summary>
    /// The score label starts at "0" to match mMyRecord, from which OnUpdate counts up. The group
    /// of revive and restart buttons fades in over 0.2 seconds once it is made active.
    /// </summary>
    public EndGameWindow() => Node.Add(
        goEffectEndGame = new Node("Replay")
        {
            Children =
            [
                board,
                .. goEffectNext,
                queue,
                goNextKuaiTextInfo = Kit.Caption("NoRoom", "TextNextKuai", Localized("DESC_10004"), Palette.Red)
                    .At(0, 560).Hidden().Springing(),
            ],
        },
        goUseItemInfo = Kit.Panel(
            "UseItem",
            900,
            Kit.Title("TextUseItem", Localized("DESC_10005")).At(0, 350),
            ItemButton(1, Icons.Refresh, OnBtnItem1Click),
            ItemButton(2, Icons.RemoveBlock, OnBtnItem2Click),
            ItemButton(3, Icons.AddBlock, OnBtnItem3Click),
            KitButton.Main("ButtonUseItemContinue", Localized("DESC_10006"), OnBtnUseItemCloseClick).At(0, -310)).Hidden(),
        goEndTimeInfo = Kit.Panel(
            "EndTime",
            480,
            endTimeAnimator = Kit.FadingByTrigger(Kit.Title("TextEndTime", Localized("DESC_10007")).At(0, 110)),
            KitButton.Main("ButtonEndTimeContinue", Localized("DESC_10006"), OnBtnEndTimeCloseClick).At(0, -100)).Hidden(),
        goGameOverInfo = Kit.Panel(
            "GameOver",
            1120,
            Kit.Title("Title", Localized("TIT_20002")).At(0, 464),
            Kit.Picture(Icons.Trophy, 170, tint: Palette.Accent).At(0, 305),
            bestText = Kit.Heavy("Best", Localized("DESC_10010") + Best.ToDecimal(), 44, 600, Palette.Accent).At(0, -58),
            TextNewRecord = new Node("NewRecord")
            {
                Children =
                [
                    Sparks.Burst(16, new Vector2(400, 220), Palette.Accent, seconds: 1),
                    Kit.Heavy("TextNewRecord", Localized("DESC_10017"), 56, Kit.ContentWidth, Palette.Accent).Springing(),
                ],
            }.At(0, -58).Hidden(),
            Kit.Pill("Plate", Kit.ContentWidth, 200, integralText = Kit.Heavy("Score", "0", 140, 620)).At(0, 100),
            goShowBtnInfo = new Node("Buttons")
            {
                Children =
                [
                    Kit.Plain("TextGameOverContinue", Localized("DESC_10006"), 36, 400, Palette.QuietText).At(0, -140),
                    BtnReviveFree = KitButton.Main(
                        "ButtonReviveFree", Localized("BTN_10020"), OnBtnEndTimeFreeClick, Icons.Video, HalfButton)
                        .At(-181, -252),
                    BtnReviveToken = KitButton.Plain("ButtonReviveToken", "", OnBtnEndTimeItemClick, RewardArt.Coin, HalfButton)
                        .At(181, -252),
                    ImageReviveToken = KitButton.Greyed("ImageReviveToken", "", RewardArt.Coin, HalfButton).At(181, -252),
                    KitButton.Plain("ButtonRestart", Localized("BTN_10021"), OnBtnGameOverCloseClick, Icons.Refresh).At(0, -420),
                ],
            }.Hidden().Playing(0.2, static (buttons, time) => buttons.Opacity = time)).Hidden());

    /// <summary>
    /// The opacity swings between 1 and 0.6 every 0.6 seconds. The cosine is back at 1 when the
    /// loop restarts, so there is no jump.
    /// </summary>
    private static Image Alarm(int slot) =>
        new Image(BoardArt.SlotAlarm, "Alarm") { Position = Config.GetNextTypePos(slot, Config.NoShape) }
            .Playing(0.6, static (alarm, time) => alarm.Opacity = 0.8f + 0.2f * MathF.Cos(MathF.Tau * time), loops: true);

    /// <summary>
    /// The buttons stand 168 apart at 194, 26 and -142, and the panel's continue button follows one
    /// step lower at -310.
    /// </summary>
    private static KitButton ItemButton(int number, Sprite icon, Action onClick) =>
        KitButton.Plain("ButtonItem" + number.ToDecimal(), Localized("BTN_10001"), onClick, icon).At(0, 362 - 168 * number);

    /// <summary>The free revive takes the whole row while tokens can't pay for one.</summary>
    private void FitRevive(int? price)
    {
        // A null price means that tokens can't be used. Both width and position are set in either
        // case, so a later call with a price restores the half-width layout.
        BtnReviveFree.Width = price is null ? Kit.ContentWidth : HalfButton;
        BtnReviveFree.Position = new(price is null ? 0 : -181, -252);
    }
}
