using System.Numerics;

namespace Kuai.Engine;

/// <summary>The tree of live nodes, on a canvas whose origin is its centre and whose y axis points upwards.</summary>
public static class Scene
{
    private static readonly List<Component> Live = [];
    private static readonly List<Component> Unstarted = [];

    public static Vector2 CanvasSize { get; } = new(1080, 1920);

    public static Node Root { get; } = Node.NewRoot();

    /// <summary>Goes up with every change that may show, so that an unchanged frame costs nothing.</summary>
    public static long Revision { get; private set; }

    /// <summary>Puts a component's node on top of the scene.</summary>
    public static T Add<T>(T component) where T : Component
    {
        Root.Add(component.Node);
        return component;
    }

    internal static void MarkChanged() => Revision++;

    internal static void Register(Component component)
    {
        Live.Add(component);
        Unstarted.Add(component);
    }

    internal static void StartNewComponents()
    {
        // By index: a start hook may add to the list.
        for (int i = 0; i < Unstarted.Count; i++)
        {
            if (Unstarted[i].Node.IsRunning)
                Unstarted[i].Start();
        }

        Unstarted.RemoveAll(static component => component.HasStarted || component.IsDestroyed);
    }

    internal static void Update()
    {
        for (int i = 0; i < Live.Count; i++)
        {
            if (Live[i] is { HasStarted: true, Node.IsRunning: true } component)
                MainLoop.Guard(static it => it.OnUpdate(), component);
        }

        Live.RemoveAll(static component => component.IsDestroyed);
    }

    internal static void Notify(Action<Component> hook)
    {
        foreach (var component in Live.ToArray())
        {
            if (component.Node.IsShown)
                MainLoop.Guard(hook, component);
        }
    }
}
