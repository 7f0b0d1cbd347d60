/*
 * Shows a modal card with a close button and, for a rewarded format, a countdown that decides
 * which of two close buttons is there. The constructor builds the nodes, OnStart notes the time,
 * and OnUpdate works out the seconds left from the clock. The root ignores the pause, so the
 * countdown goes on while the game stands still. Clicks and closing reach the caller through the
 * two callbacks.
 */
using System.Globalization;
using Kuai.Engine;
using Kuai.Game;
using Nuv;

namespace Kuai.Desktop;

/// <summary>The placeholder that fills the window in place of an advertisement, while the game behind it is paused.</summary>
internal sealed class AdCard : Component
{
    /// <summary>Below every button of the game's windows, so that a double click presses none of them.</summary>
    private const float CloseY = -580;

    private const string Explanation = "On a phone an advertisement would play here. This card loads nothing from any network.";

    /// <summary>
    /// Taken from the wrapper's own configuration, so that both use one length. OnUpdate divides by
    /// it, so it must be above zero.
    /// </summary>
    private static readonly int RewardSeconds = new SMaxSdkConfig().MinRewardTime;

    private readonly Node countdown;
    private readonly Image ring;
    private readonly Label number;
    private readonly Label status;
    private readonly KitButton closeEarly;
    private readonly KitButton closeDone;
    private long shownAt;
    /// <summary>
    /// Null until the first update, which therefore differs from any count and fills in the texts.
    /// </summary>
    private long? secondsLeft;

    public AdCard(AdFormat format, Action onClick, Action onClose) : base(new Node("AdCard") { IgnoresPause = true })
    {
        // Both close buttons end here. The node is destroyed before the caller hears of it.
        void Close()
        {
            Node.Destroy();
            onClose();
        }

        // For other formats the countdown stays inactive and OnUpdate changes nothing, so
        // closeDone is there from the start and closeEarly stays hidden.
        bool isRewarded = format == AdFormat.Rewarded;
        Node.Add(
            new Backdrop { Color = Palette.Well },
            new TouchArea { IsModal = true },
            new Button("Creative")
            {
                Size = new(Kit.PanelWidth, 640),
                Clicked = onClick,
                Children =
                [
                    new Box { Size = new(Kit.PanelWidth, 640), Radius = 56, Color = Palette.EmptyCell },
                    Kit.Picture(Icons.Video, 220, tint: Palette.QuietText).At(0, 170),
                    Kit.Heavy("Title", "Advertisement placeholder", 54, 780).At(0, 0),
                    Kit.Paragraph("Info", Explanation, 200).At(0, -160),
                ],
            }.At(0, isRewarded ? 400 : 60),
            countdown = new Node("Countdown")
            {
                Active = isRewarded,
                Children =
                [
                    new Image(Icons.Ring) { Color = Palette.EmptyCell },
                    ring = Kit.Ring("Ring", Icons.Ring.Size.X),
                    number = Kit.Heavy("Number", "", 130, 200),
                    status = Kit.Heavy("Status", "", 46, Kit.PanelWidth, Palette.Accent).At(0, -220),
                ],
            }.At(0, -150),
            closeEarly = KitButton.Plain("ButtonCloseEarly", "Close without the reward", Close).At(0, CloseY).Hidden(),
            closeDone = KitButton.Main("ButtonCloseAd", "Close", Close).At(0, CloseY));
    }

    /// <summary>By the wrapper's own clock, and never before it, so the card can't promise what the wrapper refuses.</summary>
    protected override void OnStart()
    {
        // The update follows at once because the constructor leaves closeDone visible and the
        // number empty, which would be wrong for a rewarded card.
        shownAt = SMaxSdk.Instance.GetTimeStamp();
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        // The clamp keeps the count in range when the clock steps back or the time is long over.
        long left = Math.Clamp(RewardSeconds - (SMaxSdk.Instance.GetTimeStamp() - shownAt), 0, RewardSeconds);
        // The nodes are touched only when the whole second changes, not in every frame.
        if (!countdown.Active || left == secondsLeft)
            return;

        secondsLeft = left;
        // The ring fills as time passes: with 30 seconds in all and 18 left, it is at 1 - 18/30 =
        // 0.4. The cast avoids integer division, which would give 0 for 18/30.
        ring.FillAmount = 1 - (float)left / RewardSeconds;
        number.Text = left.ToString(CultureInfo.InvariantCulture);
        status.Text = left > 0 ? "Your reward is on its way" : "Reward earned!";
        (closeEarly.Active, closeDone.Active) = (left > 0, left == 0);
    }
}
