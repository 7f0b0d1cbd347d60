/*
 * Checks the helpers the rest of the SDK builds on: digests and ciphers, random text, singletons,
 * tagged files, protected records, log text, the device clock, page opening and enciphered images.
 * Tests of pure functions call them directly. Those that need files, settings or a log build an
 * SdkRig on their own folder, and the clock test runs a bare host through Isolated.
 */
using System.Security.Cryptography;
using Google.Protobuf;
using Kuai.Engine;
using Nuv;
using Nuv.Common;
using Nuv.Proto;

namespace Kuai.Tests.Sdk;

public sealed class CommonTests : FolderTest
{
    [Fact]
    public void Digests_and_ciphers_give_the_published_vectors()
    {
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Crypt.GenerateMD5("abc"));
        Assert.Equal("effcdf6ae5eb2fa2d27416d5f184df9c259a7c79", Crypt.GenerateHmacSha1("what do ya want for nothing?", "Jefe"));
        // The cipher text comes back as Base64 while the vector is in hex, so both are turned into
        // bytes before they are compared.
        Assert.Equal(Convert.FromHexString("BBF316E8D940AF0AD3"), Convert.FromBase64String(Crypt.Rc4Encrypt("Key", "Plaintext")));
        // Key and text outside ASCII must survive the round trip, which fails if either side
        // encodes characters differently.
        Assert.Equal("块", Crypt.Rc4Decrypt("钥", Crypt.Rc4Encrypt("钥", "块")));
        Assert.Throws<ArgumentException>(() => Crypt.Rc4Encrypt("", "text"));

