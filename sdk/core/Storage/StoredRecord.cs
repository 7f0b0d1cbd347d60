using System.Text;
using Google.Protobuf;
using Kuai.Engine;

namespace Nuv.Common;

/// <summary>
/// Records in the files of <see cref="SIO"/>. A load gives null for a file that is missing or empty, and also, with a
/// log line, for one that can't be read, decrypted or parsed. A save throws when it fails.
/// </summary>
public static class StoredRecord
{
    public static T? Load<T>(string fileName, MessageParser<T> parser) where T : class, IMessage<T> =>
        Load(fileName, parser, out _);

    /// <param name="unreadable">The file is there, but gave no record.</param>
    public static T? Load<T>(string fileName, MessageParser<T> parser, out bool unreadable) where T : class, IMessage<T> =>
        Read(fileName, parser.ParseFrom, out unreadable);

    /// <summary>Loads a record that holds credentials. A file that was stored without protection is read too.</summary>
    public static T? LoadProtected<T>(string fileName, MessageParser<T> parser) where T : class, IMessage<T> => Read(
        fileName,
        data => (KeyStore.IsProtected(data) ? KeyStore.Unprotect(data) : data) is { Length: > 0 } plain
            ? parser.ParseFrom(plain)
            : null,
        out _);

    public static string? LoadText(string fileName) => Read(fileName, Encoding.UTF8.GetString, out _);

    public static void Save(string fileName, IMessage record) => SIO.Instance.saveFile(fileName, record.ToByteArray());

    public static void SaveProtected(string fileName, IMessage record) =>
        SIO.Instance.saveFile(fileName, KeyStore.Protect(record.ToByteArray()));

    public static void SaveText(string fileName, string text) => SIO.Instance.saveFile(fileName, Encoding.UTF8.GetBytes(text));

    /// <summary>Runs a write that the caller can go on without. A failure is told to the user, log on or off.</summary>
    public static bool TryWrite(string fileName, Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Alert($"{fileName} could not be written: {error.Message}");
            return false;
        }
    }

    public static void LogUnreadable(string fileName, string reason) => Log.Error($"SIO loadFile[{fileName}] Error:{reason}");

    private static T? Read<T>(string fileName, Func<byte[], T?> parse, out bool unreadable) where T : class
    {
        unreadable = false;
        try
        {
            return SIO.Instance.loadFile(fileName) is { } data ? parse(data) : null;
        }
        catch (Exception error)
        {
            LogUnreadable(fileName, error.Message);
            unreadable = true;
            return null;
        }
    }
}
