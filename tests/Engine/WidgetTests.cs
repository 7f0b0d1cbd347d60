/*
 * Tests buttons, scroll lists, text inputs, text layout, partial drawing and tweens by feeding
 * input and moving time on by hand. Most tests add nodes to the shared Scene.Root, send input
 * through the static Pointers or Keyboard, and then assert on the widgets. Pointer input is
 * handled by HeadlessHost.Step, so sends come before a step, while keyboard edits are read back
 * without one. The drawing test uses a Screen in place of a host.
 */
using System.Numerics;
using Kuai.Engine;
using SkiaSharp;

namespace Kuai.Tests.Engine;

public sealed class WidgetTests
{
    [Fact]
    public void A_button_clicks_only_when_a_touch_begins_and_ends_on_it_even_within_one_frame() => Isolated.Run(static () =>
    {
        var host = new HeadlessHost();
        int clicks = 0;
        var button = new Button("Button") { Size = new(100), Clicked = () => clicks++ };
        // The 100-unit button is doubled and centred on x = 200, so it reaches from 100 to 300:
        // 290 lies on it and 310 just off.
        Scene.Root.Add(new Node { Position = new(200, 0), Scale = 2, Children = [button] });
        Vector2 on = new(290, 0), off = new(310, 0);

        Swipe(host, on, off);
        Swipe(host, off, on);
        Assert.Equal(0, clicks);
        Swipe(host, on, on);
        Assert.Equal(1, clicks);

        Pointers.MousePosition = on;
        host.Step();
        Assert.Equal(ButtonState.Hovered, button.State);
        Pointers.Send(new Touch(1, TouchPhase.Began, on));
        host.Step();
        Assert.Equal(ButtonState.Pressed, button.State);

        // The modal area arrives between press and release, so the release adds no click and the
        // state falls back to Normal, though the pointer is still over the button.
        Scene.Root.Add(new TouchArea { IsModal = true });
        Pointers.Send(new Touch(1, TouchPhase.Ended, on));
        host.Step();
        Assert.Equal((1, ButtonState.Normal), (clicks, button.State));
    });

    [Fact]
    public void A_list_scrolls_by_wheel_and_by_a_drag_that_presses_no_row_and_stops_at_its_ends() => Isolated.Run(static () =>
    {
        var host = new HeadlessHost();
        List<int> clicked = [];
        var list = new ScrollList("List", new(200, 300), rowPitch: 100, SKColors.White);
        foreach (int row in Enumerable.Range(0, 10))
            list.Content.Add(new Button("Row") { Size = new(100), Clicked = () => clicked.Add(row) });

        Scene.Root.Add(list);
        Pointers.MousePosition = Vector2.Zero;

        // This tap lies below the 300-high view, where row 3 would be if it were not cut off, and
        // clicks nothing. The next swipe drags up by 200, two rows, so the tap after it finds row
        // 3 in the middle, where row 1 began.
        Swipe(host, new(0, -200), new(0, -200));
        Swipe(host, new(0, -100), new(0, 100));
        Swipe(host, Vector2.Zero, Vector2.Zero);
        // Ten rows of 100 in a view of 300 leave 700 to scroll. The wheel stops at the end with
        // row 8 in the middle, goes back one row to 7, then stops at the start with row 1.
        foreach (int notches in new[] { -50, 1, 50 })
        {
            Pointers.TurnWheel(notches);
            host.Step();
            Swipe(host, Vector2.Zero, Vector2.Zero);
        }

        Assert.Equal([3, 8, 7, 1], clicked);
    });

    [Fact]
    public void A_text_input_edits_whole_characters_pastes_one_line_and_shows_a_composition() => Isolated.Run(static () =>
    {
        var host = new HeadlessHost { ClipboardText = "x\r\ny" };
        var label = new Label(new TextStyle(40)) { Size = new(400, 60) };
        var input = new TextInput("Input", new Node { Size = label.Size }, label, new Node());
        Scene.Root.Add(input);
        Assert.True(host.WantsText);

        Keyboard.Type("a😀e\u0301z");
        // Left steps before z, Backspace takes the e with its combining accent, Home and Right put
        // the caret after a, and Delete takes both halves of the emoji. Into the remaining az the
        // clipboard goes as xy, without its line break.
        foreach (var key in new[] { EditKey.Left, EditKey.Backspace, EditKey.Home, EditKey.Right, EditKey.Delete, EditKey.Paste })
            Keyboard.Press(key);

        // A composition shows in the label at the caret but stays out of Text.
        Keyboard.Compose("fang");
        Assert.Equal(("axyz", "axyfangz"), (input.Text, label.Text));
        Keyboard.Type("方");
        Assert.Equal(("axy方z", "axy方z"), (input.Text, label.Text));

        // Text already holds 5 UTF-16 units; 61 whole emoji of two units each make 127, and one
        // more would make 129.
        Keyboard.Type(string.Concat(Enumerable.Repeat("😀", 5000)));
        Assert.Equal(127, input.Text.Length);
        input.Destroy();
        Assert.False(host.WantsText);
    });

