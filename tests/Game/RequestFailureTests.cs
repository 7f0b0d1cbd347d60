/*
 * Makes chosen requests fail once each and checks that the game reports the error, can retry and
 * ends in the right state. FailOnce watches the host's log, arms a failure just before a matching
 * request leaves and returns the live set of paths still to fail. GetToTheBoard drives a start-up
 * through such failures, while the claim and purchase test presses its own way through. A refusal
 * stops the whole scripted server, so the driving code has to resume it before the next request.
 */
using Kuai.Engine;
using Kuai.Game;

namespace Kuai.Tests.Game;

/// <summary>Each request of start-up, claim and purchase fails once, in each of the ways that a request can.</summary>
public sealed class RequestFailureTests : FolderTest
{
    /// <summary>
    /// Pairs a failure with the code that ends its dialog: a reply of status 500 reads " (-500)".
    /// "refused" and "lost" share -4, as neither brings a reply.
    /// </summary>
    public static TheoryData<string, int> Failures =>
        new() { { "refused", -4 }, { "status", -500 }, { "garbage", 3 }, { "lost", -4 } };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Start_up_recovers_with_the_save_whole(string failure, int code)
    {
        Saves.Write(Folder, Saves.Of("123", [1, 2, 3], score: 321));
        Start((failure, code), static run =>
        {
            using var relay = new Relay(run.Folder);
            string[] shown = [Paths.VersionCheck, Paths.SecretLogin, Paths.TextUpdate, Paths.GuestLogin, Paths.Download];
            // PlatformLogin fails too but opens no dialog, so it is not in the count: exactly 5
            // errors are expected, or 5 to 10 for a refusal.
            int errors = GetToTheBoard(relay, run.Argument, [.. shown, Paths.PlatformLogin]);

            // A refusal also takes down whatever else is under way.
            Assert.InRange(errors, shown.Length, run.Argument.failure == "refused" ? 2 * shown.Length : shown.Length);
        });
        Start((failure, code), static run =>
        {
            using var relay = new Relay(run.Folder);
            // Runs on the folder of the first start, thirty days on, so that the start goes
            // through the renewal paths. GetToTheBoard fails if one of them was not requested.
            relay.Host.Clock.Now += TimeSpan.FromDays(30);
            string[] renewals = [Paths.DeviceAutoLogin, Paths.GuestAutoLogin, Paths.PlatformAutoLogin];
            Assert.NotEqual(0, GetToTheBoard(relay, run.Argument, renewals));
        });
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_claim_and_a_purchase_show_the_error_and_retry(string failure, int code) => Start((failure, code), static run =>
    {
        using var relay = new Relay(run.Folder);
        using var game = GameRig.Through(relay, Saves.OneLineFromTheChest());
        var pending = FailOnce(relay, run.Argument.failure, [Paths.Claim, Paths.UseItem]);
        void ConfirmError()
        {
            // Without this a refusal would also fail the next request.
            relay.Server.Resume();
            Assert.EndsWith($" ({run.Argument.code})", game.Dialog);
            game.Press("ButtonConfirm");
        }

        game.OpenChest();
        game.Press("ButtonClaim");
        ConfirmError();
        // A failed claim leaves no window and no token text behind, so the window is opened again
        // below for the second try.
        Assert.Equal((0, false), (game.Windows.Length, game.Shows("TextToken")));

        WindowsController.Open(WindowsName.WinGetToken);
        game.Run(0.3);
        game.Press("ButtonOpen");
        game.Run(4);
        game.Press("ButtonClaim");
        game.Run(3);
        // 200 tokens and 40 from the chest. In the "lost" case the back end has seen the claim
        // twice and still pays it once.
        Assert.Equal("240", game.Text("Tokens"));

        game.Press("ButtonItem1", "ButtonTokens");
        ConfirmError();
        // A purchase costs 50, so 240 becomes 190. After a lost reply the first one was charged
        // too, which leaves 140.
        game.Press("ButtonTokens");
        game.Run(2);

        // The protocol can't ask whether a purchase went through, so one whose reply was lost is paid again.
        Assert.Equal(run.Argument.failure == "lost" ? "140" : "190", game.Text("Tokens"));
        // 500, plus 1 for the placed block and 10 for the line. The empty pending set proves that
        // both failures took place.
        Assert.Equal((511, 3, 0), (game.Stored.Integral, game.Queue.Unused.Count(), pending.Count));
    });

    /// <returns>How many error dialogs had to be confirmed on the way.</returns>
    private static int GetToTheBoard(Relay relay, (string Name, int Code) failure, string[] paths)
    {
        // Comes before the rig, so that the first request of the start-up is caught.
        var pending = FailOnce(relay, failure.Name, paths);
        using var game = new GameRig(App.DataPath, relay.Settings, relay.Host);
        int errors = 0;
        // Goes on until the board is there without a dialog or a lock. The limit of 20 rounds
        // turns a start that is stuck into a failed assertion below instead of an endless loop.
        for (int attempt = 0; attempt < 20 && (game.Dialog is not null || game.Main is null || game.Shows("Lock")); attempt++)
        {
            game.Run(3);
            relay.Server.Resume();
            if (game.Dialog is { } message)
            {
                Assert.EndsWith($" ({failure.Code})", message);
                errors++;
                game.Press("ButtonConfirm");
            }
            else if (game.Shows("ButtonStart"))
            {
                game.Press("ButtonStart");
            }
            else if (game.Shows("Lock"))
            {
                // The platform's login fails in silence, and is tried again at the next resume.
                game.MinimizeAndRestore();
                game.WatchAd(0);
            }
        }

        Assert.Empty(pending);
        Assert.Equal(("321", "200", false), (game.Text("Score"), game.Text("Tokens"), game.Shows("Lock")));
        Assert.Equal((Saves.Text(Saves.Board("123")), "1|2|3"), (game.Stored.Mainkuai, game.Stored.Nexttype));
        return errors;
    }

    /// <returns>The paths that have not failed yet.</returns>
    private static HashSet<string> FailOnce(Relay relay, string failure, string[] paths)
    {
        HashSet<string> pending = [.. paths];

        // A request logs its address just before it leaves.
        relay.Host.OnLog = line =>
        {
            if (!line.StartsWith("HTTP Url:", StringComparison.Ordinal) || pending.FirstOrDefault(line.Contains) is not { } path)
                return;

            // Taken out before the failure is armed, so the retry's log line no longer matches.
            pending.Remove(path);
            if (failure == "refused")
            {
                relay.Server.Stop();
                return;
            }

            relay.Server.On(path, request =>
            {
                // The handler replaces itself first, so that the retry gets a real answer.
                relay.Restore(path);
                // The back end carries the request out, but the game gets a dropped connection
                // instead of the reply.
                if (failure == "lost")
                    relay.Pass(request);

                return failure switch { "status" => Reply.Status(500), "garbage" => Reply.Garbage, _ => Reply.Drop };
            });
        };
        return pending;
    }
}
