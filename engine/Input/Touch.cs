using System.Numerics;

namespace Kuai.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Ended,

    /// <summary>The system took the touch away, or something came to lie over the control that had it.</summary>
    Canceled,
}

/// <param name="Id">The same for every phase of one finger, or of the mouse.</param>
/// <param name="Position">In canvas units.</param>
public readonly record struct Touch(ulong Id, TouchPhase Phase, Vector2 Position);
