/*
 * Builds the screen on which a paid item is used: the board, the queue with its redraw effect, and
 * one caption for each item. The redraw group and the swirls inside it start inactive and are
 * switched on in turn by BeginRedraw and ShowChangeEffect. The captions start transparent and fade
 * by the triggers "in" and "out".
 */
namespace Kuai.Game;

public sealed partial class EffectUseItemWindow
{
    private readonly BoardView board = new(hasEffects: true);
    private readonly QueueView queue = new();
    private readonly Animator item1Animator = Caption("TextItem1Info", "DESC_10001", y: -500);
    private readonly Animator item2Animator = Caption("TextItem2Info", "DESC_10002", y: 560);
    private readonly Animator item3Animator = Caption("TextItem3Info", "DESC_10003", y: 560);
    private readonly Node goInfo;
    private readonly Node goEffectItem1Info;
    private readonly Node goEffectNext;

    public EffectUseItemWindow() => Node.Add(
        new TouchArea { Touched = OnTouch },
        goInfo = new Node("Middle")
        {
            Children =
            [
                board,
                goEffectItem1Info = new Node("Redraw")
                {
                    Active = false,
                    Children =
                    [
                        queue,
                        goEffectNext = new Node("Swirls") { Active = false, Children = [Swirl(1), Swirl(2), Swirl(3)] },
                        item1Animator,
                    ],
                },
                item2Animator,
                item3Animator,
            ],
        });

    private static Animator Caption(string name, string key, float y)
    {
        var caption = Kit.Caption("Caption", name, Localized(key), Palette.Accent).At(0, y);
        // Invisible until the "in" trigger, so the two captions that share y 560 don't show
        // through each other.
        caption.Opacity = 0;
        return Kit.FadingByTrigger(caption);
    }

    /// <summary>Arrows circle the slot, and give way to sparks as its new shape appears.</summary>
    private static Node Swirl(int slot)
    {
        var arrows = Kit.Picture(Icons.Refresh, 290, tint: Palette.Accent);
        var sparks = Sparks.Burst(8, new Vector2(190), Palette.Accent, seconds: 0.5).Hidden();
        // The swirls are switched on 0.2 seconds into the redraw and run for 0.8, so they end as
        // ChangeNextInfo deals the new shapes at 1 second.
        return new Node { Position = Config.GetNextTypePos(slot, Config.NoShape), Children = [arrows, sparks] }
            .Playing(0.8, (_, time) =>
            {
                (arrows.Rotation, arrows.Opacity) = (-540 * Ease.InQuad(time), 0.9f * MathF.Sin(MathF.PI * time));
                // An exact comparison: the sparks appear on the call that passes a time of 1, when
                // the sine above has faded the arrows to nothing.
                sparks.Active = time == 1;
            });
    }
}
