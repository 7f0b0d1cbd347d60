using Kuai.Engine;

namespace Nuv.Common;

/// <summary>
/// Whole files in one folder of the persistent data folder, named by a server tag. Errors of the file system reach the
/// caller, and a tag or name that would leave its folder is refused with an <see cref="ArgumentException"/>.
/// </summary>
public sealed class SIO : SSingle<SIO>
{
    public const string PATH_NUV_SDK = "NuvSdk";

    private string? basePath;

    private SIO()
    {
    }

    public void setTag(string tag)
    {
        string folder = getPathBase(tag);
        basePath = folder;

        // Without its folder there is nothing to read, and every write tries to make it again.
        StoredRecord.TryWrite(tag, () => Directory.CreateDirectory(folder));
    }

    public string getPathBase(string type) =>
        FileNames.IsPlain(type) ? $"{App.DataPath}/{type}/" : throw FileNames.Refusal(type);

    public string getPathBase()
    {
        if (basePath is null)
            setTag(PATH_NUV_SDK);

        return basePath!;
    }

    public string getPath(string aName) => Within(getPathBase(), aName);

    /// <returns>Null for a file that is missing or empty.</returns>
    public byte[]? loadFile(string filename)
    {
        string path = getPath(filename);
        return File.Exists(path) && File.ReadAllBytes(path) is { Length: > 0 } data ? data : null;
    }

    /// <summary>Replaces the file in one step: after a crash or a failure it holds the old bytes or the new.</summary>
    public void saveFile(string filename, byte[] data) => AtomicFile.Write(getPath(filename), data);

    /// <returns>Whether there was such a file.</returns>
    public bool deleteFile(string filename) => Delete(getPath(filename));

    /// <summary>Deletes a file in the folder of <paramref name="server"/>, whatever the current tag.</summary>
    public bool deleteServerPathFile(string server, string filename) => Delete(Within(getPathBase(server), filename));

    private static string Within(string folder, string name) =>
        FileNames.StaysInside(name) ? folder + name : throw FileNames.Refusal(name);

    private static bool Delete(string path)
    {
        if (!File.Exists(path))
            return false;

        File.Delete(path);
        return true;
    }
}
