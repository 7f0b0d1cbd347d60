/*
 * Converts between EXR bytes and a Texture of R, G, B, A bytes, which are sRGB and not
 * premultiplied. Decode has ReadHeader check the layout, then ReadLines follows the table of line
 * offsets, gathers a line's channels into vectors and stores them as bytes. Encode writes the same
 * layout: header, offset table, then lines of half floats. Data that ends early, or an offset
 * outside it, raises EndOfStreamException in the reader or in Seek, which Decode turns into null.
 */
using System.Numerics;
using System.Text;

namespace Kuai.Engine;

/// <summary>
/// EXR in its single-part, uncompressed scan-line form. Its samples are linear and premultiplied by alpha; what is
/// brighter than white is clipped on reading.
/// </summary>
internal static class ExrCodec
{
    private const int Version = 2;
    private const int LongNamesFlag = 0x400;
    private const byte NoCompression = 0;

    /// <summary>
    /// The format's third type, an unsigned integer numbered 0, is left out, so ReadChannels
    /// refuses it.
    /// </summary>
    private enum SampleType
    {
        Half = 1,
        Float = 2,
    }

    public static ReadOnlySpan<byte> Magic => [0x76, 0x2F, 0x31, 0x01];

    public static Texture? Decode(byte[] data)
    {
        try
        {
            using var reader = new BinaryReader(new MemoryStream(data, writable: false));
            return ReadHeader(reader) is { } header ? ReadLines(reader, header) : null;
        }
        catch (EndOfStreamException)
        {
            return null;
        }
    }

    public static byte[] Encode(Texture texture)
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        WriteHeader(writer, texture);

        // Four channels of two bytes each: a line of 100 pixels takes 800 bytes.
        int lineSize = texture.Width * 4 * sizeof(ushort);
        long firstLine = file.Position + (texture.Height * sizeof(long));
        // Each table entry is the file position of a line, which begins with its number and byte
        // count. At 100 pixels wide the lines lie 808 bytes apart.
        for (long y = 0; y < texture.Height; y++)
            writer.Write(firstLine + (y * ((2 * sizeof(int)) + lineSize)));

        // Worked out once for the 256 possible bytes, to spare a power for each sample.
        float[] linear = [.. Enumerable.Range(0, 256).Select(level => ToLinear(level / 255f))];
        for (int y = 0; y < texture.Height; y++)
        {
            writer.Write(y);
            writer.Write(lineSize);
            var line = texture.Pixels.Slice(y * texture.Width * Texture.BytesPerPixel, texture.Width * Texture.BytesPerPixel);

            // Channels are stored in alphabetical order: A, B, G, R.
            for (int channel = 3; channel >= 0; channel--)
            {
                // Colours are made linear, then multiplied by alpha; alpha itself is stored as it
                // is. Red 255 at alpha 128 becomes 128 / 255, about 0.502.
                for (int pixel = 0; pixel < line.Length; pixel += Texture.BytesPerPixel)
                    writer.Write((Half)((channel == 3 ? 1 : linear[line[pixel + channel]]) * line[pixel + 3] / 255f));
            }
        }

