/*
 * Tests the server host itself: what survives a restart, how bad requests and failed writes are
 * answered, and how an unusable database is refused. Most tests go through WireClient, whose
 * Restart opens the same folder again, while the database test starts the host directly because it
 * expects the start to fail. Tamper changes the SQLite file from outside the server to set up the
 * faults.
 */
using System.Net;
using Kuai.LocalServer;
using Microsoft.Data.Sqlite;

namespace Kuai.Tests.LocalServer;

public class HostTests
{
    [Fact]
    public void The_secrets_outlive_a_restart_and_the_database_is_new_until_someone_logs_in()
    {
        using var wire = new WireClient();
        var first = (wire.AppSecret, wire.Server.PlatformAppSecret, wire.Server.CreateConfig().PublicKey);
        Assert.StartsWith("http://127.0.0.1:", wire.Server.Address);

        wire.Restart();
        // The database file exists by now, but it counts as new until an account has logged in.
        Assert.True(wire.Server.IsDatabaseNew);
        wire.LogInGuest();
        wire.Restart();

        Assert.False(wire.Server.IsDatabaseNew);
        Assert.Equal(first, (wire.AppSecret, wire.Server.PlatformAppSecret, wire.Server.CreateConfig().PublicKey));
    }

    [Fact]
    public void An_unknown_path_gets_404_and_a_body_that_does_not_parse_gets_3()
    {
        using var wire = new WireClient();
        // The request is signed correctly, so the 404 is due to the path.
        Assert.Equal(HttpStatusCode.NotFound, wire.Post("SEvent/push1", [], wire.AppSecret).StatusCode);

        // 0xFF announces a further byte that never comes, so it is no valid protobuf message. The
        // signature is right, which rules out the signature code, 4.
        using var response = wire.Post("Version/check", [0xFF], wire.AppSecret);
        using var reply = response.Content.ReadAsStream(TestContext.Current.CancellationToken);
        Assert.Equal(3, (int)Nuv.Proto.SCodeResponse.Parser.ParseFrom(reply).Code);
    }

    [Fact]
    public void The_database_is_private_and_one_that_cannot_be_used_is_reported_in_a_line_and_left_alone()
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, LocalServerHost.DatabaseName);
        // Starting and stopping once is enough to create the file that is examined and then
        // spoiled.
        LocalServerHost.Start(folder.Path, new ManualClock()).Dispose();
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));

        byte[] good = File.ReadAllBytes(path);
        byte[] garbage = [.. good.Select(_ => (byte)0xA5)];
        // The intact bytes were read before this, as the later variants are built from them.
        Tamper(path, "PRAGMA user_version = 99");
        // Four kinds of damage: a version number of 99, pure garbage of the same length, a file
        // cut in half, and one whose last 4096 bytes are overwritten.
        byte[][] unusable = [File.ReadAllBytes(path), garbage, good[..(good.Length / 2)], [.. good[..^4096], .. garbage[..4096]]];
        Assert.All(unusable, bytes =>
        {
            File.WriteAllBytes(path, bytes);
            var failure = Assert.Throws<LocalServerException>(() => LocalServerHost.Start(folder.Path, new ManualClock()));
            Assert.Contains(path, failure.Message);
            Assert.DoesNotContain('\n', failure.Message);
            // A refused file must stay as it was, byte for byte; it may not be repaired or
            // replaced.
            Assert.Equal(bytes, File.ReadAllBytes(path));
        });
    }

    [Fact]
    public void A_request_whose_write_fails_gets_500_is_reported_and_leaves_nothing_behind()
    {
        using var wire = new WireClient();
        // In SQLite, raise(FAIL) stops the statement but does not roll back the transaction.
        // Anything the login wrote before this insert therefore vanishes only if the server undoes
        // it, which the last assertion checks after a restart.
        Tamper(wire.DatabasePath, "CREATE TRIGGER broken BEFORE INSERT ON sdk_sessions BEGIN SELECT raise(FAIL, 'full'); END");

        Assert.Equal(HttpStatusCode.InternalServerError, Assert.Throws<HttpRequestException>(() => wire.LogInGuest()).StatusCode);
        Assert.Contains("full", Assert.Single(wire.Faults).Message);
        wire.Restart();
        Assert.True(wire.Server.IsDatabaseNew);
    }

    private static void Tamper(string database, string sql)
    {
        // Without pooling, disposing really closes the file, so the tests can read and overwrite
        // it straight afterwards.
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
