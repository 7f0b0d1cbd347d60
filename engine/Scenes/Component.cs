namespace Kuai.Engine;

/// <summary>
/// Behaviour on a node. The constructor builds; the hooks begin when the node joins the scene.
/// Timers and routines end with the node, and go on while it is only hidden.
/// </summary>
public abstract class Component
{
    /// <summary>Makes the component on a new node of its own.</summary>
    protected Component(string name) : this(new Node(name))
    {
    }

    /// <summary>Attaches the component to a node that has not joined the scene yet.</summary>
    protected Component(Node node)
    {
        Node = node;
        node.Attach(this);
    }

    public Node Node { get; }

    public bool IsDestroyed => Node.IsDestroyed;

    internal bool HasStarted { get; private set; }

    public static implicit operator Node(Component component) => component.Node;

    internal void Start()
    {
        HasStarted = true;
        MainLoop.Guard(static it => it.OnStart(), this);
    }

    /// <summary>The node has joined the scene, shown or not.</summary>
    protected internal virtual void OnCreate()
    {
    }

    /// <summary>Once, before the first frame in which the node is shown.</summary>
    protected internal virtual void OnStart()
    {
    }

    /// <summary>Every frame while the node is shown.</summary>
    protected internal virtual void OnUpdate()
    {
    }

    protected internal virtual void OnShow()
    {
    }

    protected internal virtual void OnHide()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnPause(bool paused)
    {
    }

    protected internal virtual void OnFocus(bool focused)
    {
    }

    protected internal virtual void OnQuit()
    {
    }

    protected void After(double seconds, Action action) => Timers.Add(this, action, seconds, period: 0);

    protected void Every(double seconds, Action action, double firstAfter = 0) => Timers.Add(this, action, firstAfter, seconds);

    /// <summary>Cancels every timer of this component that would call <paramref name="action"/>.</summary>
    protected void Cancel(Action action) => Timers.Cancel(this, action);

    /// <summary>Runs <paramref name="routine"/> up to its first wait now, and the rest as each wait ends.</summary>
    protected void StartRoutine(IEnumerable<Wait> routine) => Routines.Start(this, routine);
}
