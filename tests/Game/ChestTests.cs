/*
 * Follows a chest from the line that earns it to the tokens it pays, with and without the
 * multiple, up to the daily limit and through a refusal by the server. Online games talk to the
 * local server directly, while the relay lets a test delay or replace one answer. Token counts
 * start at 200 and a plain chest pays 40, so the expected totals follow from these two numbers.
 */
using Jovamepb;
using Kuai.Game;

namespace Kuai.Tests.Game;

public sealed class ChestTests : FolderTest
{
    [Fact]
    public void A_plain_claim_pays_once_and_brings_the_countdown_advertisement() => Start(static folder =>
    {
        using var game = GameRig.Online(folder, Saves.OneLineFromTheChest());
        game.Play(1, 9);
        Assert.Empty(game.Windows);
        game.Run(0.4);
        // The bar is already reset and the level raised in the save before the chest is opened.
        Assert.Equal((0, 4), (game.Stored.Activate, game.Stored.ActivateLevel));

        // The second press comes while the chest is opening and must not open it again.
        game.Press("ButtonOpen", "ButtonOpen");
        game.Run(3.3);
        // The multiple is offered first, at 3 x 40 = 120; the plain claim appears within the next
        // half second.
        Assert.Equal(("+120", false), (game.Text("ButtonDouble"), game.Shows("ButtonClaim")));
        game.Run(0.5);
        // No time passes between these taps, so the later ones arrive while the first claim is
        // under way.
        foreach (string button in new[] { "ButtonClaim", "ButtonClaim", "ButtonDouble" })
            game.Tap(button);

        game.Run(0.9);
        Assert.Equal(("+40", "200"), (game.Text("TextToken"), game.Text("Tokens")));
        game.Run(88.9);
        Assert.Equal(("240", 0), (game.Text("Tokens"), game.Windows.Length));

        game.Run(0.5);
        // The claim was 90.3 s ago: nothing was open at 89.8 s, and now the countdown stands at 3.
        Assert.Equal("3", game.Text("TimeText"));
        game.Run(3);
        game.WatchAd(1);
        game.Run(100);
        Assert.Equal((false, 0), (game.Shows("AdCard"), game.Windows.Length));
    });

    [Fact]
    public void A_claim_with_the_multiple_flies_its_tokens_although_its_window_is_long_gone() => Start(static folder =>
    {
        using var relay = new Relay(folder);
        using var game = GameRig.Through(relay, Saves.OneLineFromTheChest());
        game.OpenChest();
        game.Press("ButtonDouble");
        // Closed after 3 s, the advertisement earns nothing and the chest window stays open for
        // another try.
        game.WatchAd(3);
        Assert.Equal([WindowsName.WinGetToken], game.Windows);

        var answer = relay.Delay(Paths.Claim);
        game.Press("ButtonDouble");
        game.Run(8);
        game.Tap("ButtonCloseAd");
        // Advance stands in for Run, which settles requests after each frame, because the answer
        // is still held back.
        game.Host.Advance(1);
        Assert.Empty(game.Windows);

        answer();
        game.Run(0.2);
        Assert.Equal("+120", game.Text("TextToken"));
        game.Run(100);
        Assert.Equal(("320", false), (game.Text("Tokens"), game.Shows("AdCard")));
    });

    [Fact]
    public void After_the_last_chest_of_the_day_the_bar_counts_down_to_the_next_day() => Start(static folder =>
    {
        using var game = GameRig.Online(folder, Saves.Of("", [0, 0, 0]));
        for (int chest = 0; chest < 8; chest++)
        {
            // OpenChest plays slot 1 into cell 9, so every round needs a bar one short of full, a
            // row that lacks only cell 9, and a fresh queue.
            Global.currentUser.SetActivate(Config.GetActivateMax() - 1);
            game.Board.Show(Saves.Board("111111111."));
            EventCenter.Broadcast(EventTypes.RefreshFreeNextData);
            game.OpenChest();
            game.Press("ButtonClaim");
        }

        game.Run(3);
        Assert.Equal([WindowsName.WinRefill], game.Windows);
        Assert.StartsWith("11:59:", game.Text("TextInfo"));
        game.Press("Button");
        // 200 + 8 x 40 = 520.
        Assert.Equal(("More chests in 11H", "520", 10), (game.Text("Countdown"), game.Text("Tokens"), game.Stored.ActivateLevel));

        // With no chest left today, the window must not stay open even when asked for directly.
        WindowsController.Open(WindowsName.WinGetToken);
        game.Run(0.3);
        Assert.Empty(game.Windows);

        // Twelve hours pass the 11:59 that were left, so the day changes while the game is
        // running.
        game.Host.Clock.Now += TimeSpan.FromHours(12);
        game.Run(3);
        Assert.Equal((false, 0, 3), (game.Shows("Countdown"), game.Stored.Activate, game.Stored.ActivateLevel));
    });

    [Fact]
    public void A_refused_claim_shows_its_code_and_flies_nothing() => Start(static folder =>
    {
        using var relay = new Relay(folder);
        using var game = GameRig.Through(relay, Saves.OneLineFromTheChest());
        relay.Server.On(Paths.Claim, Reply.Ok(new ClaimRewardResponse { Code = RespCode.IllegalOperation }));
        game.OpenChest();
        game.Press("ButtonClaim");
        Assert.EndsWith(" (13)", game.Dialog);
        // The token lock has to be released on this path too, although no tokens fly.
        Assert.Equal((false, false, 0), (game.Shows("TextToken"), Global.isLockToken, game.Windows.Length));
    });
}
