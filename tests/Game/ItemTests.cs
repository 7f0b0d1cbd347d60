/*
 * Checks the three items, which redraw the queue, remove a block and add a block, from payment to
 * effect and across pauses, quits and kills. An item is paid for with tokens or an advertisement,
 * then WinEffectUseItem opens, and the last two items wait there for a tap on a cell. Several
 * tests call Start more than once on the same folder, so that what one game leaves on disk is what
 * the next one finds. Static lambdas cannot capture, so test parameters reach them through
 * run.Argument.
 */
using Jovamepb;
using Kuai.Game;

namespace Kuai.Tests.Game;

public sealed class ItemTests : FolderTest
{
    [Theory]
    [InlineData("ButtonTokens", "90")]
    [InlineData("ButtonFree", "200")]
    public void Each_item_works_for_tokens_or_an_advertisement_and_starts_the_cool_down(string payment, string tokensLeft) =>
        Start((payment, tokensLeft), static run =>
        {
            // Row 0 lacks only cell 9, and cell 10 holds a lone block that can be removed without
            // touching that row.
            using var game = GameRig.Online(run.Folder, Saves.Of("333333333. 5", [33, -1, 33]));
            void Buy(string item)
            {
                game.Press(item, run.Argument.payment);
                if (game.Shows("AdCard"))
                    game.WatchAd();

                Assert.Equal([WindowsName.WinEffectUseItem], game.Windows);
                game.Run(0.2);
            }

            Buy("ButtonItem1");
            game.Run(1.2);
            // The old queue held 33, which lies outside this range, so a pass shows that all three
            // slots were redrawn, the used one included.
            Assert.All(game.Queue.Shapes, shape => Assert.InRange(shape, 0, 23));
            Assert.Equal(Saves.Text(game.Queue.Shapes), game.Stored.Nexttype);

            game.Run(27);
            game.Press("ButtonItem2");
            // About 28 s after the purchase the cool-down still refuses a second item; 3 s later
            // it is over.
            Assert.Equal((0, true), (game.Windows.Length, game.Shows("Timer")));
            game.Run(3);

            Buy("ButtonItem2");
            // Cell 50 is empty and is ignored, 10 is removed, and the tap on 0 comes too late,
            // since one purchase removes one block.
            foreach (int cell in new[] { 50, 10, 0 })
                game.Tap(game.Board[cell].Node.WorldPosition);

            game.Run(32);
            Assert.Equal(Saves.Text(Saves.Board("333333333.")), game.Stored.Mainkuai);

            Buy("ButtonItem3");
            // Cell 0 is taken and is ignored; the block goes into 9 and completes the row.
            foreach (int cell in new[] { 0, 9 })
                game.Tap(game.Board[cell].Node.WorldPosition);

            game.Run(2);
            // The 10 points are for the line alone: neither the removed nor the added block
            // scores.
            Assert.Equal((Saves.Text(Saves.Board("")), 10), (game.Stored.Mainkuai, game.Stored.Integral));
            Assert.Equal((run.Argument.tokensLeft, 0), (game.Text("Tokens"), game.Windows.Length));
        });

    [Fact]
    public void A_purchase_under_way_can_be_neither_repeated_nor_left() => Start(static folder =>
    {
        using var relay = new Relay(folder);
        using var game = GameRig.Through(relay, Saves.Of("", [0, 0, 0]));
        // The answer is held back so that the taps below fall between the request and its reply.
        var answer = relay.Delay(Paths.UseItem);
        game.Press("ButtonItem1");
        foreach (string button in new[] { "ButtonTokens", "ButtonTokens", "ButtonFree", "ButtonBack" })
            game.Tap(button);

        answer();
        game.Run(1.1);
        Assert.Equal([WindowsName.WinEffectUseItem], game.Windows);
        // One payment of 50 was taken from 200, although the button was tapped twice.
        Assert.Equal("150", game.Text("Tokens"));
    });

