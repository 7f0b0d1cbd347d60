/*
 * Plays whole games at random to find exceptions, stale drawing and states without a way out. Each
 * round performs 30 hasty actions, compares the screen, leads the player back to the board and
 * then checks that board, queue, save and pixels agree. Player chooses its actions from what is
 * shown, and its seeded generator drives both the choices and the waiting times. The final checks
 * are valid only once the board is in front and its animations are over, which
 * FindTheWayBackToTheBoard ensures.
 */
using System.Numerics;
using Kuai.Engine;
using Kuai.Game;
using SkiaSharp;

namespace Kuai.Tests.Game;

/// <summary>A seeded player who drags, clicks anywhere, minimises and restarts, often without waiting for anything.</summary>
public sealed class RandomPlayerTests : FolderTest
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Random_play_throws_nothing_draws_the_board_and_never_gets_stuck(int seed, bool online)
    {
        // The second run uses the same folder, so it starts from what the first left behind, while
        // the first starts without a save.
        for (int run = 0; run < 2; run++)
        {
            // Seed 1 gives 10 and 11, seed 2 gives 20 and 21, so no two runs share a sequence.
            Start((seed: 10 * seed + run, online), static run =>
            {
                using var game = run.Argument.online ? GameRig.Online(run.Folder) : GameRig.Offline(run.Folder);
                using var screen = new Screen();
                var player = new Player(game, screen, new Random(run.Argument.seed));
                int games = 0;
                EventCenter.AddListener(EventTypes.RefreshNewGame, () => games++);
                for (int round = 0; games < 8; round++)
                {
                    Assert.True(round < 200, "The games don't end.");
                    for (int i = 0; i < 30; i++)
                        player.DoAnything();

                    // Checked before the way back, while windows and animations may still be in
                    // any state.
                    screen.AssertNothingStale();
                    player.FindTheWayBackToTheBoard();
                    AssertDrawnAndSaved(game, screen);
                }
            });
        }
    }

    private static void AssertDrawnAndSaved(GameRig game, Screen screen)
    {
        var (board, queue) = (game.Board, game.Queue);
        Assert.Equal((Saves.Text(board.Values), Saves.Text(queue.Shapes)), (game.Stored.Mainkuai, game.Stored.Nexttype));
        Assert.Equal(0, BoardRules.FullLines(board.Values).Count);
        // If no remaining shape fitted, the game should have ended instead of showing the board.
        Assert.Contains(queue.Unused, slot => BoardRules.GetNextIsCanAdd(board.Values, slot.mKuaiData));
        for (int slot = 1; slot <= 3; slot++)
        {
            // A shape still in the queue must rest at its home position and at half size, wherever
            // a drag was broken off.
            if (queue[slot] is { mIsClear: false } view)
                Assert.Equal((Config.GetNextTypePos(slot, view.mKuaiTypeIndex), 0.5f), (view.Node.Position, view.Node.Scale));
        }

        // The index is the block type: entry 0 is the empty cell, and entry 1 is Blocks[1]
        // lightened by a quarter.
        SKColor[] looks = [Palette.EmptyCell, .. Palette.Blocks.Skip(1).Select(color => color.Lighter(0.25f))];
        for (int cell = 0; cell < 100; cell++)
        {
            var seen = screen.ColorAt(board[cell].Node.WorldPosition);
            // The nearest look by summed channel difference is taken, so small deviations in a
            // drawn colour do no harm.
            var nearest = looks.MinBy(look =>
                Math.Abs(look.Red - seen.Red) + Math.Abs(look.Green - seen.Green) + Math.Abs(look.Blue - seen.Blue));
            // A type below zero is read as entry 0. The cell is in both tuples only so that a
            // failure names it.
            Assert.Equal((cell, looks[Math.Max(0, board[cell].mKuaiType)]), (cell, nearest));
        }
    }

    private sealed class Player(GameRig game, Screen screen, Random random)
    {
        public void DoAnything()
        {
            // 7 of the 40 values disturb the game; the other 33 move it forward, or the games
            // would hardly end.
            switch (random.Next(40))
            {
                case 0:
                    game.MinimizeAndRestore();
                    break;
                case 1:
                    // A lone phase may leave a finger down or end one that never began.
                    game.Touch((TouchPhase)random.Next(4), Anywhere(), finger: (ulong)random.Next(1, 3));
                    break;
                case 2 or 3:
                    game.Tap(Anywhere());
                    break;
                case 4 or 5:
                    game.Drag(game.Queue[random.Next(1, 4)].Node.WorldPosition, Anywhere());
                    break;
                case 6:
                    PressSomething();
                    break;
                default:
                    MakeProgress();
                    break;
            }

            // Usually 0 to 0.24 s, so the next action often hits a running animation. About one
            // wait in 30 lasts 9 s, enough for an advertisement to run its course.
            game.Run(random.Next(30) == 0 ? 9 : random.Next(4) * 0.08);
            screen.Draw();
        }

        public void FindTheWayBackToTheBoard()
        {
            // Random touches may have left either finger down, and a second finger suspends a
            // drag.
            game.Touch(TouchPhase.Canceled, finger: 2);
            game.Touch(TouchPhase.Canceled);
            game.Tap(new Vector2(0, 950));
            for (int tries = 0; ; tries++)
            {
                game.Run(2);
                // Tested right after two quiet seconds and before any further move, so that the
                // caller finds a settled board.
                if (IsBoardInFront() && !game.Shows("Banner") && !game.Shows("TextToken"))
                    return;

                Assert.True(tries < 200, $"Stuck in {string.Join(", ", game.Windows)} {game.Dialog}");
                MakeProgress();
            }
        }

        private bool IsBoardInFront() => game.Windows is [] && game.Dialog is null && !game.Shows("AdCard");

        /// <summary>
        /// The order matters: moves come first, then buttons, then the tutorial's next lesson. What
        /// remains is an item waiting for a cell.
        /// </summary>
        private void MakeProgress()
        {
            if (IsBoardInFront())
                PlayAnyMove();
            else if (Buttons() is not [])
                PressSomething();
            else if (game.Shows("Hand") && Lesson.All.FirstOrDefault(it => !game.Queue[it.Slot].mIsClear) is { } lesson)
                game.Drop(lesson.Slot, lesson.Target);
            else
                TapAnEmptyOrAFilledCell();
        }

        private void TapAnEmptyOrAFilledCell()
        {
            bool empty = random.Next(2) == 0;
            // Removing needs a filled cell and adding an empty one, so a coin decides and a later
            // try corrects it. FindIndex gives -1 if there is none, and cell 0 is tapped instead.
            int cell = Array.FindIndex(game.Board.Values, value => value == Cell.Empty == empty);
            game.Tap(game.Board[Math.Max(0, cell)].Node.WorldPosition);
        }

        private void PlayAnyMove()
        {
            var (board, queue) = (game.Board.Values, game.Queue);
            var moves = (
                from cell in Enumerable.Range(0, 100)
                from slot in Enumerable.Range(1, 3)
                where !queue[slot].mIsClear && BoardRules.FitsAt(board, queue[slot].mKuaiData, cell)
                select (slot, cell)).ToList();

            // Often the first place from the top, so that lines do get cleared.
            if (moves.Count > 0 && moves[random.Next(2) * random.Next(moves.Count)] is var move)
                game.Drop(move.slot, move.cell);
        }

        private void PressSomething()
        {
            if (Buttons() is [_, ..] buttons)
                game.Tap(buttons[random.Next(buttons.Length)].WorldPosition);
        }

        /// <summary>
        /// Hidden and disabled buttons are left out, since tapping them would make no progress.
        /// </summary>
        private Button[] Buttons() =>
            [.. Scene.Root.Descendants().OfType<Button>().Where(button => button is { TakesInput: true, Enabled: true })];

        private Vector2 Anywhere() => new(random.Next(-600, 600), random.Next(-1000, 1000));
    }
}
