using Kuai.Engine;
using Nuv.Common;
using Nuv.Proto;

namespace Nuv;

/// <summary>
/// The client of the file service: a catalogue of files by key, each either packaged or fetched from the file server into
/// a cache folder. <see cref="Init"/> comes before every other operation.
/// </summary>
public sealed partial class ResService : Component
{
    private const string mdb_name = "SFS";
    private const string cache_folder = "SfsCache/";

    private static ResService? _instance;

    private string files_uri = "";
    private SFSFileInfoDb? mdb;

    private ResService() : base("ResService")
    {
    }

    public static ResService Instance => _instance ??= Scene.Add(new ResService());

    public void Init(string aUri)
    {
        files_uri = aUri;
        StoredRecord.TryWrite(cache_folder, () => Directory.CreateDirectory(SIO.Instance.getPath(cache_folder)));
        loadDb();
    }

    /// <returns>Null, like the cache paths, for an unknown key and for a name that would leave the cache folder.</returns>
    public string? GetUri(string aKey) => NameOf(aKey) is { } name ? files_uri + name : null;

    public string? GetCachePath(string aKey) => NameOf(aKey) is { } name ? cache_folder + name : null;

    public string? GetFullCachePath(string aKey) => GetCachePath(aKey) is { } path ? SIO.Instance.getPath(path) : null;

    public string GetResourcePath(string aKey) => aKey;

    private static string Refusal(string key) => $"The catalogue has no usable file name for the key {key}.";

    private SFSFileInfo? EntryOf(string key) => mdb?.Fileinfos.GetValueOrDefault(key);

    private string? NameOf(string key) => EntryOf(key)?.Name is { } name && ImageCache.IsSafeName(name) ? name : null;
}
