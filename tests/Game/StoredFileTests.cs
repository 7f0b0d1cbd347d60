/*
 * Checks the files that a run leaves behind: damage to one of them must not cost the player score
 * or tokens, and secrets must not be readable in them or in the log. The first test keeps a copy
 * of the files of a sound run, then damages them in turn and starts again. The second listens in
 * on the logins through Relay and searches for the values it heard. Both leave out the local
 * server's database, which belongs to the other side.
 */
using System.Text;
using Google.Protobuf;
using Jovamepb;
using Kuai.LocalServer;
using Nuv.Proto;

namespace Kuai.Tests.Game;

public sealed class StoredFileTests : FolderTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Any_one_file_cut_short_or_filled_with_garbage_loses_nothing_that_is_kept_elsewhere(bool cut)
    {
        Start(static folder =>
        {
            using var game = GameRig.Online(folder, Saves.OneLineFromTheChest());
            game.OpenChest();
            game.Press("ButtonClaim");
        });

        var sound = Directory.GetFiles(Folder, "*", SearchOption.AllDirectories).ToDictionary(path => path, File.ReadAllBytes);
        // Makes sure that the loop below damages the save itself at least once.
        Assert.Contains(Saves.PathIn(Folder), sound.Keys);
        var random = new Random(3);
        foreach (var (damaged, content) in sound.Where(file => !file.Key.Contains(LocalServerHost.DatabaseName)))
        {
            // Puts all files back, the database too, because the previous round changed them and
            // the damage would add up.
            foreach (var (path, bytes) in sound)
                File.WriteAllBytes(path, bytes);

            byte[] garbage = new byte[content.Length];
            random.NextBytes(garbage);
            // A cut keeps the first half, rounded down, such as 50 of 101 bytes; garbage keeps the
            // length.
            File.WriteAllBytes(damaged, cut ? content[..(content.Length / 2)] : garbage);
            Start(Path.GetFileName(damaged), static run =>
            {
                using var game = GameRig.Online(run.Folder);
                // The file's name stands on both sides, so it can't fail the test but tells which
                // file was damaged when another value does.
                Assert.Equal(
                    (run.Argument, "511", "240", "Best 0", null),
                    (run.Argument, game.Text("Score"), game.Text("Tokens"), game.Text("Best"), game.Dialog));
            });
        }
    }

    [Fact]
    public void No_secret_of_an_online_run_is_in_the_log_or_in_the_clear_in_a_file() => Start(static folder =>
    {
        using var relay = new Relay(folder);
        var (config, _, ofGame) = relay.Settings;
        List<string> secrets = [config.AppSecret, config.PublicKey[30..70], ofGame.PlatformAppSecret, ofGame.GuestToken];
        // Answers as the back end would, and notes the secrets of both the request and the reply
        // on the way.
        void Overhear(string path, MessageParser requestParser, MessageParser replyParser) => relay.Server.On(path, request =>
        {
            byte[] reply = relay.Pass(request);
            IMessage[] records = [requestParser.ParseFrom(request.Body), replyParser.ParseFrom(reply)];
            // Handlers may run at the same time, and a List does not stand concurrent writes.
            lock (secrets)
                secrets.AddRange(records.SelectMany(SecretsIn));

            return Reply.Ok(reply);
        });

        Overhear(Paths.SecretLogin, SSecretLoginRequest.Parser, SLoginResponse.Parser);
        Overhear(Paths.GuestLogin, SAuthLoginRequest.Parser, SLoginResponse.Parser);
        Overhear(Paths.PlatformLogin, JovLoginRequest.Parser, JovLoginResponse.Parser);
        // The block ends before the search, so what is written on closing is searched as well.
        using (var game = GameRig.Through(relay, Saves.OneLineFromTheChest()))
        {
            game.OpenChest();
            game.Press("ButtonClaim", "ButtonRanking", "ButtonClose", "ButtonItem1", "ButtonTokens");
            game.MinimizeAndRestore();
        }

        string log = string.Join('\n', relay.Host.LogLines);
        // Latin-1 turns each byte into one character, so plain text is found even inside binary
        // files.
        string files = string.Concat(Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Where(path => !path.Contains(LocalServerHost.DatabaseName))
            .Select(path => File.ReadAllText(path, Encoding.Latin1)));
        Assert.Contains(Paths.UseItem, log);
        // Four from the settings and ten from the logins. Another count means that a login was not
        // overheard or a field was missed, and the search would prove less.
        Assert.Equal(14, secrets.Count);
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, log + files));
    });

    /// <summary>
    /// Finds the fields by their names in the message's descriptor, so one method serves all record
    /// types; fields that hold nothing are skipped.
    /// </summary>
    private static IEnumerable<string> SecretsIn(IMessage record) => record.Descriptor.Fields.InDeclarationOrder()
        .Where(field => field.Name is "client_key" or "sign_key" or "access_token" or "refresh_token")
        .Select(field => (string)field.Accessor.GetValue(record))
        .Where(value => value != "");
}
