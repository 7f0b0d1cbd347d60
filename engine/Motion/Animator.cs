namespace Kuai.Engine;

/// <param name="Pose">Sets the look for a normalised time from 0 to 1.</param>
public sealed record Clip(double Seconds, Action<float> Pose, bool Loops = false);

/// <summary>Plays one clip at a time: <paramref name="onShow"/> whenever its node is shown, the others by trigger.</summary>
public sealed class Animator(Node node, Clip? onShow = null) : Component(node)
{
    private Clip? playing;
    private TimeSpan startedAt;

    public IReadOnlyDictionary<string, Clip>? Triggers { get; init; }

    /// <summary>Of the clip that was started last; 1 once it has played through.</summary>
    public float NormalizedTime { get; private set; }

    public void SetTrigger(string name) => Play(Triggers?.GetValueOrDefault(name));

    protected internal override void OnShow() => Play(onShow);

    protected internal override void OnUpdate()
    {
        if (playing is not { } clip)
            return;

        double plays = (MainLoop.Time - startedAt) / Timers.Ticks(clip.Seconds);
        NormalizedTime = (float)Math.Min(plays, 1);
        clip.Pose(clip.Loops ? (float)(plays % 1) : NormalizedTime);
        if (plays >= 1 && !clip.Loops)
            playing = null;
    }

    private void Play(Clip? clip)
    {
        if (clip is null)
            return;

        (playing, startedAt) = (clip, MainLoop.Time);
        OnUpdate();
    }
}
