/*
 * Checks the rules and helpers that need no running game: where shapes fit, which lines clear and
 * what they score, where slots rest, how shapes are drawn, how times read and how the event bus
 * behaves. Most tests compare a static method's result with literal values. The two that change
 * shared state, such as the current user's score, the random source or the listeners, run inside
 * Isolated.Run. Boards have 100 cells, numbered row by row from the top left.
 */
using Kuai.Game;

namespace Kuai.Tests.Game;

public sealed class RulesTests
{
    /// <summary>
    /// On an empty board shape 22 fits from cell 51 to 57, so it reaches one column left and two
    /// right of its cell. With shape 28 on cell 11, taken cells 0 and 2 do no harm but a taken cell
    /// 1 does: the shape's own blocks count, not the box around them.
    /// </summary>
    [Theory]
    [InlineData("", 22, 50, false)]
    [InlineData("", 22, 51, true)]
    [InlineData("", 22, 57, true)]
    [InlineData("", 22, 58, false)]
    [InlineData("", 29, 10, false)]
    [InlineData("", 29, 79, true)]
    [InlineData("", 29, 89, false)]
    [InlineData("1.1", 28, 11, true)]
    [InlineData(".1.", 28, 11, false)]
    [InlineData("0", 0, 0, false)]
    public void A_shape_fits_where_all_its_blocks_lie_on_empty_cells(string board, int shape, int cell, bool fits) =>
        Assert.Equal(fits, BoardRules.FitsAt(Saves.Board(board), Config.GetKuaiTypeData(shape), cell));

    /// <summary>
    /// Starts from a full board for each place where a shape can lie, and frees the cells under it
    /// one by one.
    /// </summary>
    [Fact]
    public void Every_shape_finds_the_only_hole_that_it_fits_wherever_that_is()
    {
        foreach (int[] shape in Config.KuaiTypeList)
        {
            int[] blocks = [.. Enumerable.Range(0, 25).Where(i => shape[i] != Cell.Empty)];
            foreach (int cell in Enumerable.Range(0, 100).Where(cell => BoardRules.FitsAt(Saves.Board(""), shape, cell)))
            {
                int[] board = Saves.Board(new string('1', 100));
                foreach (int block in blocks)
                {
                    // Checked before each cell is freed, so the last check has a hole that is just
                    // one block short.
                    Assert.False(BoardRules.GetNextIsCanAdd(board, shape));
                    board[BoardRules.CellUnder(block, cell)] = Cell.Empty;
                }

                Assert.True(BoardRules.GetNextIsCanAdd(board, shape));
            }
        }
    }

    /// <summary>
    /// The score is ten times the square of the lines: 1, 2 and 4 lines give 10, 40 and 160.
    /// Crossings count once, so a row and a column clear 10 + 10 - 1 = 19 cells, and two of each
    /// clear 40 - 4 = 36.
    /// </summary>
    [Theory]
    [InlineData("111111111.", 0, 0, 0)]
    [InlineData("1234567123", 1, 10, 10)]
    [InlineData("1111111111 1......... 1......... 1......... 1......... 1......... 1......... 1......... 1......... 1",
        2, 19, 40)]
    [InlineData("1111111111 1111111111 11........ 11........ 11........ 11........ 11........ 11........ 11........ 11",
        4, 36, 160)]
    public void Full_rows_and_columns_clear_together(string board, int lines, int cells, int score)
    {
        var full = BoardRules.FullLines(Saves.Board(board));
        Assert.Equal((lines, cells, score), (full.Count, full.Cells.Length, BoardRules.ScoreFor(full.Count)));
    }

    /// <summary>
    /// The shift depends on the shape: in slot 2, shape 5 rests at x 25 and shape 22 at -25. An
    /// empty slot, shape -1, has a position as well.
    /// </summary>
    [Theory]
    [InlineData(1, 9, -373, -767)]
    [InlineData(2, 5, 25, -717)]
    [InlineData(2, 22, -25, -742)]
    [InlineData(3, -1, 348, -742)]
    public void A_slot_rests_with_its_shape_centred(int slot, int shape, float x, float y) =>
        Assert.Equal(new(x, y), Config.GetNextTypePos(slot, shape));