        return file.ToArray();
    }

    private static Header? ReadHeader(BinaryReader reader)
    {
        var file = reader.BaseStream;
        file.Position = Magic.Length;
        // The bits above the version number are flags. Long names need no special care, since
        // ReadName takes any length; another flag, such as the one for tiles, makes the file
        // refused.
        if ((reader.ReadInt32() & ~LongNamesFlag) != Version)
            return null;

        List<Channel>? channels = null;
        byte? compression = null;
        // An empty window: if the file gives none, the size comes out as 0 by 0.
        long left = 0, top = 0, right = -1, bottom = -1;
        while (ReadName(reader) is { Length: > 0 } name)
        {
            // The attribute's type is read only to get past it, as attributes are known by name.
            ReadName(reader);
            long size = reader.ReadUInt32(), end = file.Position + size;
            if (name == "channels")
                channels = ReadChannels(reader);
            else if (name == "compression")
                compression = reader.ReadByte();
            else if (name == "dataWindow")
                (left, top, right, bottom) = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());

            // Goes by the declared size, however much was read, so unknown attributes are skipped
            // and a channel list left halfway does no harm.
            Seek(file, end);
        }

        // Both edges are inclusive: 0 to 1919 is 1920 pixels. Long arithmetic keeps extreme edges
        // from overflowing.
        long width = right - left + 1, height = bottom - top + 1;
        return channels is not null && compression == NoCompression && Texture.IsPlausibleSize(width, height)
            ? new Header(channels, top, (int)width, (int)height)
            : null;
    }

    /// <returns>Null unless some channel is a colour, and each has a half or a float for every pixel.</returns>
    private static List<Channel>? ReadChannels(BinaryReader reader)
    {
        var channels = new List<Channel>();
        while (ReadName(reader) is { Length: > 0 } name)
        {
            // Type, a word that doesn't matter here, then the sampling steps; a step other than 1
            // would mean fewer samples than pixels.
            var (type, _, stepX, stepY) = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
            if (!Enum.IsDefined((SampleType)type) || stepX != 1 || stepY != 1)
                return null;

            channels.Add(new Channel(name, (SampleType)type));
        }

        return channels.Exists(static channel => channel.Name is "R" or "G" or "B" or "Y") ? channels : null;
    }

    private static Texture? ReadLines(BinaryReader reader, Header header)
    {
        var file = reader.BaseStream;
        // The header's closing zero has just been read, so the offset table starts here.
        long table = file.Position;
        long lineSize = header.Width * header.Channels.Sum(static channel => channel.Type == SampleType.Half ? 2L : 4L);
        // Turns away a size that the data can't hold before memory is allocated for it.
        if (lineSize * header.Height > file.Length)
            return null;

        byte[] pixels = new byte[header.Width * header.Height * Texture.BytesPerPixel];
        var line = new Vector4[header.Width];
        for (int y = 0; y < header.Height; y++)
        {
            Seek(file, table + (y * sizeof(long)));
            // Lines are found through the table, so they may lie in the file in any order.
            Seek(file, reader.ReadInt64());
            // Lines are numbered from the window's top: with a top of 10, the third line has to
            // say 12.
            if (reader.ReadInt32() != header.Top + y || reader.ReadInt32() != lineSize)
                return null;

            // Without an alpha channel the line stays opaque, and a missing colour stays 0.
            Array.Fill(line, Vector4.UnitW);
            // A line holds all samples of one channel, then all of the next, in the header's
            // order.
            foreach (var channel in header.Channels)
                ReadSamples(reader, channel, line);

            for (int x = 0; x < line.Length; x++)
                Store(line[x], pixels.AsSpan(((y * header.Width) + x) * Texture.BytesPerPixel));
        }

        return new Texture(header.Width, header.Height, pixels);
    }

    private static void ReadSamples(BinaryReader reader, Channel channel, Vector4[] line)
    {
        // Y fills all three colours and gives grey. An unknown channel goes nowhere, but its
        // samples are still read so that the next channel starts in the right place.
        int[] components = channel.Name switch { "R" => [0], "G" => [1], "B" => [2], "A" => [3], "Y" => [0, 1, 2], _ => [] };
        for (int x = 0; x < line.Length; x++)
        {
            float sample = channel.Type == SampleType.Half ? (float)reader.ReadHalf() : reader.ReadSingle();
            foreach (int component in components)
                line[x][component] = sample;
        }
    }

    private static void Store(Vector4 colour, Span<byte> pixel)
    {
        // Undoes the premultiplication, except at zero alpha, where it would divide by zero. A
        // sample of 0.25 at alpha 0.5 is 0.5 linear, about 0.735 in sRGB, and is stored as 188.
        for (int i = 0; i < 3; i++)
            pixel[i] = ToByte(ToSrgb(colour.W > 0 ? colour[i] / colour.W : colour[i]));

        pixel[3] = ToByte(colour.W);

        // Saturating turns levels above 1 into 255 and negative ones into 0 instead of wrapping
        // around.
        static byte ToByte(float level) => byte.CreateSaturating(MathF.Round(level * 255));
    }

    private static void WriteHeader(BinaryWriter writer, Texture texture)
    {
        // The edges are inclusive, hence one less than the size.
        byte[] window = Words(0, 0, texture.Width - 1, texture.Height - 1);
        byte[] one = Words(BitConverter.SingleToInt32Bits(1));
        // The same four words that ReadChannels takes: type, an unused word and two steps of 1.
        byte[] channel = Words((int)SampleType.Half, 0, 1, 1);

        writer.Write(Magic);
        writer.Write(Version);
        // The names stand in the order in which Encode writes the samples, and the last zero ends
        // the list.
        Attribute("channels", "chlist", [.. "ABGR".SelectMany<char, byte>(name => [(byte)name, 0, .. channel]), 0]);
        Attribute("compression", "compression", [NoCompression]);
        Attribute("dataWindow", "box2i", window);
        Attribute("displayWindow", "box2i", window);
        Attribute("lineOrder", "lineOrder", [0]);
        Attribute("pixelAspectRatio", "float", one);
        Attribute("screenWindowCenter", "v2f", Words(0, 0));
        Attribute("screenWindowWidth", "float", one);
        // An empty name ends the header; the offset table has to follow directly.
        writer.Write((byte)0);

        void Attribute(string name, string type, byte[] value)
        {
            writer.Write(Encoding.ASCII.GetBytes($"{name}\0{type}\0"));
            writer.Write(value.Length);
            writer.Write(value);
        }

        // Lowest byte first, as the format wants, whatever the machine's own order: 258 becomes 2,
        // 1, 0, 0.
        static byte[] Words(params int[] words) =>
            [.. words.SelectMany<int, byte>(word => [(byte)word, (byte)(word >> 8), (byte)(word >> 16), (byte)(word >> 24)])];
    }

    /// <summary>
    /// Reads up to the zero byte. If none comes, ReadByte throws at the end of the data and so ends
    /// the loop.
    /// </summary>
    private static string ReadName(BinaryReader reader)
    {
        var name = new StringBuilder();
        while (reader.ReadByte() is not 0 and var letter)
            name.Append((char)letter);

        return name.ToString();
    }

    /// <summary>
    /// A stream accepts a position beyond its end, so the range is checked here, with the exception
    /// that Decode catches.
    /// </summary>
    private static void Seek(Stream file, long position) =>
        file.Position = position >= 0 && position <= file.Length ? position : throw new EndOfStreamException();

    /// <summary>
    /// The sRGB curve, straight near black and a power above; ToSrgb is its inverse. A level of 0.5
    /// is about 0.214 linear.
    /// </summary>
    private static float ToLinear(float srgb) => srgb <= 0.04045f ? srgb / 12.92f : MathF.Pow((srgb + 0.055f) / 1.055f, 2.4f);

    private static float ToSrgb(float linear) =>
        linear <= 0.0031308f ? linear * 12.92f : (1.055f * MathF.Pow(linear, 1 / 2.4f)) - 0.055f;

    private sealed record Channel(string Name, SampleType Type);

    private sealed record Header(List<Channel> Channels, long Top, int Width, int Height);
}
