/*
 * Checks that textures survive encoding and decoding, and that broken files give null or some
 * image but no exception. The tests for all formats share a generated gradient; the EXR test
 * builds its file byte by byte.
 */
using Kuai.Engine;

namespace Kuai.Tests.Engine;

public sealed class TextureTests
{
    /// <summary>
    /// Taken from the enum, so a new format is tested without a change here.
    /// </summary>
    public static TheoryData<ImageFormat> Formats => [.. Enum.GetValues<ImageFormat>()];

    [Theory]
    [MemberData(nameof(Formats))]
    public void An_image_comes_back_from_each_format(ImageFormat format)
    {
        // JPEG stores no alpha and changes colours slightly, so it gets an opaque image and may be
        // off by up to 48 in a channel; the others must match exactly.
        bool lossy = format == ImageFormat.Jpeg;
        var original = Gradient(opaque: lossy);
        var decoded = Texture.Decode(original.Encode(format))!;
        Assert.Equal((original.Width, original.Height), (decoded.Width, decoded.Height));
        Assert.InRange(original.Bytes.Zip(decoded.Bytes).Max(pair => Math.Abs(pair.First - pair.Second)), 0, lossy ? 48 : 0);
    }

    [Theory]
    [MemberData(nameof(Formats))]
    public void A_file_cut_short_is_no_image_and_a_damaged_one_does_not_throw(ImageFormat format)
    {
        byte[] file = Gradient(opaque: false).Encode(format);
        // The cuts stop 32 bytes before the end, so the loss of only the last few bytes isn't
        // tested.
        for (int length = 0; length < file.Length - 32; length += 7)
            Assert.Null(Texture.Decode(file[..length]));

        for (int i = 0; i < Math.Min(file.Length, 500); i++)
        {
            byte[] damaged = [.. file];
            damaged[i] ^= 0xFF;
            // The result is ignored, since a changed byte may still leave a readable image.
            Texture.Decode(damaged);
        }
    }

    [Fact]
    public void An_exr_of_another_writer_is_read_unless_it_is_compressed_or_tiled()
    {
        // One column of two grey float pixels, from line 5, stored bottom first.
        byte[] header =
        [
            .. "v/1\x01\x02\0\0\0"u8,
            .. "channels\0chlist\0\x13\0\0\0Y\0\x02\0\0\0\0\0\0\0\x01\0\0\0\x01\0\0\0\0"u8,
            .. "owner\0string\0\x02\0\0\0me"u8,
            .. "dataWindow\0box2i\0\x10\0\0\0\0\0\0\0\x05\0\0\0\0\0\0\0\x06\0\0\0"u8,
            .. "compression\0compression\0\x01\0\0\0\0\0"u8,
        ];
        byte[] file =
        [
            .. header, .. BitConverter.GetBytes(header.Length + 28L), .. BitConverter.GetBytes(header.Length + 16L),
            6, 0, 0, 0, 4, 0, 0, 0, .. BitConverter.GetBytes(9f),
            5, 0, 0, 0, 4, 0, 0, 0, .. BitConverter.GetBytes(0.5f),
        ];
        // Linear 0.5 becomes 188 in sRGB, and 9 is clamped to 255.
        Assert.Equal([188, 188, 188, 255, 255, 255, 255, 255], Texture.Decode(file)!.Bytes);

        // The first position holds the compression value, the second the flag byte where 2 means
        // tiled.
        foreach (int compressionOrFlags in new[] { header.Length - 2, 5 })
        {
            byte[] other = [.. file];
            other[compressionOrFlags] = 2;
            Assert.Null(Texture.Decode(other));
        }
    }

    /// <summary>
    /// Pixel 40 is (64, 40, 215, 40) when not opaque. Alpha stays at least 1, because an encoder
    /// may drop the colour of a fully transparent pixel.
    /// </summary>
    private static Texture Gradient(bool opaque) => new(32, 8, [.. Enumerable.Range(0, 256).SelectMany<int, byte>(i =>
        [(byte)(i % 32 * 8), (byte)i, (byte)(255 - i), (byte)(opaque ? 255 : Math.Max(1, i))])]);
}
