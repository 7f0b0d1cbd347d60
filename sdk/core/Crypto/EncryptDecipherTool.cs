using System.Security.Cryptography;
using System.Text;
using Kuai.Engine;

namespace Nuv.Common;

/// <summary>The cipher of packaged resources: AES in ECB mode, as Base64. It deters a glance and is not for secrets.</summary>
public static class EncryptDecipherTool
{
    public static string Encrypt(string aContent, string aKey)
    {
        using var aes = Keyed(aKey);
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(aContent), PaddingMode.PKCS7));
    }

    public static string Decipher(string aContent, string aKey)
    {
        using var aes = Keyed(aKey);
        return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(aContent), PaddingMode.PKCS7));
    }

    public static string EncryptText(string aContent) => Encrypt(aContent, NuvEncryptAsset.TextEncryptKey);

    public static string DecipherText(string aContent) => Decipher(aContent, NuvEncryptAsset.TextEncryptKey);

    /// <summary>Takes the Base64 of an image file, and gives the Base64 of the bytes to package.</summary>
    public static string EncryptImage(string aContent) => Encrypt(aContent, NuvEncryptAsset.ImageEncryptKey);

    public static string DecipherImage(string aContent) => Decipher(aContent, NuvEncryptAsset.ImageEncryptKey);

    /// <summary>The image has its own size, whatever size is asked for.</summary>
    /// <returns>Null when there is no such resource, or it holds no image.</returns>
    public static Texture? DecipherToTexture(string aFilePath, int aWidth, int aHeight) =>
        Resources.Load<byte[]>(aFilePath) is { } cipher
            ? Texture.Decode(Convert.FromBase64String(DecipherImage(Convert.ToBase64String(cipher))))
            : null;

    private static Aes Keyed(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }
}
