using Google.Protobuf;
using Kuai.Engine;
using Nuv.Common;
using Nuv.Proto;

namespace Nuv;

/// <summary>One named, versioned payload and its file. A failed write throws, and leaves the earlier file whole.</summary>
public sealed class CloudStore
{
    /// <summary>The fingerprint of the empty record, which serialises to no bytes.</summary>
    private const string EmptyMd5 = "d41d8cd98f00b204e9800998ecf8427e";

    /// <summary>
    /// The record as the last upload left it. Loading doesn't touch this, so the first upload of a run also sends
    /// what an earlier run saved but never uploaded.
    /// </summary>
    private string md5 = EmptyMd5;

    /// <summary>The file holds something that is not in memory, and must be moved aside before it is written.</summary>
    private bool keepFile;

    public CloudStore(string aName)
    {
        if (!FileNames.IsPlain(aName))
            throw FileNames.Refusal(aName);

        name = FileNames.Fits(PayloadFileOf(aName, EmptyMd5)) ? aName : throw FileNames.LengthRefusal(aName);
    }

    public string name { get; }

    public CloudStoreData data { get; internal set; } = new();

    /// <summary>The payload was given in this run, and is not merely what an earlier run left.</summary>
    internal bool WasSaved { get; private set; }

    public string GetStoreName() => FileOf(name);

    public byte[] LoadStore() => data.Data.ToByteArray();

    /// <summary>Makes the message the payload and writes the file. It stays the payload even if the write fails.</summary>
    public void SaveStore(IMessage aMsg)
    {
        data.Data = aMsg.ToByteString();
        WasSaved = true;
        Save();
    }

    public void Save()
    {
        if (keepFile)
            MoveFileAside();

        StoredRecord.Save(GetStoreName(), data);
    }

    /// <returns>Whether there is a file, even one that can't be read.</returns>
    public bool Load()
    {
        var stored = StoredRecord.Load(GetStoreName(), CloudStoreData.Parser, out keepFile);
        data = stored ?? data;
        return stored is not null || keepFile;
    }

    /// <summary>Copies a payload that its owner can't parse to a file of its own. Never throws for a failed write.</summary>
    public void KeepPayloadAside()
    {
        // Named by its content, so that meeting the same payload at every start keeps one copy.
        byte[] payload = LoadStore();
        string fileName = PayloadFileOf(name, Crypt.GenerateMD5(payload));
        if (StoredRecord.TryWrite(fileName, () => SIO.Instance.saveFile(fileName, payload)))
            Log.Alert($"The store {name} holds unreadable data, which is kept as {SIO.Instance.getPath(fileName)}");
        else
            keepFile = true;
    }

    /// <summary>Whether a store of this name can have its files, logging a refusal.</summary>
    internal static bool Accept(string aName) => FileNames.Accept(aName, PayloadFileOf(aName, EmptyMd5));

    private static string FileOf(string aName) => $"ss_{aName}.bytes";

    /// <remarks>The longest name of a file that a store writes.</remarks>
    private static string PayloadFileOf(string aName, string md5) => $"{FileOf(aName)}.payload-{md5}";

    public void delete()
    {
        data = new CloudStoreData();
        md5 = EmptyMd5;
        SIO.Instance.deleteFile(GetStoreName());
    }

    /// <summary>Raises the version when the record has changed since this was last asked, and says whether it has.</summary>
    internal bool RaiseVersionIfChanged()
    {
        if (Fingerprint() == md5)
            return false;

        data.Version++;
        md5 = Fingerprint();
        return true;
    }

    private string Fingerprint() => Crypt.GenerateMD5(data.ToByteArray());

    /// <summary>A rename works on a full disk, and on a file that can't be read.</summary>
    private void MoveFileAside()
    {
        string path = SIO.Instance.getPath(GetStoreName());
        if (File.Exists(path))
        {
            string aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(it => !Path.Exists(it));
            File.Move(path, aside);
            Log.Alert($"The file of the store {name} could not be read, and is kept as {aside}");
        }

        keepFile = false;
    }
}
