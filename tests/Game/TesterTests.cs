/*
 * Checks tester mode from entry to exit. A sequence of presses in the settings opens the
 * registration, an accepted key ends the game, and the next start offers a choice of servers. Each
 * step is a start of its own on the same folder, since the stored record decides what the
 * following start shows. The second test writes that record itself, then picks prod in one start
 * and leaves tester mode in another.
 */
using Google.Protobuf;
using Kuai.Engine;
using Nuv;
using Nuv.Proto;

namespace Kuai.Tests.Game;

public sealed class TesterTests : FolderTest
{
    [Fact]
    public void The_gesture_leads_to_registration_and_the_next_start_to_the_server_pick()
    {
        Start(static folder =>
        {
            using var relay = new Relay(folder);
            var settings = relay.Settings with { Sdk = new() { TesterUrl = relay.Server.Url } };
            using var game = GameRig.Playing(folder, settings, Saves.Of("", [0, 0, 0], score: 12), relay.Host);
            // The whole gesture but for its last press, to show that closing the settings at this
            // point opens nothing.
            string[] almost = ["ButtonSettings", "ButtonShakeOff", "ButtonShakeOn", "ButtonShakeOff", "ButtonShakeOn",
                "ButtonRestart", "ButtonNo", "ButtonRestart", "ButtonNo"];
            game.Press([.. almost, "ButtonClose"]);
            Assert.False(game.Shows("TesterReg"));
            game.Press([.. almost, "ButtonShakeOff", "ButtonClose"]);

            // The blanks around the key must be gone in the request that is checked below.
            Keyboard.Type("  the-key ");
            // A refusal keeps the form open with its code, so the same key can be sent again.
            relay.Server.On(Paths.Registration, Reply.Ok(new STesterResponse { Code = RespCode.ErrKey }));
            game.Press("OkButton");
            Assert.Equal("注册设备\nError Code:20", game.Shown<Node>("TesterReg").Find<Label>("Text").Text);

            // "../outside" is not a plain folder name and must be missing from the choice of the
            // next start.
            var servers = new NuvConfig { ServerInfos = { ["staging"] = new(), ["../outside"] = new(), ["dev"] = new() } };
            var accepted = new STesterResponse { Code = RespCode.Success, TestNuvConfig = servers };
            relay.Server.On(Paths.Registration, Reply.Ok(accepted));
            game.Press("OkButton");
            Assert.Equal("the-key", STesterRequest.Parser.ParseFrom(relay.Server.RequestsTo(Paths.Registration)[^1].Body).ReqKey);
            Assert.True(App.IsQuitting);
        });

        string platformSession = Path.Combine(Folder, "dev", "JOVService.AccountInfo");
        // Planted in the folder of the dev server, for the delete button to remove before that
        // server is picked.
        AtomicFile.Write(platformSession, "stale"u8);
        Start(static folder =>
        {
            using var game = new GameRig(folder, settings: null);
            game.Run(3);
            Assert.Null(game.Main);
            Assert.Equal(["prod", "staging", "dev"], Servers(game));

            game.Press("MoreButton", "DeleteJOVServiceButton", "CloseButton", "ServerButton");
            game.Run(2.5);
            // The dev server has no save yet, so the tutorial opens; the save of prod keeps its 12
            // points.
            Assert.Equal((false, true), (NuvSdk.Instance.IsProd(), game.Shows("WinTeaching")));
        });
        Assert.False(File.Exists(platformSession));
        Assert.Equal(12, Saves.Read(Folder).Integral);
    }

    [Fact]
    public void A_record_without_a_configuration_offers_only_prod_and_tester_mode_can_be_left()
    {
        string record = Path.Combine(Folder, "NuvSdk", "nuv_tester_config.bytes");
        // Has to come first, because it also creates the folder that the record is written to.
        Saves.Write(Folder, Saves.Of("", [0, 0, 0]));
        // Accepted, but with no list of servers in it.
        File.WriteAllBytes(record, new STesterResponse { Code = RespCode.Success }.ToByteArray());
        Start(static folder =>
        {
            using var game = new GameRig(folder, settings: null);
            game.Run(0.1);
            Assert.Equal(["prod"], Servers(game));
            game.Press("ServerButton");
            game.Run(2.5);
            game.Press("ButtonSettings");
            // Picking prod does not end tester mode: its button is still in the settings.
            Assert.True(game.Shows("ButtonTest"));
        });
        Start(static folder =>
        {
            using var game = new GameRig(folder, settings: null);
            game.Run(0.1);
            // Deletes the record and quits, so that later starts have nothing left to go by.
            game.Press("DeleteButton");
            Assert.True(App.IsQuitting);
        });
        Assert.False(File.Exists(record));
    }

    /// <summary>
    /// Reads the names from the buttons in the order shown, so the tests check the order as well.
    /// </summary>
    private static IEnumerable<string> Servers(GameRig game) =>
        game.Shown<ScrollList>("Scroll View").Content.Children.Select(button => button.Find<Label>("Text").Text);
}
