using Kuai.Engine;
using Nuv.Common;
using Nuv.Proto;

namespace Nuv;

/// <param name="texture">Null when the image cannot be had.</param>
public delegate void SFSServiceCallback(Texture? texture);

/// <summary>
/// Delivers an image from the package while the wanted version is the packaged one, otherwise from a cache of files
/// named by their MD5, otherwise from the network. Requests for one MD5 that overlap share one load.
/// </summary>
public sealed class SFSService : Component
{
    private static SFSService? mInstance;
    private static object? mLocker = new();

    private readonly string mPath = App.DataPath + "/SFSCache/";
    private readonly Dictionary<string, SFSFileInfo> mFileInfoDict = [];
    private readonly Dictionary<string, List<SFSServiceCallback?>> mCallbackDict = [];
    private string? mUri;

    private SFSService() : base("SFSService")
    {
        _init();
        _loadSFS();
    }

    public static SFSService GetInstance() =>
        LazyInitializer.EnsureInitialized(ref mInstance, ref mLocker, static () => Scene.Add(new SFSService()));

    public void SetUri(string uri)
    {
        uri = uri.Trim();
        if (uri.Contains("http://") || uri.Contains("https://"))
        {
            mUri = uri.EndsWith('/') ? uri : uri + "/";
            Log.Info("SFSService SetUri = " + mUri);
        }
        else
        {
            Log.Error("SFSService set uri error uri = " + uri);
        }
    }

    public void LoadImage(string? name, SFSServiceCallback? callback) => LoadImage(name, null, null, null, callback);

    /// <param name="md5">The wanted version of the image.</param>
    /// <param name="ext">Its extension, with the dot.</param>
    /// <param name="uri">Where to fetch it from, in place of the base address.</param>
    /// <param name="callback">Called exactly once, at once or in a later frame.</param>
    public void LoadImage(string? name, string? md5, string? ext, string? uri, SFSServiceCallback? callback)
    {
        Log.Info($"SFSService LoadImage name:{name} md5:{md5} ext:{ext} uri:{uri}");
        if (string.IsNullOrEmpty(name))
            callback?.Invoke(null);
        else if (string.IsNullOrEmpty(md5) || string.IsNullOrEmpty(ext) || !mFileInfoDict.TryGetValue(name, out var packaged))
            callback?.Invoke(_resourcesLoad(name));
        else if (packaged.Md5 == md5 && packaged.Ext == ext)
            _loadImage(name, md5, ext, uri, callback);
        else
            _cacheLoad(md5, ext, uri, callback);
    }

    private static Texture? _resourcesLoad(string file) => Resources.Load<Texture>(file);

    private static ImageFormat? FormatOf(string ext) => ext.ToLowerInvariant() switch
    {
        ".png" => ImageFormat.Png,
        ".jpg" => ImageFormat.Jpeg,
        ".exr" => ImageFormat.Exr,
        ".tga" => ImageFormat.Tga,
        _ => null,
    };

    private void _init()
    {
        StoredRecord.TryWrite(mPath, () => Directory.CreateDirectory(mPath));
        Log.Info("SFSService Path:" + mPath);
    }

    private void _loadSFS()
    {
        foreach (var (name, info) in PackagedCatalogue.Load("sfs.gp")?.Fileinfos ?? [])
            mFileInfoDict[name] = info;
    }

    private void _loadImage(string name, string md5, string ext, string? uri, SFSServiceCallback? callback)
    {
        Log.Info($"SFSService _loadImage name:{name} md5:{md5} ext:{ext} uri:{uri}");
        if (_resourcesLoad(name) is { } texture)
            callback?.Invoke(texture);
        else
            _cacheLoad(md5, ext, uri, callback);
    }

    private void _cacheLoad(string md5, string ext, string? uri, SFSServiceCallback? callback)
    {
        Log.Info($"SFSService _cacheLoad name:{Node.Name} md5:{md5} ext:{ext} uri:{uri}");
        if (!ImageCache.IsSafeName(md5 + ext))
        {
            Log.Error($"SFSService refused md5:{md5} ext:{ext}");
            callback?.Invoke(null);
        }
        else if (uri is null && mUri is null)
        {
            callback?.Invoke(null);
        }
        else if (mCallbackDict.TryGetValue(md5, out var waiting))
        {
            waiting.Add(callback);
        }
        else
        {
            mCallbackDict[md5] = [callback];
            if (File.Exists(mPath + md5 + ext))
                Load(md5, ext);
            else
                Download(md5, ext, uri ?? mUri + md5 + ext);
        }
    }

    private void Load(string md5, string ext)
    {
        string address = TextureLoader.FilePrefix + mPath + md5 + ext;
        Log.Info("SFSService Load: " + address);
        TextureLoader.Load(address, (texture, _) => Answer(md5, texture));
    }

    private void Download(string md5, string ext, string uri)
    {
        Log.Info("SFSService Download: " + uri);
        TextureLoader.Load(uri, (texture, error) =>
        {
            if (texture is null)
                Log.Error($"SFSService Error Download: {uri} error: {error}");
            else if (FormatOf(ext) is { } format)
                ImageCache.Store(mPath + md5 + ext, texture, format);

            Answer(md5, texture);
        });
    }

    private void Answer(string md5, Texture? texture)
    {
        // By index: a callback may ask for the image again. One that throws must not leave the others waiting for ever.
        var waiting = mCallbackDict[md5];
        for (int i = 0; i < waiting.Count; i++)
        {
            var callback = waiting[i];
            MainLoop.Guard(() => callback?.Invoke(texture));
        }

        mCallbackDict.Remove(md5);
    }
}
