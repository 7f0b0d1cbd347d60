using Kuai.Engine;

namespace Nuv;

public sealed partial class ResService
{
    /// <summary>Delivers a key's image from the package, the cache or the file server.</summary>
    /// <param name="aCallback">Called exactly once, at once or in a later frame; with null when there is no image.</param>
    public void LoadTexture(string aKey, Action<Texture?> aCallback)
    {
        var entry = EntryOf(aKey);
        Log.Info($"LoadTexture aKey: {aKey}, Fileinfo: {entry is not null}");
        if (entry is null)
        {
            aCallback(null);
            Log.Error($"不存在的维护文件 aKey: {aKey}");
        }
        else if (entry.InPkg)
        {
            var texture = Resources.Load<Texture>(GetResourcePath(aKey));
            if (texture is not null)
                Log.Info($"读取包内资源 aKey: {aKey}");

            aCallback(texture);
        }
        else if (GetFullCachePath(aKey) is not { } cachePath)
        {
            aCallback(null);
            Log.Error(Refusal(aKey));
        }
        else if (File.Exists(cachePath))
        {
            Log.Info($"读取缓存资源 aKey: {aKey}");
            LoadCacheTexture(cachePath, aCallback);
        }
        else
        {
            Log.Info($"下载资源 aKey: {aKey}");
            DownloadTexture(GetUri(aKey)!, cachePath, aCallback);
        }
    }

    private static void LoadCacheTexture(string aPath, Action<Texture?> aCallback)
    {
        string address = TextureLoader.FilePrefix + aPath;
        Log.Info($"load Cache Texture  FilePath: {address}");
        TextureLoader.Load(address, (texture, _) => aCallback(texture));
    }

    /// <summary>The path is settled beforehand: an update may rename the file while the old image is on its way.</summary>
    private static void DownloadTexture(string uri, string cachePath, Action<Texture?> aCallback)
    {
        Log.Info($"download Texture  uri: {uri}");
        TextureLoader.Load(uri, (texture, error) =>
        {
            aCallback(texture);
            if (texture is not null)
                ImageCache.Store(cachePath, texture, ImageFormat.Png);
            else
                Log.Error($"download Texture failed uri: {uri} error: {error}");
        });
    }
}
