/*
 * Computes MD5 and HMAC-SHA1 digests and applies RC4, keeping no state between calls. The text
 * overloads convert to bytes and call the byte versions. Encrypted text travels as Base64, so the
 * text form of Rc4Decrypt takes what the text form of Rc4Encrypt returned.
 */
using System.Security.Cryptography;
using System.Text;

namespace Nuv.Common;

/// <summary>Digests as lower-case hexadecimal text, and RC4. Texts count as their UTF-8 bytes.</summary>
public static class Crypt
{
    public static string GenerateMD5(string text) => GenerateMD5(Encoding.UTF8.GetBytes(text));

    public static string GenerateMD5(byte[] buffer) => Convert.ToHexStringLower(MD5.HashData(buffer));

    public static string GenerateHmacSha1(string text, string key) => GenerateHmacSha1(Encoding.UTF8.GetBytes(text), key);

    public static string GenerateHmacSha1(byte[] buffer, string key) =>
        Convert.ToHexStringLower(HMACSHA1.HashData(Encoding.UTF8.GetBytes(key), buffer));

    /// <returns>Base64.</returns>
    public static string Rc4Encrypt(string pwd, string data) =>
        Convert.ToBase64String(Rc4Encrypt(Encoding.UTF8.GetBytes(pwd), Encoding.UTF8.GetBytes(data)));

    public static string Rc4Decrypt(string pwd, string data) =>
        Encoding.UTF8.GetString(Rc4Decrypt(Encoding.UTF8.GetBytes(pwd), Convert.FromBase64String(data)));

    /// <summary>
    /// RC4 XORs the data with a key stream, so running it again with the same key restores the
    /// input.
    /// </summary>
    public static byte[] Rc4Decrypt(byte[] pwd, byte[] data) => Rc4Encrypt(pwd, data);

    public static byte[] Rc4Encrypt(byte[] pwd, byte[] data)
    {
        // An empty key would make the remainder below divide by zero.
        if (pwd.Length == 0)
            throw new ArgumentException("The key is empty.", nameof(pwd));

        Span<byte> box = stackalloc byte[256];
        for (int i = 0; i < box.Length; i++)
            box[i] = (byte)i;

        // A short key repeats: three bytes are used as 0, 1, 2, 0 and so on. The mask wraps j into
        // the box, so 260 becomes 4.
        for (int i = 0, j = 0; i < box.Length; i++)
        {
            j = (j + box[i] + pwd[i % pwd.Length]) & 0xFF;
            (box[i], box[j]) = (box[j], box[i]);
        }

        byte[] result = new byte[data.Length];
        for (int n = 0, i = 0, j = 0; n < data.Length; n++)
        {
            i = (i + 1) & 0xFF;
            j = (j + box[i]) & 0xFF;
            (box[i], box[j]) = (box[j], box[i]);
            // The swap has to come first, as the output byte is looked up in the changed box.
            result[n] = (byte)(data[n] ^ box[(box[i] + box[j]) & 0xFF]);
        }

        return result;
    }
}