        const string key = "0123456789abcdef0123456789abcdef";
        // These 24 Base64 characters hold 16 bytes, so the four bytes of "kuai" are padded to one
        // whole block.
        const string cipher = "mkGOz6+oImtWvqKF+l6mxw==";
        Assert.Equal(cipher, EncryptDecipherTool.Encrypt("kuai", key));
        Assert.Equal("kuai", EncryptDecipherTool.Decipher(cipher, key));
    }

    [Fact]
    public void Rsa_honours_the_key_length_and_passes_data_through_only_without_a_key()
    {
        var pair = RsaHelper.createKeysWithXml(2048);
        string cipher = RsaHelper.b64Encrypt("text", pair["publicKey"]);
        // A 2048-bit key gives 256 bytes of cipher, and Base64 turns them into 86 groups of four,
        // 344 characters. Another length would mean that the requested key size was ignored.
        Assert.Equal((344, "text"), (cipher.Length, RsaHelper.b64Decrypt(cipher, pair["privateKey"])));
        // Only a null key means that the text goes through unchanged. A key that is present but
        // unusable must throw rather than let the text out in the clear.
        Assert.Equal("text", RsaHelper.b64Encrypt("text", null));
        Assert.ThrowsAny<CryptographicException>(() => RsaHelper.b64Encrypt("text", ""));
    }

    [Fact]
    public void Random_text_draws_every_digit_and_letter_and_each_class_a_third_of_the_time()
    {
        string text = RandomStringBuilder.Instance.Create(30_000);
        Assert.True(text.All(char.IsAsciiLetterOrDigit));
        // Ten digits and 26 letters in each case make 62 characters.
        Assert.Equal(62, text.Distinct().Count());
        // A third of 30,000 is 10,000, and the margin of 600 is about seven standard deviations,
        // so chance failures are negligible. Drawing evenly from all 62 characters would give only
        // some 4,800 digits and fail here.
        Assert.InRange(text.Count(char.IsDigit), 9_400, 10_600);
        Assert.InRange(text.Count(char.IsUpper), 9_400, 10_600);
        Assert.Equal("", RandomStringBuilder.Instance.Create(-1));
    }

    [Fact]
    public void A_singleton_whose_constructor_failed_is_made_at_the_next_use_and_only_once()
    {
        Assert.Throws<InvalidOperationException>(() => FailsOnce.Instance);
        Parallel.For(0, 8, _ => Assert.NotNull(FailsOnce.Instance));
        // One failed attempt and one that succeeded make 2. A third would mean that two of the
        // parallel uses each built an instance.
        Assert.Equal(2, FailsOnce.Attempts);
    }

    [Fact]
    public void Files_live_under_their_tag_and_no_name_leaves_it() => Start(static folder =>
    {
        using var rig = new SdkRig(folder);
        var io = SIO.Instance;
        io.saveFile("a", [1]);
        io.saveFile("empty", []);
        // An empty file reads as null, just as a missing one does.
        Assert.Null(io.loadFile("empty"));

        // The tag picks the subfolder, so "a", saved under the earlier tag, is out of sight until
        // it is addressed by that tag's name.
        io.setTag("test");
        Assert.Null(io.loadFile("a"));
        io.saveFile("sub/a", [2]);
        Assert.Equal([2], File.ReadAllBytes($"{folder}/test/sub/a"));
        // The first call deletes the file and gives true. The second finds nothing and gives false
        // without throwing.
        Assert.Equal((true, false), (io.deleteServerPathFile("NuvSdk", "a"), io.deleteServerPathFile("NuvSdk", "a")));

        // The list covers a bare parent, a climb at the start, one after stepping into a folder, a
        // backslash and a null character. Each must be refused both as a file name and as a tag.
        foreach (string name in new[] { "..", "../x", "a/../../x", @"..\x", "a\0b" })
        {
            Assert.Throws<ArgumentException>(() => io.saveFile(name, [1]));
            Assert.Throws<ArgumentException>(() => io.setTag(name));
            Assert.Throws<ArgumentException>(() => io.deleteServerPathFile(name, "a"));
        }
    });

    [Fact]
    public void A_protected_record_is_not_in_the_clear_and_a_plain_one_is_still_read() => Start(static folder =>
    {
        using var rig = new SdkRig(folder);
        var record = new SAccountInfo { AccessToken = "secret" };
        SIO.Instance.saveFile("plain", record.ToByteArray());
        StoredRecord.SaveProtected("safe", record);
        // A message with no fields set serialises to zero bytes, and it reads back as null rather
        // than as an empty record.
        StoredRecord.SaveProtected("blank", new SAccountInfo());
        byte[] stored = SIO.Instance.loadFile("safe")!;
        // Dropping the last byte makes the protected record unreadable.
        SIO.Instance.saveFile("cut", stored[..^1]);

        Assert.Equal(-1, stored.AsSpan().IndexOf("secret"u8));
        string[] files = ["plain", "safe", "blank", "cut", "missing"];
        Assert.Equal([record, record, null, null, null], files.Select(it => StoredRecord.LoadProtected(it, SAccountInfo.Parser)));
        // Only the cut file is logged. A blank or missing record is an ordinary case and must stay
        // silent.
        Assert.StartsWith("error: SIO loadFile[cut] Error:", Assert.Single(rig.Host.LogLines));
    });

    [Fact]
    public void The_log_text_clears_secrets_at_every_depth_of_a_copy() => Start(static folder =>
    {
        using var rig = new SdkRig(folder);
        var config = new NuvConfig { AppUid = "shown", AppSecret = "secret", PublicKey = "secret" };
        var context = new NuvCommonInfo { AppUid = "shown", TesterKey = "secret" };
        // The secrets sit at the top level, in nested messages and two levels down through Base.
        // "shown" must survive in every record, so clearing whole messages would not pass.
        IMessage[] records =
        [
            new STesterResponse { TesterKey = "secret", TestNuvConfig = config, Base = new() { NuvConfig = config } },
            new SAuthLoginRequest { CommonInfo = context, AuthToken = "secret", ClientKey = "secret", SignKey = "secret" },
            new SAccountInfo { NickName = "shown", AccessToken = "secret", RefreshToken = "secret" },
            new SBindFirebaseRequest { CommonInfo = context, FirebaseToken = "secret" },
            new STesterRequest { CommonInfo = context, ReqKey = "secret" },
            new NuvEventPushRequest { Events = { new NuvEvent { Params = { ["key"] = "shown" } } } },
            new CloudStoreUploadRequest { CloudStores = { ["shown"] = new CloudStoreData() } },
        ];
        Assert.All(records, record => Assert.Contains("shown", LogText.Of(record)));
        Assert.All(records, record => Assert.DoesNotContain("secret", LogText.Of(record)));
        // The clearing has to work on a copy, or logging a configuration would wipe the secret
        // that is still needed for signing.
        Assert.Equal("secret", config.AppSecret);

        Log.Enabled = false;
        Assert.Equal("", LogText.Of(config));
    });

    [Fact]
    public void The_device_clock_rounds_a_half_to_the_even_second() => Isolated.Run(static () =>
    {
        var host = new HeadlessHost();
        // 10.5 goes down to 10 and 11.5 up to 12, so a rounding that always lifts a half would
        // fail on the first.
        foreach (var (milliseconds, seconds) in new[] { (10_499, 10L), (10_500, 10), (10_501, 11), (11_500, 12) })
        {
            host.Clock.Now = DateTimeOffset.FromUnixTimeMilliseconds(milliseconds);
            Assert.Equal(seconds, SDevice.Instance.timeNow());
        }
    });

    [Fact]
    public void Pages_open_only_when_the_settings_name_them() => Start(static folder =>
    {
        using var rig = new SdkRig(folder);
        Assert.Equal("CODE1234", AppsInteract.GetOpenAppArguments());
        Assert.DoesNotContain("CODE1234", rig.LogText);

        Assert.False(AppsInteract.OpenApp("other", "hello"));
        NuvSdk.Instance.OpenDownLoadUrl();
        NuvSdk.Instance.OpenFacebook();
        Assert.Empty(rig.Host.OpenedUrls);

        var settings = new SdkSettings { StorePageUrl = "http://store.test/p", SocialAppLink = "app:", SocialWebUrl = "web:" };
        // Installing again with the same fakes swaps only the settings, so the calls refused above
        // now open pages.
        SdkEnvironment.Install(rig.Mediation, rig.Attribution, SdkEnvironment.Android, settings);
        Assert.True(AppsInteract.OpenApp("a&b", "hello"));
        NuvSdk.Instance.OpenDownLoadUrl();
        NuvSdk.Instance.OpenFacebook();
        // The ampersand in "a&b" is escaped so that it cannot start another query parameter. The
        // second address takes its id from the rig's package resource, and of the two social links
        // only the web one is opened.
        Assert.Equal(["http://store.test/p?id=a%26b", "http://store.test/p?id=test.package", "web:"], rig.Host.OpenedUrls);
    });

    [Fact]
    public void An_enciphered_resource_becomes_an_image_of_its_own_size() => Start(static folder =>
    {
        const string onePixelPng =
            "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==";
        using var rig = new SdkRig(folder, new SdkSettings { ImageEncryptKey = new string('a', 32) });
        // EncryptImage takes the picture as Base64 text and returns Base64, which is decoded here
        // because the resource holds raw bytes.
        Resources.Add("picture", Convert.FromBase64String(EncryptDecipherTool.EncryptImage(onePixelPng)));

        // The picture's own width of 1 must win over the 64 passed in.
        Assert.Equal(1, EncryptDecipherTool.DecipherToTexture("picture", 64, 64)!.Width);
        Assert.Null(EncryptDecipherTool.DecipherToTexture("missing", 64, 64));
        Assert.Throws<InvalidOperationException>(() => EncryptDecipherTool.EncryptText("there is no text key"));
    });

    /// <summary>
    /// Attempts counts entries into the constructor, including the one that throws, so the test can
    /// tell a retry from a second instance.
    /// </summary>
    private sealed class FailsOnce : SSingle<FailsOnce>
    {
        private FailsOnce()
        {
            if (++Attempts == 1)
                throw new InvalidOperationException();
        }

        public static int Attempts { get; private set; }
    }
}
