/*
 * Checks how the desktop launcher reads its command line and its settings file, and that input it
 * can't use ends in a LaunchException. The settings tests go through Read, which writes the JSON
 * into the test's folder and parses it from there.
 */
using System.Security.Cryptography;
using Kuai.Desktop;

namespace Kuai.Tests.Desktop;

public sealed class LaunchTests : FolderTest
{
    /// <summary>
    /// Compares whole Options values, so the test relies on their equality being by value.
    /// </summary>
    [Fact]
    public void Every_option_is_read() => Assert.Equal(
        new Options(Offline: false, "s.json", "data", new WindowSize(540, 960), "@code", Verbose: true),
        CommandLine.Parse("--settings s.json --data-dir data --size 540x960 --arguments @code --verbose".Split(' ')));

    /// <summary>
    /// The size cases lack a value, lack a height, or have a zero, negative or oversized side. In
    /// the last case both options are valid alone but exclude each other.
    /// </summary>
    [Theory]
    [InlineData("--fast")]
    [InlineData("stray")]
    [InlineData("--size")]
    [InlineData("--size 540")]
    [InlineData("--size 0x960")]
    [InlineData("--size 540x-960")]
    [InlineData("--size 99999x960")]
    [InlineData("--offline --settings s.json")]
    public void A_bad_command_line_is_refused(string line) =>
        Assert.Throws<LaunchException>(() => CommandLine.Parse(line.Split(' ')));

    [Fact]
    public void A_settings_file_sets_what_it_names_and_each_service_gets_a_folder_of_its_own()
    {
        // One key serves both settings, which leaves the address as their only difference.
        using var rsa = RSA.Create(1024);
        // With two dollar signs only double braces interpolate, so the single braces of the JSON
        // stay literal.
        Settings For(string address) => Read($$"""
            { "sdk": { "serviceUri": "{{address}}", "publicKey": "{{rsa.ToXmlString(false)}}", "enableNetworking": true,
                       "enableI18n": true, "serverInfos": { "prod": { "serverUri": "https://platform.test" } } },
              "platformAppSecret": "secret", "storePageUrl": "https://store.test", "events": { "dealCd": 5 } }
            """);

        var settings = For("https://one.test");
        Assert.Equal(
            (true, "https://platform.test"), (settings.Config.EnableI18N, settings.Config.ServerInfos["prod"].ServerUri));
        Assert.Equal(("https://store.test", 5), (settings.Sdk.StorePageUrl, settings.Sdk.Events?.DealCd));
        Assert.Equal("secret", settings.Game.PlatformAppSecret);
        // The file names no guest token, so one must have been filled in.
        Assert.NotEmpty(settings.Game.GuestToken);
        // Three different folders are expected: without settings and for each of the two
        // addresses.
        Assert.Distinct(new[] { null, settings, For("https://two.test") }.Select(DataFolder.DefaultFor));
    }

    /// <summary>
    /// The reason is a fragment the message must contain, such as the name of the bad field. A null
    /// json means that no file is written. On Unix, .NET parses "/tmp" as an absolute file URI, so
    /// testing for an absolute address alone would let it pass.
    /// </summary>
    [Theory]
    [InlineData(null, "settings.json")]
    [InlineData("{ \"sdk\": ", "can't be used")]
    [InlineData("[]", "object")]
    [InlineData("{}", "sdk")]
    [InlineData("""{ "sdk": { "serviceUrl": "x" } }""", "serviceUrl")]
    [InlineData("""{ "sdk": 1 }""", "sdk")]
    [InlineData("""{ "sdk": {}, "guestToken": 1 }""", "guestToken")]
    [InlineData("""{ "sdk": { "enableNetworking": true, "serviceUri": "/tmp" } }""", "serviceUri")]
    [InlineData("""{ "sdk": { "enableNetworking": true, "serviceUri": "http://a.test" } }""", "publicKey")]
    [InlineData("""
        { "sdk": { "enableNetworking": true, "serviceUri": "http://a.test",
                   "publicKey": "<RSAKeyValue><Modulus></Modulus><Exponent>AQAB</Exponent></RSAKeyValue>" } }
        """, "publicKey")]
    public void A_bad_settings_file_is_refused_with_its_reason(string? json, string reason) =>
        Assert.Contains(reason, Assert.Throws<LaunchException>(() => Read(json)).Message);

    private Settings Read(string? json)
    {
        string path = Path.Combine(Folder, "settings.json");
        if (json is not null)
            File.WriteAllText(path, json);

        return SettingsFile.Read(path);
    }
}
