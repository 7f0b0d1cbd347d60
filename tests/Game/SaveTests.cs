/*
 * Checks what a player's record keeps from one run to the next, and what happens when it is
 * damaged or can't be written. The first test carries one game through online and offline starts
 * and compares the screen with the save each time. The others plant bad values, either in the file
 * before a start or in Global followed by LoadGameData, and check that the bad part is replaced
 * while the rest stays. A run has to end before its file is read from outside.
 */
using System.Globalization;
using Google.Protobuf;
using Jov101Pb;
using Kuai.Engine;
using Kuai.Game;

namespace Kuai.Tests.Game;

public sealed class SaveTests : FolderTest
{
    [Fact]
    public void A_new_player_copies_the_hand_plays_and_finds_the_game_as_it_was_left_online_and_off()
    {
        Start(static folder =>
        {
            // A culture with a minus sign of its own.
            CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NegativeSign = "−" } };
            using var game = GameRig.Online(folder);
            game.Play(1, 46);
            Assert.Equal([13, -1, -1], game.Queue.Shapes);
            // Nothing is saved while the tutorial is still under way.
            Assert.False(File.Exists(Saves.PathIn(folder)));

            for (int lesson = 0; lesson < 3; lesson++)
            {
                // A whole round of the hand shows both ends of the finger's way.
                var way = Enumerable.Range(0, 180).Select(_ =>
                {
                    game.Host.Step();
                    return game.Find("Finger")!.WorldPosition;
                }).OrderBy(position => position.Y).ToList();
                // Sorted by height, the first position is the finger's lowest and the last its
                // highest, so the drag copies the upward move.
                game.Drag(from: way[0], to: way[^1]);
                game.Run(0.5);
            }

            Assert.Empty(game.Windows);
            Assert.Equal((1, 0), (game.Stored.IsTeaching, game.Stored.Integral));
            Assert.NotEqual("", game.Stored.FirstTime);

            // Left before the move's animation has ended.
            game.Drop(2, 55);
        });

        var left = Saves.Read(Folder);
        // The score was 0 before the drop, so 1 to 4 shows that the move was saved although its
        // animation was cut short.
        Assert.InRange(left.Integral, 1, 4);
        // The callback is static and can't capture the record, so it travels as JSON text.
        Start(left.ToString(), static run =>
        {
            using var game = GameRig.Offline(run.Folder);
            AssertShows(game, run.Argument);
            // Makes the local save newer than what the server last saw; the online start that
            // follows must show this move.
            game.Play(1, 22);
        });
        Start(Saves.Read(Folder).ToString(), static run =>
        {
            using var game = GameRig.Online(run.Folder);
            AssertShows(game, run.Argument);
        });

        left = Saves.Read(Folder);
        // With the local file gone, the next start can get the record from the server's side only.
        File.Delete(Saves.PathIn(Folder));
        Start(left.ToString(), static run =>
        {
            using var game = GameRig.Online(run.Folder);
            AssertShows(game, run.Argument);
        });

        static void AssertShows(GameRig game, string json)
        {
            var save = SaveGameData.Parser.ParseJson(json);
            Assert.Empty(game.Windows);
            Assert.Equal((save.Mainkuai, save.Nexttype), (Saves.Text(game.Board.Values), Saves.Text(game.Queue.Shapes)));
            Assert.Equal($"{save.Integral}", game.Text("Score"));
        }
    }

    [Fact]
    public void A_bad_board_or_queue_starts_afresh_and_the_rest_of_the_record_stays() => Start(static folder =>
    {
        var save = Saves.Of("", [0, 0, 0]);
        (save.IntegralMax, save.PlayerName, save.FirstTime) = (900, "Anna", "yesterday");
        using var game = GameRig.Offline(folder, save);
        Assert.Equal((900, "Anna"), (game.Stored.IntegralMax, game.Stored.PlayerName));
        // "yesterday" is not a number, so it has been replaced by a time that is.
        Assert.True(long.Parse(game.Stored.FirstTime, CultureInfo.InvariantCulture) > 0);

        // Fills a board up to 100 cells after one leading value, so that this value alone decides.
        string rest = string.Concat(Enumerable.Repeat("|5", 99));
        // In turn: empty, too short, 101 cells, no number, above and below the range, and 2^32 +
        // 5, which would pass for a valid 5 if it were cut to 32 bits.
        foreach (string board in new[] { "", "5|5", "5|5" + rest, "x" + rest, "8" + rest, "-2" + rest, "4294967301" + rest })
        {
            (Global.saveGameData.Mainkuai, Global.saveGameData.Nexttype) = (board, "0|-1|33");
            Global.LoadGameData();
            Assert.Equal(Saves.Board(""), Global.mainKuaiData);
            // The queue is judged apart from the board: it is valid here, with 33 as the last
            // shape and -1 as a used slot, and stays.
            Assert.Equal([0, -1, 33], Global.nextDataList);
        }

        // Wrong lengths, a gap, shapes outside -1 to 33, and a queue with nothing left to play are
        // all replaced by three drawn shapes.
        foreach (string queue in new[] { "", "1|2", "1|2|3|4", "1||3", "1|2|34", "1|2|-2", "-1|-1|-1" })
        {
            (Global.saveGameData.Mainkuai, Global.saveGameData.Nexttype) = ("0" + rest, queue);
            Global.LoadGameData();
            // A stored 0 is read as an empty cell, -1.
            Assert.Equal(Saves.Board("." + new string('5', 99)), Global.mainKuaiData);
            Assert.Equal(3, Global.nextDataList.Count(shape => shape is >= 0 and < 34));
        }
    });

    [Fact]
    public void A_chest_that_the_game_cannot_have_left_starts_afresh_and_the_rest_of_the_record_stays() =>
        Start(static folder =>
        {
            var save = Saves.OneLineFromTheChest();
            save.Activate = int.MaxValue;
            using var game = GameRig.Online(folder, save);
            game.Play(1, 9);
            game.Run(0.4);
            // The impossible progress went back to 0 on loading, and the line just cleared made it
            // 1.
            Assert.Equal((1, 0, 511), (game.Stored.Activate, game.Stored.ActivateLevel, game.Stored.Integral));

            foreach (var (progress, level, kept) in new[] { (-1, 4, false), (2, 11, false), (2, 2, false), (100, 10, true) })
            {
                (Global.saveGameData.Activate, Global.saveGameData.ActivateLevel) = (progress, level);
                Global.LoadGameData();
                var chest = (Global.saveGameData.Activate, Global.saveGameData.ActivateLevel);
                // Progress and level stand or fall together: a level of 11 also resets a progress
                // of 2.
                Assert.Equal(kept ? (progress, level) : (0, 0), chest);
            }
        });

    [Fact]
    public void A_payload_that_does_not_parse_is_kept_aside() => Start(static folder =>
    {
        // The outer store record is sound; just the payload in it, a number that never ends, can't
        // be parsed.
        Saves.Write(folder, ByteString.CopyFrom(0xFF, 0xFF, 0xFF));
        using var game = GameRig.Offline(folder);
        Assert.Equal([WindowsName.WinTeaching], game.Windows);
        string aside = Directory.GetFiles(folder, "*.payload-*", SearchOption.AllDirectories).Single();
        Assert.Equal([0xFF, 0xFF, 0xFF], File.ReadAllBytes(aside));
    });

    [Fact]
    public void A_save_that_cannot_be_written_is_reported_and_play_goes_on() => Start(static folder =>
    {
        using var game = GameRig.Offline(folder, Saves.Of("", [0, 0, 0], score: 7));
        Log.Enabled = false;
        // A folder in the place of the temporary file makes the write fail.
        var inTheWay = Directory.CreateDirectory(Saves.PathIn(folder) + ".tmp~");
        game.Play(1, 0);
        Assert.Contains("could not be written", game.Host.LogLines[^1]);
        Assert.Equal(7, game.Stored.Integral);

        inTheWay.Delete();
        game.Play(2, 1);
        // 7 and one for each block: the move that could not be written is not lost, but goes out
        // with the next save.
        Assert.Equal(9, game.Stored.Integral);
    });
}
