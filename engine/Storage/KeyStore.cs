using System.Security.Cryptography;

namespace Kuai.Engine;

/// <summary>
/// Protects credentials at rest with AES-256-GCM, under a random key in a file of the data folder that only its owner
/// can read. A protected record is marker, nonce, tag and cipher text.
/// </summary>
public static class KeyStore
{
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int NonceStart = 4;
    private const int TagStart = NonceStart + NonceSize;
    private const int TextStart = TagStart + TagSize;

    private static byte[]? key;

    internal static string KeyPath => Path.Combine(App.DataPath, "keystore.key");

    /// <summary>No protobuf record begins with a zero byte, for no field has the number 0.</summary>
    private static ReadOnlySpan<byte> Marker => "\0KS1"u8;

    public static bool IsProtected(byte[] data) => data.AsSpan().StartsWith(Marker);

    public static byte[] Protect(byte[] plain)
    {
        byte[] data = new byte[TextStart + plain.Length];
        Marker.CopyTo(data);
        var nonce = data.AsSpan(NonceStart, NonceSize);
        RandomNumberGenerator.Fill(nonce);

        using var cipher = new AesGcm(key ??= ReadKey() ?? MakeKey(), TagSize);
        cipher.Encrypt(nonce, plain, data.AsSpan(TextStart), data.AsSpan(TagStart, TagSize), Marker);
        return data;
    }

    /// <exception cref="CryptographicException">The record is damaged, or its key is gone.</exception>
    public static byte[] Unprotect(byte[] data)
    {
        if (!IsProtected(data) || data.Length < TextStart)
            throw new CryptographicException("The data is not a protected record.");

        key ??= ReadKey() ?? throw new CryptographicException("The key of the protected record is lost.");
        byte[] plain = new byte[data.Length - TextStart];
        using var cipher = new AesGcm(key, TagSize);
        cipher.Decrypt(data.AsSpan(NonceStart, NonceSize), data.AsSpan(TextStart), data.AsSpan(TagStart, TagSize), plain, Marker);
        return plain;
    }

    /// <summary>A file that cannot be read just now throws: it may be sound, and must not be replaced.</summary>
    private static byte[]? ReadKey() =>
        File.Exists(KeyPath) && File.ReadAllBytes(KeyPath) is { Length: KeySize } stored ? stored : null;

    private static byte[] MakeKey()
    {
        byte[] made = RandomNumberGenerator.GetBytes(KeySize);
        AtomicFile.Write(KeyPath, made, ownerOnly: true);
        return made;
    }
}
