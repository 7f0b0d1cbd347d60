using Kuai.Engine;
using Nuv.Common;

namespace Nuv.Net;

/// <summary>
/// A file being downloaded, and its resume record in the preference store: how many of its bytes are known to be the
/// start of the remote file. A file without a record is a finished one, or none of ours.
/// </summary>
internal sealed class PartialFile
{
    private readonly string path;
    private readonly string key;

    public PartialFile(string path)
    {
        this.path = path;
        key = "_dlpg_" + Crypt.GenerateMD5(path);

        var file = new FileInfo(path);
        file.Directory?.Create();
        if (!file.Exists)
            Record(0);
        else if (Preferences.HasKey(key))
            CutTo((int)Math.Clamp(Preferences.GetInt(key), 0, file.Length));
    }

    public int Count { get; private set; }

    public void CutTo(int count)
    {
        using (var file = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write))
        {
            if (RandomAccess.GetLength(file) < count)
                throw Disturbed();

            RandomAccess.SetLength(file, count);
        }

        Record(count);
    }

    public void ProcessDownLoadFragments(ReadOnlySpan<byte> fragment)
    {
        if (fragment.Length > int.MaxValue - Count)
            throw new IOException("The file is too long to be downloaded.");

        using (var file = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write))
        {
            if (RandomAccess.GetLength(file) != Count)
                throw Disturbed();

            // On the disk before it is counted, or a power cut could leave the record vouching for bytes that are not there.
            RandomAccess.Write(file, fragment, Count);
            RandomAccess.FlushToDisk(file);
        }

        Record(Count + fragment.Length);
    }

    public void DropRecord()
    {
        Preferences.DeleteKey(key);
        Preferences.Save();
    }

    private void Record(int count)
    {
        Count = count;
        Preferences.SetInt(key, count);
        Preferences.Save();
    }

    private IOException Disturbed() => new($"The file {path} was changed during its download.");
}
