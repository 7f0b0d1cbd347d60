/*
 * Reads and writes TGA through the Stb libraries. Decode vets the kind and size in the header
 * first, then lets the library read from a WatchedStream. The stream's RanOut flag has its answer
 * only after that read, and a set flag turns the decoded image into null.
 */
using System.Buffers.Binary;
using StbImageSharp;
using StbImageWriteSharp;

namespace Kuai.Engine;

internal static class TgaCodec
{
    private const int HeaderSize = 18;

    public static Texture? Decode(byte[] data)
    {
        // The format has no signature: a known kind of palette and of image has to do.
        if (data is not [_, 0 or 1, 1 or 2 or 3 or 9 or 10 or 11, ..] || data.Length < HeaderSize)
            return null;

        // Both sizes are stored low byte first, so the bytes 0x00 0x01 read as 256. The length
        // check above keeps these reads within the data.
        int width = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(12));
        int height = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(14));
        if (!Texture.IsPlausibleSize(width, height))
            return null;

        try
        {
            using var source = new WatchedStream(data);
            var image = ImageResult.FromStream(source, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            return source.RanOut ? null : new Texture(image.Width, image.Height, image.Data);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    public static byte[] Encode(Texture texture)
    {
        using var file = new MemoryStream();
        new ImageWriter().WriteTga(
            texture.Bytes, texture.Width, texture.Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, file);
        return file.ToArray();
    }

    /// <summary>The decoder takes a file that ends too soon for a whole one, and makes up the missing pixels.</summary>
    private sealed class WatchedStream(byte[] data) : MemoryStream(data, writable: false)
    {
        public bool RanOut { get; private set; }

        public override int ReadByte()
        {
            RanOut |= Position >= Length;
            return base.ReadByte();
        }

        public override int Read(byte[] buffer, int offset, int count)
        {
            // With 10 bytes in all, reading 4 from position 8 sets the flag, while 4 from position
            // 6 ends exactly at the end and does not. Once set, it stays set.
            RanOut |= Position + count > Length;
            return base.Read(buffer, offset, count);
        }
    }
}
