/*
 * Drives the game's windows, dialogs, settings, leaderboard and advertisement flow, and checks
 * what is shown, what is stored and what reaches the server. Start hands a test body its folder;
 * the body builds a GameRig on it, either online, offline or through a Relay whose replies the
 * test controls. Input or controller calls come first, then time is moved on with Run or Advance,
 * and the screen is asserted after that. The bodies are static lambdas, so they capture nothing
 * from the test class.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Kuai.Engine;
using Kuai.Game;
using Nuv.Proto;

namespace Kuai.Tests.Game;

public sealed partial class WindowTests : FolderTest
{
    [Fact]
    public void Every_window_opens_by_name_with_a_text_for_every_key_and_closes_last_opened_first() => Start(static folder =>
    {
        using var game = GameRig.Online(folder, Saves.Of("", [0, 0, 0]));
        // The list is read by reflection, so a window added to WindowsName is tested without a
        // change here. The names of the fields are opened, not their values.
        string[] names = [.. typeof(WindowsName).GetFields().Select(field => field.Name)];
        // Two extra requests follow, a repeat of the first name and a name that does not exist.
        // The list expected below is still exactly names, so neither may add a window or change
        // the order.
        foreach (string name in names.Append(names[0]).Append("WinUnknown"))
            WindowsController.Open(name);

        game.Run(0.3);
        Assert.Equal(names, game.Windows);
        Assert.DoesNotContain(Scene.Root.Descendants().OfType<Label>(), label => TextKey().IsMatch(label.Text));

        WindowsController.Close();
        // Two calls with no Run in between take away a single window, the last one opened, as the
        // names[..^1] below shows.
        WindowsController.Close();
        game.Run(0.1);
        Assert.Equal(names[..^1], game.Windows);
        EventCenter.Broadcast(EventTypes.WindowCloseAll, "");
        Assert.Equal((false, false), (WindowsController.IsHaveOpenWin(), game.Shows("Dim")));
    });

    [Fact]
    public void Dialogs_are_answered_once_each_oldest_first_and_a_prompt_closes_itself() => Start(static folder =>
    {
        using var game = GameRig.Offline(folder, Saves.Of("", [0, 0, 0]));
        List<string> answers = [];
        ToolTipController.Warn("warn", answer => answers.Add($"warn {answer}"));
        ToolTipController.Instance.InstantiateTip(
            new(info: "judge"), ToolTipType.Judge, answer => answers.Add($"judge {answer}"));
        // Both dialogs have been asked for by now, the warning first.
        game.Run(0.3);

        // Four inputs meet two dialogs, yet two answers are expected, so surplus input must not
        // answer a dialog a second time.
        game.Tap(new Vector2(0, 900));
        game.Tap("ButtonConfirm");
        game.Press("ButtonConfirm");
        game.Tap(new Vector2(0, 900));
        game.Run(0.2);
        Assert.Equal(["warn Continue", "judge Back"], answers);

        ToolTipController.Instance.InstantiateTip(new(info: "prompt"), ToolTipType.Prompt, action: null);
        // The prompt still stands after 1.9 seconds and is gone after 2.2. Its action is null, so
        // closing must also work with nobody to tell.
        game.Run(1.9);
        Assert.Equal("prompt", game.Dialog);
        game.Run(0.3);
        Assert.Equal((null, false), (game.Dialog, game.Shows("Dim")));
    });

    [Fact]
    public void Settings_switch_vibration_restart_and_take_a_name_that_is_posted_with_the_best_score() => Start(static folder =>
    {
        using var relay = new Relay(folder);
        relay.Settings.Config.ServerInfos.Clear();
        var save = Saves.Of("123", [0, 0, 0], score: 30);
        // The best score differs from the current score of 30, so the post checked below shows
        // which of the two was sent.
        save.IntegralMax = 77;
        using var game = GameRig.Through(relay, save);
        game.Press("ButtonSettings", "ButtonShakeOff", "ButtonPencil");
        Assert.Equal((1, true, false), (game.Stored.Shake, game.Shows("TextNameHot"), game.Shows("ButtonTest")));

        // Three letters padded with spaces are refused and four letters pass; six Chinese
        // characters are refused and five pass. The last case has to be an accepted one, because
        // its text stays in the field and is what ButtonOk submits, without the leading space.
        foreach (var (typed, isAccepted) in new[] { ("  abc  ", false), ("方块大师方块", false), ("abcd", true), (" 方块大师方", true) })
        {
            // Typing adds to what the field holds, so the previous text is deleted first.
            while (game.Shown<TextInput>("InputName").Text != "")
                Keyboard.Press(EditKey.Backspace);

            Keyboard.Type(typed);
            Assert.Equal(isAccepted, game.Shows("ButtonOk"));
        }

        game.Tap("ButtonOk");
        // A second press right after the tap must not post again: Assert.Single below fails on two
        // requests.
        game.Press("ButtonOk");
        var posted = SModifyLeaderboardRequest.Parser.ParseFrom(Assert.Single(relay.Server.RequestsTo(Paths.PostScore)).Body);
        Assert.Equal(("方块大师方", 77), (posted.ExtraData, posted.Score));
        Assert.Equal(("方块大师方", "方块大师方"), (game.Text("Name"), game.Stored.PlayerName));

        game.Press("ButtonRestart", "ButtonNo");
        Assert.Equal(30, game.Stored.Integral);
        game.Press("ButtonRestart", "ButtonYes");
        // Restarting clears the current score but keeps the best one, 77.
        Assert.Equal((0, 77, 0), (game.Stored.Integral, game.Stored.IntegralMax, game.Windows.Length));
    });

    [Fact]
    public void The_leaderboard_shows_every_row_reports_a_failure_and_survives_a_late_reply() => Start(static folder =>
    {
        using var relay = new Relay(folder);
        using var game = GameRig.Through(relay, Saves.Of("", [0, 0, 0]));
        // The reply is held back until answer() is called, which happens after the window that
        // asked for it has been closed.
        var answer = relay.Delay(Paths.GetScores);
        game.Tap("ButtonRanking");
        game.Host.Advance(0.3);
        Assert.True(game.Shows("Empty"));
        game.Tap("ButtonClose");
        game.Host.Advance(0.3);
        answer();
        game.Run(0.1);

        var rows = Enumerable.Range(1, 60).Select(rank => new SLeaderboardNode { Rank = rank, Score = 100 - rank });
        // The player's own rank, 5, is among the 60 listed rows, and the separate OwnRow is
        // expected to stay hidden.
        var page = new SGetLeaderboardResponse { Code = RespCode.Success, Nodes = { rows }, Self = new() { Rank = 5 } };
        relay.Server.On(Paths.GetScores, Reply.Ok(page));
        game.Press("ButtonRanking");
        Assert.Equal(
            (60, "60", false), (game.Shown<ScrollList>("List").Content.Children.Count, game.Text("Rank"), game.Shows("OwnRow")));

        // An HTTP failure reaches the player as the negated status at the end of the dialog's
        // text, here -503.
        relay.Server.On(Paths.GetScores, Reply.Status(503));
        game.Press("ButtonClose", "ButtonRanking");
        Assert.EndsWith(" (-503)", game.Dialog);
    });

    [Fact]
    public void Diamonds_are_claimed_for_an_advertisement_and_a_resume_shows_one_unless_it_ends_one() => Start(static folder =>
    {
        using var game = GameRig.Offline(folder, Saves.Of("", [0, 0, 0]));
        Global.getDiamonds = 5;
        WindowsController.Open(WindowsName.WinGetDiamonds);
        game.Run(0.3);
        // Five diamonds are waiting, and the button offers twice that for watching an
        // advertisement.
        Assert.Equal(("+ 5", "Claim +10"), (game.Text("Number"), game.Text("ButtonADClaim")));
        game.Press("ButtonADClaim");
        game.WatchAd();
        Assert.Equal((0, 0, false), (Global.getDiamonds, game.Windows.Length, game.Shows("AdCard")));

        // Coming back from the advertisement above left no AdCard showing, whereas this plain
        // resume has to bring one up for WatchAd to work on.
        game.MinimizeAndRestore();
        game.WatchAd(0);
        Assert.Equal((false, 3), (game.Shows("AdCard"), game.Host.NotificationCancels));
    });

    /// <summary>
    /// The pattern is not anchored, so a key left untranslated in the middle of a longer text is
    /// found too.
    /// </summary>
    [GeneratedRegex("(BTN|DESC|MSG|TIT)_")]
    private static partial Regex TextKey();
}