    [Fact]
    public void Text_never_spills() => Isolated.Run(static () =>
    {
        string[] texts =
            ["short", "two\nlines\nand a third", new('W', 300), string.Join(' ', Enumerable.Repeat("word", 200)), "方块 שלום"];
        foreach (string text in texts)
        {
            foreach (bool wraps in new[] { false, true })
            {
                using var layout = new TextLayout(text, new TextStyle(40, Wraps: wraps), new Vector2(300, 110));
                Assert.InRange(layout.Bounds.Width, 20, 300);
                Assert.InRange(layout.Bounds.Height, 20, 110);
            }
        }
    });

    [Fact]
    public void Only_what_changed_is_drawn_and_it_leaves_nothing_stale() => Isolated.Run(static () =>
    {
        using var screen = new Screen(400, 480);
        Box red = new() { Size = new(200), Color = SKColors.Red }, blue = new() { Size = new(200), Color = SKColors.Blue };
        var label = new Label(new TextStyle(80)) { Size = new(600, 100), Position = new(0, 500), Text = "Wjy" };
        Scene.Root.Add(new Backdrop { Color = SKColors.Black }, red, blue, label);
        Assert.Equal((400 * 480, 0), (screen.Draw(), screen.Draw()));

        // These run in order, each on the state the last one left. Turned by 45 degrees, red
        // reaches 141 from its centre, so at x = 300 it is clear of blue, which ends at 100,
        // before blue fades.
        Action[] changes =
        [
            red.BringToFront, () => red.Rotation = 45, () => red.Position = new(300, 0), () => blue.Opacity = 0.5f,
            () => blue.Active = false, () => label.Text = "i", () => label.Scale = 3, red.Destroy,
        ];
        foreach (var change in changes)
        {
            change();
            Assert.InRange(screen.Draw(), 1, 400 * 480 / 8);
            screen.AssertNothingStale();
        }
    });

    [Fact]
    public void Tweens_ease_loop_and_complete_once_unless_cancelled() => Isolated.Run(static () =>
    {
        var host = new HeadlessHost();
        Node eased = new(), looped = new(), cancelled = new(), destroyed = new();
        Scene.Root.Add(eased, looped, cancelled, destroyed);
        List<Node> completed = [];
        eased.MoveTo(new(100, 0), 1).Eased(Ease.InQuad).Then(() => completed.Add(eased));
        looped.ScaleTo(3, 0.4).Eased(Ease.Linear).Repeat(4, backAndForth: true).Then(() => completed.Add(looped));
        foreach (var node in new[] { cancelled, destroyed })
            node.RotateTo(90, 1).Then(() => completed.Add(node));

        host.Advance(0.5);
        // InQuad at half time gives 0.5 squared, so 25 of 100. The loop is 0.1 s into its second
        // leg, a quarter of the way back from 3 to 1.
        Assert.Equal((25, 2.5f), (eased.Position.X, looped.Scale));
        cancelled.CancelTweens();
        destroyed.Destroy();
        host.Advance(2);
        // Four legs end back at scale 1 after 1.6 s, later than eased at 1 s, hence the order of
        // completed. The cancelled turn keeps the angle it had reached.
        Assert.Equal((100, 1, 67.5f), (eased.Position.X, looped.Scale, cancelled.Rotation));
        Assert.Equal([eased, looped], completed);
    });

    /// <summary>
    /// Queues the whole touch before the single step, so press, move and release are handled in one
    /// frame.
    /// </summary>
    private static void Swipe(HeadlessHost host, Vector2 from, Vector2 to)
    {
        Pointers.Send(new Touch(1, TouchPhase.Began, from));
        Pointers.Send(new Touch(1, TouchPhase.Moved, to));
        Pointers.Send(new Touch(1, TouchPhase.Ended, to));
        host.Step();
    }
}
