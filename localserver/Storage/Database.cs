using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Kuai.LocalServer;

/// <summary>The server's one SQLite file. A statement names its values $1, $2 and so on.</summary>
internal sealed class Database : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly Lock turn = new();

    private Database(string path) =>
        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ConnectionString);

    /// <summary>Opens the file, or makes it if there is none. One that is damaged is left as it is.</summary>
    public static Database Open(string path)
    {
        if (!File.Exists(path))
            CreatePrivateFile(path);

        var database = new Database(path);
        try
        {
            database.connection.Open();
            database.CheckOrCreateTables();
            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    /// <summary>Runs one piece of work at a time, and keeps its changes only if it returns.</summary>
    public T InTransaction<T>(Func<T> work)
    {
        lock (turn)
        {
            using var transaction = connection.BeginTransaction(deferred: true);
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    public void Execute(string sql, params ReadOnlySpan<object> values)
    {
        using var command = Command(sql, values);
        command.ExecuteNonQuery();
    }

    /// <summary>The first column of the first row, or null when there is no row.</summary>
    public object? Scalar(string sql, params ReadOnlySpan<object> values)
    {
        using var command = Command(sql, values);
        return command.ExecuteScalar();
    }

    public List<T> Query<T>(Func<SqliteDataReader, T> read, string sql, params ReadOnlySpan<object> values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    public void Dispose()
    {
        lock (turn)
            connection.Dispose();
    }

    // The file holds every secret. SQLite gives its journal the same mode, and on Windows the user's data folder is
    // private already.
    private static void CreatePrivateFile(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        new FileStream(path, options).Dispose();
    }

    private void CheckOrCreateTables()
    {
        if (Scalar("PRAGMA quick_check(1)") is not "ok")
            throw new InvalidDataException("the database is damaged.");

        if (Scalar("SELECT 1 FROM sqlite_schema") is null)
            Execute(Schema.Script);
        if (Scalar("PRAGMA user_version") is not Schema.Version)
            throw new InvalidDataException("the database was not made by this version of the game.");
    }

    private SqliteCommand Command(string sql, ReadOnlySpan<object> values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (int i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue("$" + (i + 1).ToString(CultureInfo.InvariantCulture), values[i]);
        return command;
    }
}
