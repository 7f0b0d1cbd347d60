/*
 * Checks the way from launch to board: the timing of the loading bar, what a slow reply holds up,
 * and what a failing or a required update does. Tests with a server use Relay to hold back or
 * replace the reply of a path, then move the host's time on and look at what is shown. Delays and
 * replies are set before the rig is built, because building it begins the start-up.
 */
using Kuai.Desktop;
using Kuai.Engine;
using Kuai.Game;
using Nuv.Proto;

namespace Kuai.Tests.Game;

public sealed class StartUpTests : FolderTest
{
    [Fact]
    public void The_loading_bar_keeps_its_times_and_offline_tokens_and_chest_are_locked() => Start(static folder =>
    {
        Saves.Write(folder, Saves.OneLineFromTheChest());
        using var game = new GameRig(folder, Settings.Offline);
        MainLoop.Step(TimeSpan.Zero);
        // The waits add up to 0.08, 0.10, 1.08, 2.08 and 2.36 seconds: the bar begins to fill at
        // about 0.08, takes two seconds and then rests at 100% for a moment.
        foreach (var (wait, text) in new[] { (0.08, "0%"), (0.02, "1%"), (0.98, "50%"), (1, "100%"), (0.28, "100%") })
        {
            game.Run(wait);
            Assert.Equal("Loading " + text, game.Text("Progress"));
        }

        game.Run(0.04);
        Assert.True(game.Shows("Lock"));
        game.Play(1, 9);
        game.Run(2);
        Assert.Empty(game.Windows);
        // The line scores its 11 points, but the chest stays at 2 of 3 while it is locked.
        Assert.Equal((511, 2), (game.Stored.Integral, game.Stored.Activate));
    });

    [Fact]
    public void The_board_waits_for_a_slow_download_and_a_late_login_keeps_the_chest_progress() => Start(static folder =>
    {
        Saves.Write(folder, Saves.OneLineFromTheChest());
        using var relay = new Relay(folder);
        var (download, login) = (relay.Delay(Paths.Download), relay.Delay(Paths.PlatformLogin));
        using var game = new GameRig(folder, relay.Settings, relay.Host);
        game.Host.WaitUntil(() => game.Shows("Loading"));
        // Far longer than the bar needs, so it is the download alone that holds the board back.
        game.Host.Advance(5);
        Assert.Equal("Loading 100%", game.Text("Progress"));

        download();
        game.Host.WaitUntil(() => Global.GetIsTeaching() == 1);
        game.Host.Advance(2);
        // The save is on the board, while the lock stays until the platform login is answered.
        Assert.Equal(("500", true), (game.Text("Score"), game.Shows("Lock")));

        login();
        game.Run(1.1);
        Assert.Equal(("200", false), (game.Text("Tokens"), game.Shows("Lock")));
        // Two of three steps show as 0.66; the late login must not set them back.
        Assert.Equal((2, 0.66f), (game.Stored.Activate, game.Shown<Bar>("Bar").Value));
    });

    [Fact]
    public void A_text_update_that_keeps_failing_does_not_keep_the_player_from_the_board() => Start(static folder =>
    {
        using var relay = new Relay(folder);
        // Stays in force for the whole test, so the retry fails as well.
        relay.Server.On(Paths.TextUpdate, Reply.Status(404));
        using var game = GameRig.Through(relay, Saves.Of("", [0, 0, 0]));
        game.Press("ButtonConfirm");
        // One request and one retry after the dialog; the second failure is passed over without
        // another dialog.
        Assert.Equal((null, 2), (game.Dialog, relay.Server.RequestsTo(Paths.TextUpdate).Count));
    });

    [Fact]
    public void A_slow_guest_login_shows_the_indicator_and_a_required_update_ends_the_game()
    {
        Start(static folder =>
        {
            using var relay = new Relay(folder);
            var login = relay.Delay(Paths.GuestLogin);
            using var game = new GameRig(folder, relay.Settings, relay.Host);
            game.Host.WaitUntil(() => game.Shows("Dim"));
            // The screen dims at once, but the indicator follows only after 0.3 seconds: not yet
            // at 0.28, there at 0.30.
            game.Host.Advance(0.28);
            Assert.False(game.Shows("Indicator"));
            game.Host.Advance(0.02);
            Assert.True(game.Shows("Indicator"));

            login();
            game.Run(0.1);
            Assert.Equal((false, false, true), (game.Shows("Dim"), game.Shows("Indicator"), game.Shows("Loading")));
        });
        Start(static folder =>
        {
            using var relay = new Relay(folder);
            // A version far above the game's own makes the update a required one.
            var tooOld = new SVersionUpdateResponse { Code = RespCode.Success, ClientVersion = "99.0" };
            relay.Server.On(Paths.VersionCheck, Reply.Ok(tooOld));
            var settings = relay.Settings with { Sdk = new() { StorePageUrl = "https://store.test/store/apps/details" } };
            using var game = new GameRig(folder, settings, relay.Host);
            game.Run(4);
            // No board is built; the update button is the way on, and it opens the store page with
            // the app's id added and quits.
            Assert.Equal((null, "Update"), (game.Main, game.Text("ButtonConfirm")));

            game.Press("ButtonConfirm");
            Assert.Equal(["https://store.test/store/apps/details?id=app.kuai"], game.Host.OpenedUrls);
            Assert.True(App.IsQuitting);
        });
    }
}
