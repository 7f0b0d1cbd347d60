/*
 * Checks the engine's main loop: the order of node hooks, timers, pausing, faults in callbacks and
 * the log. Each test runs isolated with a HeadlessHost, which moves time only when told to, by
 * Step for a frame or Advance for a number of seconds, so exact counts can be expected. Probe, a
 * component that records its hooks as words in a list, shows what ran and in which order.
 */
using Kuai.Engine;

namespace Kuai.Tests.Engine;

public sealed class LoopTests
{
    [Fact]
    public void Hooks_run_in_order_and_a_hidden_node_gets_no_frames() => Isolated.Run(static () =>
    {
        var host = new HeadlessHost();
        var probe = new Probe();
        var parent = new Node { Active = false, Children = [probe] };
        Scene.Root.Add(parent);
        host.Step();
        // Under a hidden parent the node is created, but it isn't shown, started or updated.
        Assert.Equal(["create"], probe.Calls);

        parent.Active = true;
        host.Step();
        parent.Destroy();
        host.Step();
        Assert.Equal(["create", "show", "start", "update", "hide", "destroy"], probe.Calls);
    });

    /// <summary>
    /// A link starts the next timer from within its own callback. If each began at the frame's time
    /// instead of the moment the last was due, the delays would add up and fewer than 100 links of
    /// 0.03 s would fit into 3 s.
    /// </summary>
    [Fact]
    public void Timers_catch_up_within_a_frame_chain_without_drift_and_end_with_their_node() => Isolated.Run(static () =>
    {
        var host = new HeadlessHost();
        var probe = Scene.Add(new Probe());
        int ticks = 0, links = 0;
        void Link()
        {
            links++;
            probe.After(0.03, Link);
        }

        probe.Every(0.01, () => ticks++);
        probe.After(0.03, Link);
        host.Advance(3);
        Assert.Equal((301, 100), (ticks, links));

        // Stops the chain at 100 links while the ticks go on, 100 more in the next second. After
        // the node is destroyed, the third second adds none.
        probe.Cancel(Link);
        host.Advance(1);
        probe.Node.Destroy();
        host.Advance(1);
        Assert.Equal((401, 100), (ticks, links));
    });

    [Fact]
    public void A_pause_stops_game_time_but_not_posted_work_and_is_told_only_when_it_changes() => Isolated.Run(static () =>
    {
        var host = new HeadlessHost();
        var probe = Scene.Add(new Probe());
        probe.StartRoutine(Routine(probe.Calls));
        host.Step();
        // Drops the hooks of the first frame, so that the list begins with the pause.
        probe.Calls.Clear();

        App.SetPaused(PauseReasons.Minimized, true);
        App.SetPaused(PauseReasons.Advertisement, true);
        MainLoop.Post(() => probe.Calls.Add("posted"));
        host.Advance(2);
        App.SetPaused(PauseReasons.Minimized, false);
        host.Advance(2);
        // Two reasons give one "paused", and lifting one of them gives no "resumed". Updates
        // aren't filtered out here, so a frame during the pause would fail the test. The 4 s that
        // passed don't count towards the routine's wait of 1 s.
        Assert.Equal(["paused", "posted"], probe.Calls);

        App.SetPaused(PauseReasons.Advertisement, false);
        host.Advance(1);
        // Frames run again, and their number doesn't matter here.
        Assert.Equal(["paused", "posted", "resumed", "waited"], probe.Calls.Where(call => call != "update"));

        static IEnumerable<Wait> Routine(List<string> calls)
        {
            yield return Wait.Seconds(1);
            calls.Add("waited");
        }
    });

    [Fact]
    public void A_fault_in_one_callback_is_reported_and_the_loop_goes_on() => Isolated.Run(static () =>
    {
        List<string> seen = [];
        var host = new HeadlessHost { OnFault = fault => seen.Add(fault.Message) };
        var probe = Scene.Add(new Probe());
        MainLoop.Post(() => throw new InvalidOperationException("posted"));
        probe.Node.ScaleTo(2, 0.01).Then(() => throw new InvalidOperationException("tween"));
        probe.After(0.01, () => throw new InvalidOperationException("timer"));
        // Later than the three faults and on the same probe, whose timers must have survived them.
        probe.After(0.03, () => seen.Add("went on"));
        host.Advance(1);
        Assert.Equal(["posted", "tween", "timer", "went on"], seen);
    });

    /// <summary>
    /// An alert gets through while the log is off, an info line doesn't. The lone "&lt;" shows that
    /// only the tags are removed.
    /// </summary>
    [Fact]
    public void The_log_is_off_until_switched_on_and_drops_colour_tags() => Isolated.Run(static () =>
    {
        var host = new HeadlessHost();
        Log.Info("unseen");
        Log.Alert("disk full");
        Log.Enabled = true;
        Log.Info("<color=darkblue>a < b</color>");
        Assert.Equal(["error: disk full", "a < b"], host.LogLines);
    });

    /// <summary>
    /// Makes the component's timer and routine methods public, so that tests can call them from
    /// outside.
    /// </summary>
    private sealed class Probe() : Component("Probe")
    {
        public List<string> Calls { get; } = [];

        public new void After(double seconds, Action action) => base.After(seconds, action);

        public void Every(double seconds, Action action) => base.Every(seconds, action);

        public new void Cancel(Action action) => base.Cancel(action);

        public new void StartRoutine(IEnumerable<Wait> routine) => base.StartRoutine(routine);

        protected internal override void OnCreate() => Calls.Add("create");

        protected internal override void OnStart() => Calls.Add("start");

        protected internal override void OnUpdate() => Calls.Add("update");

        protected internal override void OnShow() => Calls.Add("show");

        protected internal override void OnHide() => Calls.Add("hide");

        protected internal override void OnDestroy() => Calls.Add("destroy");

        protected internal override void OnPause(bool paused) => Calls.Add(paused ? "paused" : "resumed");
    }
}
