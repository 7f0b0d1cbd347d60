namespace Kuai.Engine;

/// <summary>Stands in a template for a part that is copied later, such as the row of a list. It shows nothing.</summary>
public sealed class Blueprint(string name, Func<Node> template) : Node(name)
{
    public Node Copy() => template();
}
