/*
 * Drives the board with pointer events and checks scoring, the landing preview, overlapping and
 * interrupted drags, and the cost of drawing. Each test passes Start a static lambda, which
 * receives a folder, writes a save into it through GameRig and plays that one game with Hold,
 * Drop, Play and Touch. Board, queue and stored save are read back between moves. The order of the
 * calls and the game time between them matter, because several tests act while an animation is
 * still running.
 */
using System.Numerics;
using Kuai.Engine;
using Kuai.Game;

namespace Kuai.Tests.Game;

public sealed class BoardTests : FolderTest
{
    [Fact]
    public void A_drop_places_scores_clears_and_saves_and_a_miss_goes_home() => Start(static folder =>
    {
        // Row 0 lacks cells 7 to 9; rows 2 and 3 lack only their third cell. Shape 7 is three
        // cells wide around its centre, shape 2 covers its target and the cell above, and shape 9
        // is a square with its lower left cell on the target.
        using var game = GameRig.Offline(folder, Saves.Of("2222222... .......... 33.3333333 44.4444444", [7, 2, 9], score: 100));

        // At 7 the shape would overlap the filled cell 6, and at 9 it would stick out past the
        // right edge.
        foreach (int miss in new[] { 7, 9 })
            game.Play(1, miss);

        Assert.Equal(Config.GetNextTypePos(1, 7), game.Queue[1].Node.Position);
        Assert.Equal("100", game.Text("Score"));

        game.Play(1, 8);
        // 100 + 3 cells placed + 10 for one line = 113.
        Assert.Equal(("113", 1, false), (game.Text("Score"), game.Host.Vibrations, game.Shows("Banner")));

        game.Play(2, 32);
        // Filling cells 22 and 32 completes two rows at once: 113 + 2 cells + 40 = 155.
        Assert.Equal(("155", true), (game.Text("Score"), game.Shows("Great")));
        Assert.Equal("-1|-1|9", game.Stored.Nexttype);

        game.Play(3, 98);
        game.Run(1);
        Assert.Equal(Saves.Text(Saves.Board(new string('.', 88) + "44 ........44")), game.Stored.Mainkuai);
        // No line is completed here, so only the four cells count: 155 + 4 = 159.
        Assert.Equal((159, false), (game.Stored.Integral, game.Shows("Banner")));
        Assert.Equal(3, game.Queue.Unused.Count());
        Assert.Equal(Saves.Text(game.Queue.Shapes), game.Stored.Nexttype);
    });

    [Fact]
    public void The_preview_shows_where_the_shape_lands_and_ends_with_the_drop() => Start(static folder =>
    {
        using var game = GameRig.Offline(folder, Saves.Of("", [0, 0, 0]));
        int[] Lit() => [.. Enumerable.Range(0, 100).Where(cell => game.Board[cell].IconImage.IsShown)];

        // The finger stays where it is while the shape rises from row 7 to row 5.
        game.Touch(TouchPhase.Began, game.Queue[1].Node.WorldPosition);
        game.Touch(TouchPhase.Moved, game.Board[73].Node.WorldPosition);
        Assert.Equal([73], Lit());
        game.Run(0.2);
        Assert.Equal([53], Lit());
        game.Touch(TouchPhase.Ended);
        Assert.Equal(1, game.Board[53].mKuaiType);

        game.Hold(2, 10);
        // Same height as in Hold but 50 units to the right, where the shape takes no cell. The
        // drop must place nothing and leave no preview lit, so only the block in 53 remains.
        game.Touch(TouchPhase.Moved, game.Board[10].Node.WorldPosition + new Vector2(50, -ShapeDrag.Lift));
        game.Touch(TouchPhase.Ended);
        Assert.Equal([53], Lit());
    });

    [Fact]
    public void Quick_moves_neither_hide_a_block_nor_end_the_game_nor_fight_the_glide() => Start(static folder =>
    {
        using var game = GameRig.Offline(folder, Saves.Of("111111111.", [0, 0, 0]));
        using var screen = new Screen();

        // Slot 2 misses and is caught on its way home.
        game.Drop(1, 9);
        // No time has passed since the first drop, so row 0 is still being cleared when this shape
        // is held over its cell 5.
        game.Hold(2, 5);
        game.Touch(TouchPhase.Moved, new Vector2(0, 800));
        game.Touch(TouchPhase.Ended);
        game.Run(0.04);
        game.Hold(2, 5);
        game.Run(0.1);
        // If the glide home were still running, it would pull the slot away from the finger.
        Assert.Equal(game.Board[5].Node.WorldPosition, game.Queue[2].Node.WorldPosition);
        game.Touch(TouchPhase.Ended);

        // The check that follows this refill is due between the third drop and its new triple.
        EventCenter.Broadcast<int[]>(EventTypes.RefreshNextData, [-1, -1, 0]);
        game.Run(0.3);
        game.Drop(3, 55);
        game.Run(2);

        // With every slot used, the check finds no shape that fits, and that must not count as a
        // lost game.
        Assert.Empty(game.Windows);
        Assert.Equal(3, game.Queue.Unused.Count());
        // The new block sits in a cell that was being cleared; the end of that animation must not
        // hide it.
        Assert.True(screen.ColorAt(game.Board[5].Node.WorldPosition).Red > 240);
    });

