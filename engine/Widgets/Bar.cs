namespace Kuai.Engine;

/// <summary>A progress bar: a fill that grows from the left over a track.</summary>
public sealed class Bar : Node
{
    public Bar(Node track, Sprite fill) : base("Bar") => Add(track, Fill = new Image(fill, "Fill") { FillAmount = 0 });

    public Image Fill { get; }

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get => Fill.FillAmount;
        set => Fill.FillAmount = value;
    }
}
