/*
 * Converts PNG and JPEG data to a Texture and back through SkiaSharp, with Layout as the one pixel
 * form that both directions agree on.
 */
using SkiaSharp;

namespace Kuai.Engine;

/// <summary>PNG and JPEG.</summary>
internal static class SkiaCodec
{
    private const int JpegQuality = 75;

    public static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    public static Texture? Decode(byte[] data)
    {
        using var source = SKData.CreateCopy(data);
        using var codec = SKCodec.Create(source);
        // A null codec fails this pattern too, and the size is checked before GetPixels allocates
        // four bytes for each claimed pixel.
        if (codec?.Info is not { Width: var width, Height: var height } || !Texture.IsPlausibleSize(width, height))
            return null;

        return codec.GetPixels(Layout(width, height), out byte[] pixels) == SKCodecResult.Success
            ? new Texture(width, height, pixels)
            : null;
    }

    public static byte[] Encode(Texture texture, SKEncodedImageFormat format)
    {
        using var image = texture.ToImage();
        using var data = image.Encode(format, JpegQuality);
        return data.ToArray();
    }
}
