/*
 * Covers the end of a game: the score count-up, revival by tokens or by advertisement, the record
 * and leaderboard, and the request for a rating. A loss is produced either by starting on a lost
 * save or by broadcasting a queue that fits nowhere on the board. The game-over window shows its
 * buttons only after a while, so the tests let game time pass before they press any.
 */
using Kuai.Desktop;
using Kuai.Game;

namespace Kuai.Tests.Game;

public sealed class GameOverTests : FolderTest
{
    [Fact]
    public void A_lost_game_is_revived_both_ways_and_its_record_reaches_the_leaderboard() => Start(static folder =>
    {
        using var game = GameRig.Online(folder, Saves.Lost(score: 1001));
        void LoseAgain()
        {
            Assert.Empty(game.Windows);
            // A revive keeps the board and the score and swaps the queue for three single cells.
            Assert.Equal(
                (Saves.Lost(0).Mainkuai, "0|0|0", 1001), (game.Stored.Mainkuai, game.Stored.Nexttype, game.Stored.Integral));
            // The two by two square fits nowhere on this board, so the game is lost again without
            // a move.
            EventCenter.Broadcast<int[]>(EventTypes.RefreshNextData, [9, -1, -1]);
            game.Run(3.8);
        }

        Assert.Equal([WindowsName.WinEndGame], game.Windows);
        game.Run(2.5);
        // The score counts up from 0, and the restart button is held back meanwhile.
        Assert.Equal(("0", false), (game.Text("Score"), game.Shows("ButtonRestart")));
        game.Run(3);
        Assert.Equal(("1001", true), (game.Text("Score"), game.Shows("TextNewRecord")));

        game.Press("ButtonReviveToken");
        LoseAgain();
        game.Press("ButtonReviveFree");
        game.WatchAd();
        LoseAgain();
        // The first revive took 100 of the 200 tokens and the second was free, so another is still
        // affordable.
        Assert.Equal(("100", "Revive\n100"), (game.Text("Tokens"), game.Text("ButtonReviveToken")));

        game.Press("ButtonRestart");
        Assert.Empty(game.Windows);
        Assert.Equal(("0", "Best 1001", 1001), (game.Text("Score"), game.Text("Best"), game.Stored.IntegralMax));
        Assert.Equal(Saves.Text(Saves.Board("")), game.Stored.Mainkuai);

        game.Press("ButtonRanking");
        Assert.Equal((true, false), (game.Shows("Clone00"), game.Shows("Empty")));
        // Text reads the shown node drawn last, so this Score belongs to the leaderboard row and
        // not to the board behind it.
        Assert.Equal(("1", Environment.UserName, "1001"), (game.Text("Rank"), game.Text("Name"), game.Text("Score")));
    });

    [Fact]
    public void A_window_over_game_over_neither_lets_a_double_click_through_nor_takes_the_revive() => Start(static folder =>
    {
        using var game = GameRig.Online(folder, Saves.Lost(score: 9));
        game.Run(3);
        WindowsController.Open(WindowsName.WinRefill);
        game.Run(0.3);
        // The position is kept because the button itself is gone by the second tap, which would
        // then reach the window below.
        var overNewGame = game.Find("Button")!.WorldPosition;
        game.Tap(overNewGame);
        game.Run(0.16);
        game.Tap(overNewGame);
        game.Run(0.3);
        Assert.Equal([WindowsName.WinEndGame], game.Windows);

        game.Press("ButtonReviveFree");
        WindowsController.Open(WindowsName.WinRefill);
        game.WatchAd();
        // The revive has to close the game-over window although another one now lies on top of it.
        Assert.Equal([WindowsName.WinRefill], game.Windows);
    });

    [Fact]
    public void With_a_store_page_a_player_of_more_than_a_day_is_asked_for_a_rating() => Start(static folder =>
    {
        // The score only equals the best, so it is no new record.
        var save = Saves.Lost(score: 5);
        (save.IntegralMax, save.FirstTime) = (5, "1");
        var settings = Settings.Offline with { Sdk = new() { StorePageUrl = "https://store.test/details" } };
        using var game = GameRig.Playing(folder, settings, save);
        void LoseAndRestart()
        {
            game.Board.Show(Saves.Board(Saves.Crowded));
            EventCenter.Broadcast<int[]>(EventTypes.RefreshNextData, [9, -1, -1]);
            game.Run(3.8);
            Assert.Equal((false, false), (game.Shows("TextNewRecord"), game.Shows("ButtonReviveToken")));
            game.Press("ButtonRestart");
        }

        LoseAndRestart();
        // Confirming without a star does nothing; the window stays, which is why it can still be
        // cancelled.
        game.Press("ButtonEnter", "ButtonCancel");
        LoseAndRestart();
        // After a cancel the question returns at the next restart; once answered, it does not.
        game.Press("ButtonStar5", "ButtonStar4", "ButtonEnter");
        Assert.Equal(["https://store.test/details?id=app.kuai"], game.Host.OpenedUrls);
        LoseAndRestart();
        Assert.Empty(game.Windows);

        WindowsController.Open(WindowsName.WinScoreInfo);
        game.Run(0.3);
        // Three stars bring a message of thanks, whereas four opened the store page, so the count
        // of opened pages stays at 1.
        game.Press("ButtonStar3", "ButtonEnter");
        Assert.Equal(("Thank you for telling us!", 1), (game.Dialog, game.Host.OpenedUrls.Count));
    });
}
