using System.Numerics;

namespace Kuai.Engine;

/// <summary>Takes every touch that nothing in front of it takes, anywhere in the window.</summary>
public sealed class TouchArea(string name = "TouchArea") : Control(name)
{
    /// <summary>Also takes away the touches and the keyboard that controls behind it already have.</summary>
    public bool IsModal { get; init; }

    public Action<Touch>? Touched { get; set; }

    internal override bool Contains(Vector2 position) => true;

    internal override void OnTouch(Touch touch) => Touched?.Invoke(touch);
}
