using System.Security.Cryptography;
using System.Text;

namespace Nuv.Common;

/// <summary>RSA with PKCS#1 v1.5 padding under keys in XML form. With no key at all, the data passes unchanged.</summary>
public static class RsaHelper
{
    public static string b64Encrypt(string aData, string? aKey)
    {
        if (aKey is null)
            return aData;

        using var rsa = RSA.Create();
        rsa.FromXmlString(aKey);
        return Convert.ToBase64String(rsa.Encrypt(Encoding.UTF8.GetBytes(aData), RSAEncryptionPadding.Pkcs1));
    }

    public static string b64Decrypt(string aData, string? aKey)
    {
        if (aKey is null)
            return aData;

        using var rsa = RSA.Create();
        rsa.FromXmlString(aKey);
        return Encoding.UTF8.GetString(rsa.Decrypt(Convert.FromBase64String(aData), RSAEncryptionPadding.Pkcs1));
    }

    /// <returns>A new pair of that many bits, under "publicKey" and "privateKey".</returns>
    public static Dictionary<string, string> createKeysWithXml(int aKeyLength)
    {
        using var rsa = RSA.Create(aKeyLength);
        return new()
        {
            ["publicKey"] = rsa.ToXmlString(includePrivateParameters: false),
            ["privateKey"] = rsa.ToXmlString(includePrivateParameters: true),
        };
    }
}