    [Fact]
    public void What_cannot_be_bought_is_greyed_or_hidden_and_an_advertisement_cut_short_pays_nothing() => Start(static folder =>
    {
        using var relay = new Relay(folder);
        relay.Server.On(Paths.PlatformLogin, request =>
        {
            // The real answer is fetched and then altered: 49 tokens are one short of the first
            // item's price, and the third item loses its configuration.
            var reply = JovLoginResponse.Parser.ParseFrom(relay.Pass(request));
            reply.Base.Token = 49;
            reply.Base.Gcfg.ItemCfgs.Remove("addone");
            return Reply.Ok(reply);
        });
        using var game = GameRig.Through(relay, Saves.Of("", [0, 0, 0]));

        string[] looks = ["ButtonFree", "ImageFree", "ButtonTokens", "ImageTokens"];
        (string Item, string Offer)[] cases =
            [("ButtonItem1", "ButtonFree ImageTokens"), ("ButtonItem2", "ImageFree ImageTokens"), ("ButtonItem3", "ButtonFree")];
        // Item 1 is too dear but free to watch for. Item 2 is greyed both ways, as an empty board
        // has nothing to remove. Item 3 has no price, so its token offer is missing altogether.
        foreach (var (item, offer) in cases)
        {
            game.Press(item);
            Assert.Equal(offer, string.Join(' ', looks.Where(game.Shows)));
            game.Press("ButtonBack");
        }

        game.Press("ButtonItem3", "ButtonFree");
        // Six seconds are too few to earn the item, so the purchase window is still there
        // afterwards.
        game.WatchAd(6);
        Assert.Equal([WindowsName.WinUseItem], game.Windows);
        Assert.False(game.Shows("AdCard"));
    });

    [Theory]
    [InlineData(false, "ButtonTokens", "50")]
    [InlineData(true, "ButtonReviveToken", "Revive\n100")]
    public void A_window_opened_before_the_platform_login_has_ended_offers_tokens_once_it_has(
        bool atGameOver, string tokens, string text) => Start((atGameOver, tokens, text), static run =>
    {
        using var relay = new Relay(run.Folder);
        relay.Server.On(Paths.PlatformLogin, Reply.Status(500));
        using var game = GameRig.Through(relay, run.Argument.atGameOver ? Saves.Lost(score: 9) : Saves.Of("", [0, 0, 0]));
        game.Run(3);
        // At game over the token offer is part of the window that is already open, so there is
        // nothing to press.
        if (!run.Argument.atGameOver)
            game.Press("ButtonItem1");

        Assert.False(game.Shows(run.Argument.tokens));

        // A resume logs in again.
        relay.Restore(Paths.PlatformLogin);
        game.MinimizeAndRestore();
        // The resume brings an advertisement, which has to be closed before the window can be
        // used.
        game.WatchAd(0);
        game.Run(0.6);
        Assert.Equal(run.Argument.text, game.Text(run.Argument.tokens));
        game.Press(run.Argument.tokens);
        Assert.DoesNotContain(WindowsName.WinUseItem, game.Windows);
        Assert.DoesNotContain(WindowsName.WinEndGame, game.Windows);
    });

