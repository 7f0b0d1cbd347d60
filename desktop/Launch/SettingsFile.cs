/*
 * Reads a JSON settings file into a Settings record, or refuses it with a LaunchException. The
 * public Read parses the text and passes the root object to the private one, which fetches each
 * value by its key through Text and Record. Those helpers report a bad value as
 * InvalidDataException, and the public Read adds the path of the file. DesktopApp calls this
 * before it opens the window or the data folder, so a bad file is refused first.
 */
using System.Text.Json;
using Google.Protobuf;
using Kuai.Game;
using Nuv;
using Nuv.Common;
using Nuv.Proto;

namespace Kuai.Desktop;

internal static class SettingsFile
{
    public static Settings Read(string path)
    {
        try
        {
            // The document can be disposed on return, because the result holds strings and parsed
            // messages and no JsonElement.
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            return Read(document.RootElement);
        }
        catch (Exception cause) when (cause is IOException or UnauthorizedAccessException or ArgumentException
                                          or JsonException or InvalidOperationException or InvalidDataException)
        {
            // The cause's message ends this sentence, which is why the ones thrown below begin in
            // lower case.
            throw new LaunchException($"The settings file {path} can't be used: {cause.Message}", cause);
        }
    }

    private static Settings Read(JsonElement root)
    {
        // TryGetProperty throws on anything but an object, so this must come before the first
        // lookup.
        Require(root.ValueKind == JsonValueKind.Object, "it does not hold a JSON object.");
        var config = Record(root, "sdk", NuvConfig.Parser) ?? throw new InvalidDataException("it has no \"sdk\".");
        // With networking off, the address and the key may be missing or malformed.
        if (config.EnableNetworking)
        {
            Require(IsWebAddress(config.ServiceUri), "networking is on, but \"serviceUri\" is no http or https address.");
            Require(IsPublicKey(config.PublicKey), "networking is on, but \"publicKey\" is no RSA key in XML form.");
        }

        var sdk = new SdkSettings
        {
            TesterUrl = Text(root, "testerUrl"),
            StorePageUrl = Text(root, "storePageUrl"),
            SocialAppLink = Text(root, "socialAppLink"),
            SocialWebUrl = Text(root, "socialWebUrl"),
            TextEncryptKey = Text(root, "textEncryptKey"),
            ImageEncryptKey = Text(root, "imageEncryptKey"),
            Events = Record(root, "events", NuvEventCfg.Parser),
        };
        // A key that is absent or null keeps the default of GameSettings. An empty text is not
        // null and replaces it. The SdkSettings above have no such fallback and take the null.
        var defaults = new GameSettings();
        return new Settings(config, sdk, new GameSettings
        {
            PlatformAppSecret = Text(root, "platformAppSecret") ?? defaults.PlatformAppSecret,
            GuestToken = Text(root, "guestToken") ?? defaults.GuestToken,
            AttributionAppToken = Text(root, "attributionAppToken") ?? defaults.AttributionAppToken,
            AdSdkKey = Text(root, "adSdkKey") ?? defaults.AdSdkKey,
            AdInterstitialId = Text(root, "adInterstitialId") ?? defaults.AdInterstitialId,
            AdRewardedId = Text(root, "adRewardedId") ?? defaults.AdRewardedId,
            AdEventToken = Text(root, "adEventToken") ?? defaults.AdEventToken,
        });
    }

    /// <summary>
    /// A key set to null counts the same as one that is absent.
    /// </summary>
    private static JsonElement? Value(JsonElement root, string key) =>
        root.TryGetProperty(key, out var value) && value.ValueKind != JsonValueKind.Null ? value : null;

    /// <summary>
    /// Nothing is converted: a number such as 5 is refused, not read as "5".
    /// </summary>
    private static string? Text(JsonElement root, string key)
    {
        var value = Value(root, key);
        Require(value is null or { ValueKind: JsonValueKind.String }, $"\"{key}\" is not a text.");
        return value?.GetString();
    }

    private static T? Record<T>(JsonElement root, string key, MessageParser<T> parser) where T : class, IMessage<T>
    {
        // Protobuf's parsing errors derive from IOException; they are wrapped to name the key they
        // came from. The default JSON parser also refuses fields that the message doesn't have, so
        // a misspelt name is reported.
        try
        {
            return Value(root, key) is { } value ? parser.ParseJson(value.GetRawText()) : null;
        }
        catch (IOException cause)
        {
            throw new InvalidDataException($"in \"{key}\": {cause.Message}", cause);
        }
    }

    private static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    private static bool IsPublicKey(string xml)
    {
        try
        {
            // The key is tried out by encrypting a short text; the result is dropped, and only
            // whether it throws matters.
            RsaHelper.b64Encrypt("probe", xml);
            return true;
        }
        catch (Exception)
        {
            // A malformed key fails in many ways.
            return false;
        }
    }

    private static void Require(bool condition, string otherwise)
    {
        if (!condition)
            throw new InvalidDataException(otherwise);
    }
}
