namespace Kuai.Game;

/// <summary>Acts a drag out: the finger presses the shape, and carries a ghost of it to the target as a player would.</summary>
internal sealed class TeachingHand : Node
{
    private readonly NextKuaiInfo ghost = new("Ghost");
    private readonly Image touchMark = Kit.Picture(Icons.Disc, 96, tint: Palette.Text.WithOpacity(0.45f));
    private readonly Node finger;
    private float lastWay;

    public TeachingHand() : base("Hand") =>
        Add(ghost, finger = new Node("Finger") { Children = [touchMark, new Image(Icons.Hand)] });

    public void PlayHandMove(Lesson lesson, Vector2 target)
    {
        var start = Config.GetNextTypePos(lesson.Slot, Config.NoShape);
        var centring = Config.GetNextTypePos(lesson.Slot, lesson.Shape) - start;
        ghost.SetNextKuaiData(lesson.Shape);

        void Pose(float way)
        {
            // A held shape rides above the finger, so the finger ends that far below the target.
            float lift = Ease.Between(way, 0, 0.25f);
            Position = Vector2.Lerp(start, target, way);
            finger.Position = new Vector2(0, -ShapeDrag.Lift * way);
            (ghost.Node.Position, ghost.Node.Scale) = (centring * (1 - lift), float.Lerp(NextKuaiInfo.RestingScale, 1, lift));

            // On the way back the finger has let go.
            bool isCarrying = way >= lastWay;
            ghost.Node.Opacity = 0.7f * (isCarrying ? lift : Ease.Between(way, 0.97f, 1));
            (touchMark.Active, finger.Opacity, lastWay) = (isCarrying, isCarrying ? 1 : 0.55f, way);
        }

        Stop();
        (Active, lastWay) = (true, 0);
        Pose(0);
        this.Animate(1.8, Pose).Eased(Ease.InOutQuad).Repeat(Tween.Forever, backAndForth: true);
    }

    public void Stop()
    {
        this.CancelTweens();
        Active = false;
    }
}
