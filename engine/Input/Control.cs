using System.Numerics;

namespace Kuai.Engine;

/// <summary>A node that takes the pointer from what lies behind it. A touch stays with the control it began on.</summary>
public class Control(string name = "Control") : Node(name)
{
    /// <summary>False while it is hidden, paused, switched off or behind a modal <see cref="TouchArea"/>.</summary>
    public bool TakesInput => IsRunning && IsInteractive && !Pointers.IsCovered(this);

    internal virtual bool Contains(Vector2 position) => new Area(Vector2.Zero, Size).Contains(ToLocal(position));

    internal virtual void OnTouch(Touch touch)
    {
    }

    internal virtual void OnHover(bool isOver)
    {
    }
}
