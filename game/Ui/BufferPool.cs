/*
 * Two pools that reuse components instead of building new ones. BufferPool queues only idle copies
 * and relies on Recycle to get them back, while BufferPoolList keeps all of its copies and takes
 * the first hidden one. Both grow when none is idle, so the count is a start and not a limit.
 */
namespace Kuai.Game;

/// <summary>Copies of one view, made up front and handed out first in, first out.</summary>
public sealed class BufferPool<T> where T : Component
{
    private readonly Queue<T> pool = [];
    private readonly Func<T> template;
    private readonly Node parent;

    public BufferPool(Func<T> template, Node parent, int count)
    {
        (this.template, this.parent) = (template, parent);
        for (int i = 0; i < count; i++)
            pool.Enqueue(PoolCopies.Make(template, parent, number: i));
    }

    public T GetObject()
    {
        // Only the position is reset; scale, opacity and the like stay as the last user left them.
        if (pool.TryDequeue(out var copy))
            copy.Node.Position = Vector2.Zero;
        else
            parent.Add(copy = template());

        copy.Node.Active = true;
        return copy;
    }

    public void Recycle(T obj)
    {
        obj.Node.Active = false;
        // Hand a copy back once: queued twice, it would go to two users.
        pool.Enqueue(obj);
    }
}

/// <summary>A pool to which a copy returns by being hidden.</summary>
public sealed class BufferPoolList<T>(Func<T> template, Node parent, int count) where T : Component
{
    /// <summary>
    /// Range throws on a negative count, so that is raised to 0.
    /// </summary>
    private readonly List<T> pool =
        [.. Enumerable.Range(0, Math.Max(0, count)).Select(i => PoolCopies.Make(template, parent, i))];

    public T GetObject()
    {
        var copy = pool.Find(it => !it.Node.Active);
        if (copy is null)
            pool.Add(copy = PoolCopies.Make(template, parent, pool.Count));

        copy.Node.Active = true;
        return copy;
    }
}

file static class PoolCopies
{
    public static T Make<T>(Func<T> template, Node parent, int number) where T : Component
    {
        var copy = template();
        copy.Node.Name = "Clone0" + number.ToDecimal();
        parent.Add(copy.Node.Hidden());
        return copy;
    }
}