    [Fact]
    public void Shapes_are_drawn_by_the_weights_of_the_score_and_a_triple_has_one_big_shape_at_most() => Isolated.Run(static () =>
    {
        const int Draws = 40_000;
        // First shape of each group; the closing 34 is no group but the end of the last one,
        // needed to work out its size.
        int[] firstOfGroup = [0, 1, 3, 9, 24, 31, 33, 34];
        (int Score, bool Big, double[] Weights)[] cases =
        [
            (999, true, [5, 30, 45, 20, 0, 0, 0]),
            (1000, true, [5, 25, 42, 25, 2, 1, 0]),
            (1999, false, [5, 25, 33, 27, 0, 0, 0]),
            (2000, true, [5, 23, 33, 27, 5, 4, 3]),
            (9999, true, [2, 15, 32, 35, 8, 6, 2]),
            (int.MaxValue, true, [2, 15, 31, 30, 10, 8, 4]),
        ];
        // A fixed seed gives the same draws in each run, so the tolerance can't fail by chance now
        // and then.
        Config.Random = new Random(1);
        foreach (var (score, big, weights) in cases)
        {
            Global.currentUser.SetIntegral(score);
            var drawn = Enumerable.Range(0, Draws).CountBy(_ => Config.GetNextDataIndex(big)).ToDictionary();
            for (int shape = 0; shape < 34; shape++)
            {
                int group = Array.FindLastIndex(firstOfGroup, first => first <= shape);
                // A group's share is split evenly among its shapes. At score 999, group 2 has
                // weight 45 of 100 and the six shapes 3 to 8: 40,000 * 0.45 / 6 = 3,000 each. A
                // weight of 0 also makes the tolerance 0, so such a shape must not turn up at all.
                double expected = Draws * weights[group] / weights.Sum() / (firstOfGroup[group + 1] - firstOfGroup[group]);
                Assert.Equal(expected, drawn.GetValueOrDefault(shape), tolerance: 4 * Math.Sqrt(expected));
            }
        }

        // Big shapes start at 24. A maximum of exactly 1 shows that they do occur, but not twice
        // in a triple.
        Assert.Equal(1, Enumerable.Range(0, 2000).Max(_ => Config.GetNextDataAll().Count(shape => shape >= 24)));
    });

    /// <summary>
    /// The span is cut down to its largest whole unit. The clock drops the hours below 3600 seconds
    /// and has no days, so a day, an hour, a minute and a second read 25:01:01.
    /// </summary>
    [Theory]
    [InlineData(59, "0M", "00:59")]
    [InlineData(3599, "59M", "59:59")]
    [InlineData(3600, "1H", "01:00:00")]
    [InlineData(86399, "23H", "23:59:59")]
    [InlineData(90061, "1D", "25:01:01")]
    public void Times_read_as_a_span_and_as_a_clock(int seconds, string span, string clock) =>
        Assert.Equal((span, clock), (Global.GetTimeToString(seconds), Global.GetTimeCountDown(seconds)));

    [Fact]
    public void The_bus_calls_listeners_in_order_and_refuses_another_signature() => Isolated.Run(static () =>
    {
        List<string> calls = [];
        void First(string text) => calls.Add("first " + text);
        void Second(string text)
        {
            calls.Add("second " + text);
            // Removes itself in the middle of a broadcast, which must not upset that call; "b"
            // then reaches the first listener alone.
            EventCenter.RemoveListener<string>(EventTypes.ShowText, Second);
        }

        EventCenter.AddListener<string>(EventTypes.ShowText, First);
        EventCenter.AddListener<string>(EventTypes.ShowText, Second);
        Assert.Throws<InvalidOperationException>(() => EventCenter.AddListener(EventTypes.ShowText, calls.Clear));
        Assert.Throws<InvalidOperationException>(() => EventCenter.RemoveListener(EventTypes.ShowText, calls.Clear));
        Assert.Throws<InvalidOperationException>(() => EventCenter.Broadcast(EventTypes.ShowText, 1));
        EventCenter.Broadcast(EventTypes.ShowText, "a");
        EventCenter.Broadcast(EventTypes.ShowText, "b");
        EventCenter.RemoveListener<string>(EventTypes.ShowText, First);
        // With the last listener gone the event has no signature any more, so an int is accepted
        // and reaches nobody.
        EventCenter.Broadcast(EventTypes.ShowText, 1);

        Assert.Equal(["first a", "second a", "first b"], calls);
        var gone = Assert.Throws<InvalidOperationException>(() => EventCenter.RemoveListener<string>(EventTypes.ShowText, First));
        Assert.Equal("移除监听错误：没有事件码ShowText", gone.Message);
    });
}
