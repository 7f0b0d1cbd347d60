using System.Security.Cryptography;
using System.Text;

namespace Kuai.LocalServer;

/// <summary>The two app secrets and the RSA key, made at the first start.</summary>
internal sealed class Secrets(string appSecret, string platformAppSecret, string publicKey, byte[] privateKey)
{
    public string AppSecret => appSecret;

    public string PlatformAppSecret => platformAppSecret;

    /// <summary>In XML form. It is stored beside the private key so that most starts need no RSA at all.</summary>
    public string PublicKey => publicKey;

    public static Secrets LoadOrCreate(Database database)
    {
        if (database.Scalar("SELECT 1 FROM secrets") is null)
        {
            using var rsa = RSA.Create(keySizeInBits: 2048);
            database.Execute(
                "INSERT INTO secrets VALUES ($1, $2, $3, $4)",
                NewToken(), NewToken(), rsa.ToXmlString(includePrivateParameters: false), rsa.ExportRSAPrivateKey());
        }

        return database.Query(
            row => new Secrets(row.GetString(0), row.GetString(1), row.GetString(2), (byte[])row[3]),
            "SELECT app_secret, platform_app_secret, public_key, private_key FROM secrets")[0];
    }

    /// <summary>A text that cannot be guessed, for a secret, a token or a uid.</summary>
    public static string NewToken() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    /// <summary>Whether <paramref name="base64"/> is <paramref name="text"/> encrypted under the public key.</summary>
    public bool IsEncryptionOf(string text, string base64)
    {
        using var rsa = RSA.Create();
        rsa.ImportRSAPrivateKey(privateKey, out _);
        try
        {
            byte[] plain = rsa.Decrypt(Convert.FromBase64String(base64), RSAEncryptionPadding.Pkcs1);
            return CryptographicOperations.FixedTimeEquals(plain, Encoding.UTF8.GetBytes(text));
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            return false;
        }
    }
}
