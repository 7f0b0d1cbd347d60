namespace Kuai.Engine;

public partial class Node
{
    private readonly List<Node> children = [];
    private Component[] components = [];
    private bool isInScene;

    public Node? Parent { get; private set; }

    /// <summary>Setting this in a template appends.</summary>
    public IReadOnlyList<Node> Children
    {
        get => children;
        init => Add([.. value]);
    }

    /// <summary>The node's own switch; see <see cref="IsShown"/>.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshShown();
        }
    } = true;

    /// <summary>In the scene, and active like every node above it.</summary>
    public bool IsShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Lets this node and all below it have frames and input while the application is paused.</summary>
    public bool IgnoresPause { get; init; }

    /// <summary>When off, the controls at and below this node still cover what is behind them, but do nothing.</summary>
    public bool Interactive { get; set; } = true;

    /// <summary>Keeps the drawing and the input of all below this node inside its <see cref="Size"/>.</summary>
    public bool ClipsChildren { get; init; }

    /// <summary>A value past the end puts the node last.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null || value == SiblingIndex)
                return;

            Parent.children.Remove(this);
            Parent.children.Insert(Math.Min(value, Parent.children.Count), this);
            OnOrderChanged();
        }
    }

    internal bool IsRunning => IsShown && (!App.IsPaused || IsExemptFromPause);

    internal bool IsInteractive => Interactive && Parent is null or { IsInteractive: true };

    private bool IsExemptFromPause => IgnoresPause || Parent is { IsExemptFromPause: true };

    public void Add(params ReadOnlySpan<Node> nodes)
    {
        foreach (var node in nodes)
        {
            if (node.Parent is not null)
                throw new InvalidOperationException($"{node} already has a parent.");

            node.Parent = this;
            children.Add(node);
            if (isInScene)
            {
                node.JoinScene();
                node.RefreshShown();
            }
        }
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Takes the node and all below it out of the scene for good, with their timers, tweens and routines.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        Active = false;
        Parent?.children.Remove(this);
        Parent = null;
        LeaveScene();
    }

    /// <summary>The descendant at a path of names such as "Panel/Title".</summary>
    public Node Find(string path) => path.Split('/').Aggregate(this, (node, step) =>
        node.children.Find(child => child.Name == step) ?? throw new KeyNotFoundException($"{node} has no child {step}."));

    public T Find<T>(string path) where T : Node => (T)Find(path);

    public T? GetComponent<T>() where T : Component => components.OfType<T>().FirstOrDefault();

    /// <summary>Every node below this one, in drawing order.</summary>
    public IEnumerable<Node> Descendants() => children.SelectMany(child => child.Descendants().Prepend(child));

    internal static Node NewRoot() => new() { Size = Scene.CanvasSize, isInScene = true, IsShown = true };

    internal void Attach(Component component)
    {
        if (isInScene)
            throw new InvalidOperationException($"{this} is already in the scene.");

        components = [.. components, component];
    }

    protected virtual void OnShownChanged()
    {
    }

    private protected virtual void OnOrderChanged()
    {
        if (!IsShown)
            return;

        Scene.MarkChanged();
        foreach (var child in children)
            child.OnOrderChanged();
    }

    private void JoinScene()
    {
        isInScene = true;

        // Children first, so that a component finds its parts alive.
        foreach (var child in children.ToArray())
            child.JoinScene();

        foreach (var component in components)
        {
            Scene.Register(component);
            MainLoop.Guard(static it => it.OnCreate(), component);
        }
    }

    private void LeaveScene()
    {
        IsDestroyed = true;
        if (isInScene)
        {
            foreach (var component in components)
                MainLoop.Guard(static it => it.OnDestroy(), component);
        }

        isInScene = false;
        foreach (var child in children.ToArray())
            child.LeaveScene();
    }

    private void RefreshShown()
    {
        bool shown = Active && isInScene && Parent is null or { IsShown: true };
        if (shown == IsShown)
            return;

        IsShown = shown;
        Scene.MarkChanged();
        for (int i = 0; i < children.Count; i++)
            children[i].RefreshShown();

        OnShownChanged();
        foreach (var component in components)
            MainLoop.Guard<Component>(shown ? static it => it.OnShow() : static it => it.OnHide(), component);
    }
}