    /// <param name="noCell">A board without a cell that the item can take, and the windows that a start on it shows.</param>
    /// <param name="askedAfterKill">A remove is saved at once; an add only once its lines have cleared.</param>
    [Theory]
    [InlineData("ButtonItem2", 0, ".33333333. 5", "", "", false)]
    [InlineData("ButtonItem3", 9, ".......... 5", Saves.Full, WindowsName.WinEndGame, true)]
    public void A_block_paid_for_but_not_placed_before_a_close_is_offered_again_unpaid_at_the_next_start(
        string item, int cell, string after, string noCell, string noCellWindows, bool askedAfterKill)
    {
        // Leaving the using block quits the game with the item paid for and its cell not yet
        // chosen.
        Start(item, static run =>
        {
            using var game = GameRig.Online(run.Folder, Saves.Of("333333333. 5", [33, -1, 33]));
            game.Press(run.Argument, "ButtonTokens");
            Assert.Equal([WindowsName.WinEffectUseItem], game.Windows);
        });

        // The item waits for a board that has a cell for it. Offline, so that no download brings the other board back.
        Start((noCell, noCellWindows), static run =>
        {
            using (var game = GameRig.Offline(run.Folder, Saves.Of(run.Argument.noCell, [33, -1, 33])))
                Assert.Equal(run.Argument.noCellWindows, string.Join(' ', game.Windows));

            Saves.Write(run.Folder, Saves.Of("333333333. 5", [33, -1, 33]));
        });

        // Two starts, because showing the offer must not use it up. No request may go out, as the
        // item has been paid for.
        for (int start = 0; start < 2; start++)
        {
            Start(static folder =>
            {
                using var relay = new Relay(folder);
                using var game = GameRig.Through(relay);
                Assert.Equal([WindowsName.WinEffectUseItem], game.Windows);
                Assert.Empty(relay.Server.RequestsTo(Paths.UseItem));
            });
        }

        Start(cell, static run =>
        {
            // Deliberately without using: disposing would quit in the regular way and save, which
            // Kill is meant to prevent.
            var game = GameRig.Online(run.Folder);
            game.Run(0.5);
            game.Tap(game.Board[run.Argument].Node.WorldPosition);
            game.Run(0.3);
            game.Kill();
        });

        Start((cell, after, askedAfterKill), static run =>
        {
            using var relay = new Relay(run.Folder);
            using var game = GameRig.Through(relay);
            // The removal was on disk before the kill, so nothing is asked. The added block was
            // lost while its line was clearing, so it is offered once more.
            Assert.Equal(run.Argument.askedAfterKill, game.Windows.Length == 1);
            if (run.Argument.askedAfterKill)
            {
                game.Run(0.5);
                game.Tap(game.Board[run.Argument.cell].Node.WorldPosition);
                game.Run(1);
            }

            Assert.Equal((Saves.Text(Saves.Board(run.Argument.after)), 0), (game.Stored.Mainkuai, game.Windows.Length));
            Assert.Empty(relay.Server.RequestsTo(Paths.UseItem));
        });

        Start(static folder =>
        {
            using (var game = GameRig.Online(folder))
                Assert.Empty(game.Windows);

            // These bytes overwrite the stored item. An unreadable record has to count as no item
            // and must not stop the start.
            File.WriteAllBytes(Path.Combine(folder, "NuvSdk", "jov101_item.txt"), [0xFF, 0x00]);
            using (var game = GameRig.Online(folder))
                Assert.Empty(game.Windows);
        });
    }

    [Fact]
    public void A_pause_or_a_quit_during_an_animation_loses_neither_a_move_nor_a_paid_redraw() => Start(static folder =>
    {
        using (var game = GameRig.Online(folder, Saves.Of("", [0, 33, 33])))
        {
            game.Drop(1, 0);
            // No time has passed since the drop, so the move has to be saved by the pause itself.
            game.MinimizeAndRestore();
            Assert.Equal("-1|33|33", game.Stored.Nexttype);
            game.WatchAd(0);
            game.Press("ButtonItem1", "ButtonTokens");
        }

        // Values from 0 to 23 joined by bars can never contain 33, so its absence shows that the
        // redraw was saved although the quit cut its animation short.
        Assert.DoesNotContain("33", Saves.Read(folder).Nexttype);
    });

    [Fact]
    public void An_added_block_that_frees_a_line_saves_the_game() => Start(static folder =>
    {
        // The queue fits nowhere until the top row is gone, and a check is waiting for the windows to close.
        using var game = GameRig.Offline(folder, Saves.Of("2222222.22" + Saves.Crowded[10..], [0, -1, 22]));
        // This uses up the single cell, leaving shape 22, which has no place, so the game would be
        // over without the item.
        game.Drop(1, 22);
        game.Press("ButtonItem3", "ButtonFree");
        game.WatchAd();
        game.Run(0.9);
        game.Tap(game.Board[7].Node.WorldPosition);
        game.Run(3);
        Assert.Empty(game.Windows);
    });
}
