/*
 * Takes the text through the stages in mStatus, a step per update, scaled by the frame time. The
 * creator passes the counter through SetEndTransform before the flight; at the end the node is
 * destroyed and Global.isLockToken is released.
 */
namespace Kuai.Game;

/// <summary>The claimed tokens as "+N": the text swells, shrinks, flies to the counter and lets the counter go on.</summary>
public sealed class TextToken() : Component(Template())
{
    private const float FlightSpeed = 2000;

    private Node? mEndTransform;
    private Status mStatus;

    private enum Status
    {
        Grow,
        Shrink,
        Fly,
    }

    public void SetEndTransform(Node? transform) => mEndTransform = transform;

    protected override void OnStart() => Node.Scale = 0;

    protected override void OnUpdate()
    {
        switch (mStatus)
        {
            case Status.Grow:
                // Growing from 0 to 4 at 10 per second takes 0.4 s, and shrinking to 1 at 20 per
                // second 0.15 s.
                Node.Scale = Math.Min(4, Node.Scale + 10 * MainLoop.DeltaTime);
                mStatus = Node.Scale >= 4 ? Status.Shrink : mStatus;
                break;
            case Status.Shrink:
                Node.Scale = Math.Max(1, Node.Scale - 20 * MainLoop.DeltaTime);
                mStatus = Node.Scale <= 1 ? Status.Fly : mStatus;
                break;
            // The guard does the work of the stage: FlyTowards moves the text each frame, and the
            // body runs only on arrival. A target that is missing or destroyed ends the flight at
            // once, so the lock is released then too.
            case Status.Fly when mEndTransform is not { IsDestroyed: false } || FlyTowards(mEndTransform.WorldPosition):
                Node.Destroy();
                Global.isLockToken = false;
                break;
        }
    }

    private static Label Template() =>
        new(new TextStyle(56, FontWeight.ExtraBold), "TextToken")
        {
            Size = new(260, 80),
            Color = Palette.Accent,
            Outline = Palette.Well,
        };

    /// <returns>Whether it has arrived.</returns>
    private bool FlyTowards(Vector2 target)
    {
        var way = target - Node.WorldPosition;
        float step = FlightSpeed * MainLoop.DeltaTime;
        // Landing on the target when no more than a step remains prevents overshooting and keeps
        // Normalize from a zero vector.
        Node.WorldPosition = way.Length() <= step ? target : Node.WorldPosition + Vector2.Normalize(way) * step;

        var left = Vector2.Abs(target - Node.WorldPosition);
        return left.X <= 10 && left.Y <= 10;
    }
}
