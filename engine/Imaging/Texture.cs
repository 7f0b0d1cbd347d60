using SkiaSharp;

namespace Kuai.Engine;

/// <summary>A decoded image. It never changes, so it can be shared, also between threads.</summary>
public sealed class Texture
{
    internal const int BytesPerPixel = 4;

    // A few bytes of a file can claim any size. Within these limits every format can also be written.
    private const int MaxSide = 16384;
    private const int MaxPixels = 8192 * 8192;

    /// <param name="pixels">Becomes the texture's own. See <see cref="Pixels"/>.</param>
    public Texture(int width, int height, byte[] pixels)
    {
        if (!IsPlausibleSize(width, height) || pixels.Length != width * height * BytesPerPixel)
            throw new ArgumentException("The pixels do not make an image of this size.", nameof(pixels));

        (Width, Height, Bytes) = (width, height, pixels);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Rows from the top; red, green, blue (sRGB) and straight alpha, a byte each.</summary>
    public ReadOnlySpan<byte> Pixels => Bytes;

    internal byte[] Bytes { get; }

    /// <returns>Null unless the data is a whole PNG, JPEG, TGA or uncompressed scan-line EXR image.</returns>
    public static Texture? Decode(byte[] data) => data switch
    {
        [0x89, (byte)'P', (byte)'N', (byte)'G', ..] or [0xFF, 0xD8, ..] => SkiaCodec.Decode(data),
        _ when data.AsSpan().StartsWith(ExrCodec.Magic) => ExrCodec.Decode(data),
        _ => TgaCodec.Decode(data),
    };

    public byte[] Encode(ImageFormat format) => format switch
    {
        ImageFormat.Png => SkiaCodec.Encode(this, SKEncodedImageFormat.Png),
        ImageFormat.Jpeg => SkiaCodec.Encode(this, SKEncodedImageFormat.Jpeg),
        ImageFormat.Exr => ExrCodec.Encode(this),
        ImageFormat.Tga => TgaCodec.Encode(this),
        _ => throw new ArgumentOutOfRangeException(nameof(format)),
    };

    /// <summary>A copy for drawing, which the caller disposes.</summary>
    public SKImage ToImage() => SKImage.FromPixelCopy(SkiaCodec.Layout(Width, Height), Pixels);

    internal static bool IsPlausibleSize(long width, long height) =>
        width is > 0 and <= MaxSide && height is > 0 and <= MaxSide && width * height <= MaxPixels;
}
