/*
 * Shows a label that RefreshTimer rewrites at a fixed interval from the difference between the
 * game's clock and the next reset, until that moment is reached or the window closes.
 */
namespace Kuai.Game;

/// <summary>Counts down to the platform's next day, when there are chests again.</summary>
public sealed class WinRefill : GameWindow
{
    private readonly Label countdownText;

    public WinRefill() => Node.Add(Kit.Panel(
        "Panel",
        1000,
        Kit.Heading(Localized("TIT_10006")).At(0, 404),
        new Image(RewardArt.LockedChest).At(0, 180),
        Kit.Paragraph("TextInfo", Localized("DESC_10025"), 130).At(0, -50),
        Kit.Pill(
            "ImageInfoBg",
            460,
            112,
            new Image(Icons.Clock) { Color = Palette.Accent }.At(-160, 0),
            countdownText = Kit.Heavy("TextInfo", "", 60, 300).At(40, 0)).At(0, -190),
        KitButton.Main("Button", Localized("BTN_10013"), OnButtonClick).At(0, -360)));

    public void RefreshTimer()
    {
        (long now, long next) = (Global.GetTimeStamp(), Global.GetNextTime());
        // Taken anew from both times at each tick instead of being counted down, so a late or
        // skipped tick causes no drift.
        long left = next - now;
        Log.Info($"endTime:{left.ToDecimal()} nowTime:{now.ToDecimal()} nextTime:{next.ToDecimal()}");
        // A tick can come after the moment: -2 is shown as 0, and the timer then cancels itself,
        // leaving that text.
        countdownText.Text = Global.GetTimeCountDown((int)Math.Max(0, left));
        if (left <= 0)
            Cancel(RefreshTimer);
    }

    protected override void OnShow() => Node.Find("Panel").PopIn();

    protected override void OnStart() => Every(1, RefreshTimer);

    private void OnButtonClick() => Close();
}
