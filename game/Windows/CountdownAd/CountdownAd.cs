/*
 * Counts down from three seconds with a number and a shrinking ring, then asks for the
 * advertisement and closes.
 */
namespace Kuai.Game;

/// <summary>Gives three seconds' notice of an advertisement.</summary>
public sealed class CountdownAd : GameWindow
{
    private const float Seconds = 3;

    private readonly Label timeText;
    private readonly Image ring;
    private float mTimer = Seconds;
    private bool mShow;

    public CountdownAd() => Node.Add(Kit.Panel(
        "Panel",
        600,
        Kit.Title("TitleText", Localized("TIT_10007")).At(0, 204),
        new Image(Icons.Ring, "Track") { Color = Palette.Well }.At(0, -60),
        ring = Kit.Ring("Image", Icons.Ring.Size.X).At(0, -60),
        timeText = Kit.Heavy("TimeText", "", 140, 200).At(0, -60)));

    /// <summary>
    /// Finds the panel by the name given in the constructor, so the two must stay equal.
    /// </summary>
    protected override void OnShow() => Node.Find("Panel").PopIn();

    protected override void OnStart() => ShowTimeLeft();

    protected override void OnUpdate()
    {
        if (mShow)
            return;

        mTimer -= MainLoop.DeltaTime;
        ShowTimeLeft();
        if (mTimer > 0)
            return;

        // Set before the advertisement is requested, so that an update arriving after Close can't
        // request a second one.
        mShow = true;
        GlobalAD.Instance.ShowCountdownAd();
        Close();
    }

    /// <summary>
    /// Rounding up keeps each number on screen for its whole second: with 2.1 seconds left it shows
    /// 3, and the ring is 70 percent full.
    /// </summary>
    private void ShowTimeLeft() =>
        (timeText.Text, ring.FillAmount) = (((int)MathF.Ceiling(mTimer)).ToDecimal(), mTimer / Seconds);
}
