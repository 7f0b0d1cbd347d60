using Kuai.Engine;
using Nuv.Common;

namespace Nuv;

/// <summary>What the two cache folders have in common.</summary>
internal static class ImageCache
{
    /// <summary>Whether a name from outside, put behind the cache folder or the file server's address, is a file there.</summary>
    public static bool IsSafeName(string name) =>
        name is [.., not '/'] && FileNames.StaysInside(name)
        && !name.StartsWith(TextureLoader.FilePrefix, StringComparison.Ordinal);

    /// <summary>A cache that cannot be written only costs another download, so the failure is logged and no more.</summary>
    public static void Store(string path, Texture texture, ImageFormat format)
    {
        try
        {
            AtomicFile.Write(path, texture.Encode(format));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The image could not be cached at {path}: {failure.Message}");
        }
    }
}
