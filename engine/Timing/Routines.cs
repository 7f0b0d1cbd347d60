/*
 * Runs step sequences that pause on Wait objects, each on behalf of an owning component. Start
 * takes the first step at once, and each call of Resume then takes every routine at most one step
 * further. A routine ends when its steps run out, when it throws, or when its owner is found
 * destroyed.
 */
namespace Kuai.Engine;

internal static class Routines
{
    private static readonly List<Routine> Running = [];

    public static void Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps.GetEnumerator());
        Running.Add(routine);
        MainLoop.Guard(static it => it.Advance(), routine);
    }

    public static void Resume()
    {
        // The count is taken beforehand: a routine started during the loop has had its first step
        // in Start and waits for the next call. Ended ones are removed only after the loop, so the
        // indices hold.
        for (int i = 0, count = Running.Count; i < count; i++)
            MainLoop.Guard(static it => it.Advance(), Running[i]);

        Running.RemoveAll(static routine => routine.IsOver);
    }

    private sealed class Routine(Component owner, IEnumerator<Wait> steps)
    {
        private Wait? wait;

        public bool IsOver { get; private set; }

        public void Advance()
        {
            if (IsOver)
                return;

            // Set first, so that a routine which throws is not asked again.
            IsOver = true;
            // Before the first step there is no wait, so the routine goes straight to MoveNext.
            if (!owner.IsDestroyed && wait is { IsOver: false })
            {
                IsOver = false;
            }
            else if (!owner.IsDestroyed && steps.MoveNext())
            {
                wait = steps.Current;
                IsOver = false;
            }
            else
            {
                // Disposing also runs the finally blocks of steps that were left half way.
                steps.Dispose();
            }
        }
    }
}
