using Nuv.Common;

namespace Kuai.Desktop;

/// <summary>The persistent data folder, held against a second copy of the program for as long as this one runs.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FileStream held;

    private DataFolder(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(Path);
        else
            Directory.CreateDirectory(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        held = new FileStream(System.IO.Path.Combine(Path, "kuai.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);

        // The lock file may be left from a time when the folder could still be written.
        File.Create(System.IO.Path.Combine(Path, "kuai.probe"), bufferSize: 1, FileOptions.DeleteOnClose).Dispose();
    }

    public string Path { get; }

    /// <summary>Accounts and saves of one service mean nothing to another, so each gets a folder of its own.</summary>
    /// <param name="remote">The contents of the settings file, if one is used.</param>
    public static string DefaultFor(Settings? remote) => System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        remote is null ? "kuai" : "kuai-" + Crypt.GenerateMD5(remote.Config.ServiceUri)[..12]);

    public static DataFolder Open(string path)
    {
        try
        {
            return new DataFolder(path);
        }
        catch (IOException cause) when (IsHeldByAnother(cause))
        {
            throw new LaunchException($"Another Kuai is already running on the data folder {path}.", cause);
        }
        catch (Exception cause) when (cause is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"The data folder {path} can't be written: {cause.Message}", cause);
        }
    }

    public void Dispose() => held.Dispose();

    /// <summary>A sharing violation on Windows, and EWOULDBLOCK elsewhere.</summary>
    private static bool IsHeldByAnother(IOException error) =>
        error.HResult == (OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35);
}
