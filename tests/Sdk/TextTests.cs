/*
 * Checks how the text service chooses between a table packaged as a resource and one cached in the
 * data folder, and how a sync changes both memory and cache. Table builds serialized records with
 * a single "key" entry, which the tests plant as a resource or a file before calling load or sync.
 */
using Google.Protobuf;
using Kuai.Engine;
using Nuv;
using Nuv.Common;
using Nuv.Proto;
using static Kuai.Tests.Sdk.SdkRig;
using static Kuai.Tests.Support.Paths;

namespace Kuai.Tests.Sdk;

public sealed class TextTests : FolderTest
{
    [Fact]
    public void The_table_with_the_higher_version_is_used_and_the_cache_wins_a_tie() => Start(static folder =>
    {
        using var rig = new SdkRig(folder);
        var texts = I18nService.Instance;
        Assert.Equal("default", texts.get("key", "default"));

        (string Language, byte[]? Packaged, byte[] Cached, string Text)[] cases =
        [
            ("a", Table(4, "packaged"), Table(3, "cached"), "packaged"),
            ("b", Table(3, "packaged"), Table(3, "cached"), "cached"),
            ("c", Table(3, "packaged"), [0xFF], "packaged"),
            ("d", null, Table(0, ""), ""),
        ];
        // Each case has its own language, so no table leaks into the next. In "c" the lone 0xFF
        // byte is no valid record and the packaged table is used; in "d" the stored empty text
        // counts as found, so the default is not returned.
        foreach (var (language, packaged, cached, text) in cases)
        {
            if (packaged is not null)
                Resources.Add($"Language/{language}", packaged);

            SIO.Instance.saveFile($"i18n_{language}.bytes", cached);
            texts.load(language);
            Assert.Equal(text, texts.get("key", "default"));
        }
    });

    [Fact]
    public void A_sync_merges_the_servers_changes_and_caches_them_if_it_can() => Start(static folder =>
    {
        using var rig = new SdkRig(folder);
        Resources.Add("Language/en", Table(2, "packaged"));
        rig.Start();
        var texts = I18nService.Instance;
        int Sync(RespCode code, string key, string text)
        {
            rig.Server.On(TextUpdate, Reply.Ok(new Si18nUpdateRespose { Code = code, Version = 3, Texts = { [key] = text } }));
            return rig.Host.CodeOf(done => texts.sync("en", done));
        }

        // A refused sync returns the server's code, here 2, and merges nothing.
        Assert.Equal((2, "packaged"), (Sync(RespCode.UnknowError, "key", "refused"), texts.get("key", "")));
        Assert.Equal(1, Sync(RespCode.Success, "new", "added"));
        var asked = Si18nUpdateRequest.Parser.ParseFrom(rig.Last(TextUpdate).Body);
        // Still asks from version 2, the packaged one, since the refused reply's version 3 was not
        // taken over.
        Assert.Equal(("en", 2), (asked.Lan, asked.Version));
        // Loading again reads the cache, which must hold the merged table: the old key as well as
        // the new one.
        texts.load("en");
        Assert.Equal(("packaged", "added"), (texts.get("key", ""), texts.get("new", "")));

        // A cache that cannot be written does not fail the sync; the change still applies in
        // memory.
        BlockWrites("i18n_en.bytes");
        Assert.Equal((1, "changed"), (Sync(RespCode.Success, "key", "changed"), texts.get("key", "")));

        rig.TakePaths();
        NuvSdk.Instance.Config.EnableI18N = false;
        // When switched off, a sync neither sends a request nor calls back.
        texts.sync("en", _ => Assert.Fail("Texts are switched off."));
        Assert.Empty(rig.TakePaths());
    });

    private static byte[] Table(int version, string text) =>
        new Si18nTexts { Version = version, Texts = { ["key"] = text } }.ToByteArray();
}