    [Fact]
    public void A_window_a_dialog_or_a_pause_sends_the_held_shape_home_and_covers_the_board() => Start(static folder =>
    {
        using var game = GameRig.Offline(folder, Saves.Of("", [9, 0, 0]));
        (Action Interrupt, Action End)[] cases =
        [
            (() => WindowsController.Open(WindowsName.WinSetting), () => game.Press("ButtonClose")),
            (() => Global.ShowErrorCode(2), () => game.Press("ButtonConfirm")),
            (() => HttpWaitController.Instance.Show(HttpWaitType.Show), HttpWaitController.Instance.Hide),
            (game.MinimizeAndRestore, () => game.WatchAd(0)),
        ];
        foreach (var (interrupt, end) in cases)
        {
            game.Hold(1, 55);
            interrupt();
            game.Touch(TouchPhase.Ended);
            game.Run(0.3);
            // A second drag is tried while the board is covered. Slot 2 would land in cell 90 if
            // the input got through.
            game.Touch(TouchPhase.Began, game.Queue[2].Node.WorldPosition);
            game.Touch(TouchPhase.Moved, game.Board[90].Node.WorldPosition);
            game.Touch(TouchPhase.Ended);
            end();
            game.Run(0.3);

            Assert.Equal(Config.GetNextTypePos(1, 9), game.Queue[1].Node.Position);
            Assert.DoesNotContain(Enumerable.Range(0, 100), cell => game.Board[cell].IconImage.IsShown);
        }
    });

    [Fact]
    public void A_second_finger_suspends_the_drag() => Start(static folder =>
    {
        using var game = GameRig.Offline(folder, Saves.Of("", [0, 0, 0]));
        game.Hold(1, 33);
        game.Touch(TouchPhase.Began, game.Queue[2].Node.WorldPosition, finger: 2);
        // Finger 1 moves while finger 2 is down. The rig then sends both Ended events from this
        // same point, yet the shape has to land in 33, where it was before the second finger came.
        game.Touch(TouchPhase.Moved, Vector2.Zero);
        game.Touch(TouchPhase.Ended, finger: 2);
        game.Touch(TouchPhase.Ended);
        Assert.Equal([-1, 0, 0], game.Queue.Shapes);
        Assert.Equal(1, game.Board[33].mKuaiType);
    });

    [Fact]
    public void An_untouched_board_is_not_drawn_and_neither_it_nor_a_drag_allocates() => Start(static folder =>
    {
        using var game = GameRig.Online(folder, Saves.Of(Saves.Crowded[..55], [9, 0, 0]));
        using var screen = new Screen();
        Log.Enabled = false;

        (long Bytes, int Pixels) Measure(Action<int> input)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            int pixels = 0;
            for (int frame = 0; frame < 150; frame++)
            {
                input(frame);
                game.Host.Step();
                pixels += screen.Draw();
            }

            return (GC.GetAllocatedBytesForCurrentThread() - before, pixels);
        }

        // The least of several: the runtime rebuilds its caches on any thread when another test's assemblies unload.
        (long Bytes, int Pixels) Least(Action<int> input) => Enumerable.Range(0, 6).Min(_ => Measure(input));

        // Tuples compare by bytes first and then by pixels, so a pass that allocates or draws
        // loses to a later quiet one.
        Assert.Equal((0, 0), Least(static _ => { }));

        game.Hold(1, 55);
        // The finger runs from (-450, 0) to (444, -745) in 150 frames and starts over in the next
        // pass. As ties go to the fewest pixels, a result above zero means that no allocation-free
        // pass went undrawn.
        var drag = Least(static i => Pointers.Send(new Touch(1, TouchPhase.Moved, new Vector2(6 * i - 450, -5 * i))));
        Assert.Equal((0, true), (drag.Bytes, drag.Pixels > 0));
    });
}
