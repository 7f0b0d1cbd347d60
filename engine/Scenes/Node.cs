using System.Numerics;

namespace Kuai.Engine;

/// <summary>A place in the scene. Children are drawn over their parent, and later children over earlier ones.</summary>
public partial class Node(string name = "")
{
    public string Name { get; set; } = name;

    /// <summary>Of the node's centre, in the parent's units.</summary>
    public Vector2 Position { get; set => Change(ref field, value); }

    public Vector2 Size { get; set => ChangeLook(ref field, value); }

    public float Scale { get; set => Change(ref field, value); } = 1;

    /// <summary>In degrees, anticlockwise.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    /// <summary>Multiplies down the tree.</summary>
    public float Opacity { get; set => Change(ref field, value); } = 1;

    public Vector2 WorldPosition
    {
        get => Parent is null ? Position : Vector2.Transform(Position, Parent.WorldTransform);
        set => Position = Parent?.ToLocal(value) ?? value;
    }

    internal Matrix3x2 LocalTransform
    {
        get
        {
            var transform = Rotation == 0 ? Matrix3x2.Identity : Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            transform *= Scale;
            transform.Translation = Position;
            return transform;
        }
    }

    private Matrix3x2 WorldTransform => Parent is null ? LocalTransform : LocalTransform * Parent.WorldTransform;

    /// <returns>Not a number while the node is scaled to nothing.</returns>
    public Vector2 ToLocal(Vector2 world)
    {
        Matrix3x2.Invert(WorldTransform, out var inverse);
        return Vector2.Transform(world, inverse);
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>Sets a property that decides what this node draws.</summary>
    protected void ChangeLook<T>(ref T property, T value)
    {
        if (Change(ref property, value))
            OnLookChanged();
    }

    protected virtual void OnLookChanged()
    {
    }

    private bool Change<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return false;

        property = value;
        if (IsShown)
            Scene.MarkChanged();

        return true;
    }
}
