/*
 * Checks how StoreService settles a store's local file against the server's copy by version
 * number, and what happens when files are damaged or cannot be written. Each test prepares files
 * under a rig, starts the SDK, creates stores with NewStore, and then drives rounds through the
 * Download and Upload helpers. Download returns the result code of a round, while Upload returns
 * the record a pause sent or null. Tests that call Start more than once carry progress from one
 * run to the next through the shared folder.
 */
using Google.Protobuf;
using Nuv;
using Nuv.Common;
using Nuv.Proto;
using static Kuai.Tests.Sdk.SdkRig;

namespace Kuai.Tests.Sdk;

public sealed class CloudStoreTests : FolderTest
{
    private const string GameFile = "ss_game.bytes";

    private static StoreService Stores => StoreService.Instance;

    [Fact]
    public void The_higher_version_wins_and_only_changes_are_uploaded() => Start(static folder =>
    {
        using var rig = new SdkRig(folder);
        // The file has to exist before NewStore, which takes its starting version and payload from
        // it.
        StoredRecord.Save(GameFile, Record(4, "local"));
        rig.Start();
        var store = Stores.NewStore("game");

        // Equal versions leave the local payload in place: 4 against 4 keeps "local", which then
        // goes up as version 5. A second pause finds nothing new and sends nothing.
        Assert.Equal(1, Download(rig, ("game", Record(4, "same version"))));
        var asked = CloudStoreDownloadRequest.Parser.ParseFrom(rig.Last(Paths.Download).Body);
        Assert.Equal(("player", 4), (asked.AccountUid, asked.Versions["game"]));
        Assert.Equal(Record(5, "local"), Upload(rig));
        Assert.Null(Upload(rig));

        // Neither a name that leaves the folder nor one too long for a file keeps the others from being taken.
        string tooLong = new('n', 300);
        // The round still ends with 1 although two names are refused, and the valid copies after
        // them are taken.
        Assert.Equal(
            1,
            Download(
                rig,
                ("/../nuv_sas", Record(9, "x")),
                (tooLong, Record(9, "x")),
                ("game", Record(8, "newer")),
                ("more", Record(1, "x"))));
        Assert.Equal(Record(8, "newer"), OnDisk());
        Assert.Equal(Payload("newer").ToByteArray(), store.LoadStore());
        // A downloaded copy without a store gets its file but does not join the saved names:
        // "more" is on disk, yet only "game", made by NewStore, is listed.
        Assert.Equal(["game"], StoredRecord.Load("StoreServiceNames.bytes", CloudStoreNames.Parser)!.Names);
        Assert.True(File.Exists(PathOf("ss_more.bytes")));
        Assert.Contains("\"/../nuv_sas\" is refused", rig.LogText);
        Assert.Contains($"\"{tooLong}\" is refused", rig.LogText);
    });

    [Fact]
    public void Progress_made_without_networking_after_an_upload_beats_the_servers_copy()
    {
        Start(static folder =>
        {
            using var rig = new SdkRig(folder);
            rig.Start();
            Stores.NewStore("game").SaveStore(Payload("online"));
            Assert.Equal(Record(1, "online"), Upload(rig));
        });
        Start(static folder =>
        {
            using var rig = new SdkRig(folder);
            // The switches must be set before rig.Start, which packages Config for the SDK to
            // load.
            rig.Config.EnableNetworking = rig.Config.EnableScs = false;
            rig.Start();
            Stores.NewStore("game").SaveStore(Payload("offline"));
            Assert.Null(Upload(rig));
            // Saving does not raise the version, only an upload does. The offline progress
            // therefore still carries 1, the same number as the server's copy.
            Assert.Equal(Record(1, "offline"), OnDisk());
        });
        Start(static folder =>
        {
            using var rig = new SdkRig(folder);
            rig.Start();
            // Version 1 meets version 1, so the local "offline" stays and is sent as 2. Were the
            // server's copy to win a tie, the offline progress would be lost.
            Download(rig, ("game", Record(1, "online")));
            Assert.Equal(Record(2, "offline"), Upload(rig));
        });
    }

    [Fact]
    public void A_save_of_an_earlier_run_is_not_uploaded_before_a_download_succeeds() => Start(static folder =>
    {
        using var rig = new SdkRig(folder);
        StoredRecord.Save(GameFile, Record(4, "stale"));
        rig.Start();
        Stores.NewStore("game");
        Assert.Null(Upload(rig));

        // The refusal carries a version 9 copy that must be ignored. If it were taken, version 5
        // further down could not win and the last upload would not be 6.
        var refusal = new CloudStoreDownloadResponse { Code = RespCode.UnknowError, CloudStores = { ["game"] = Record(9, "x") } };
        // A reply with an error code gives 2, one that cannot be parsed 3 and a dropped connection
        // -4. After each of them the earlier run's save must still be held back.
        foreach (var (reply, code) in new[] { (Reply.Ok(refusal), 2), (Reply.Garbage, 3), (Reply.Drop, -4) })
        {
            Assert.Equal(code, Download(rig, reply));
            Assert.Null(Upload(rig));
        }

        Download(rig, ("game", Record(5, "other device")));
        Assert.Equal(Record(6, "other device"), Upload(rig));
    });

    [Fact]
    public void What_cannot_be_parsed_is_kept_before_anything_replaces_it() => Start(static folder =>
    {
        using var rig = new SdkRig(folder);
        // The list of store names is damaged too, yet "sound" must still load from its own intact
        // file.
        SIO.Instance.saveFile("StoreServiceNames.bytes", [0xFF]);
        SIO.Instance.saveFile(GameFile, [0xFF, 2]);
        // A kept file from earlier already occupies the first name, so keeping the newly damaged
        // bytes must not overwrite it.
        SIO.Instance.saveFile($"{GameFile}.damaged-1", [0xFF, 1]);
        StoredRecord.Save("ss_sound.bytes", Record(3, "sound"));
        rig.Start();
        Assert.Equal(Record(3, "sound"), Stores.NewStore("sound").data);

        var store = Stores.NewStore("game");
        Download(rig, ("game", Record(7, "cloud")));
        store.KeepPayloadAside();
        // Keeping the same payload twice must leave one file: the check below finds three kept
        // files in all, with "cloud" among them once.
        store.KeepPayloadAside();
        store.SaveStore(Payload("afresh"));

        Assert.Equal(Record(7, "afresh"), OnDisk());
        // The dot after the file name leaves out the live game file and matches only the copies
        // kept beside it.
        var kept = Directory.GetFiles(PathOf("")).Where(path => path.Contains($"{GameFile}.")).Order();
        Assert.Equal([[0xFF, 1], [0xFF, 2], Payload("cloud").ToByteArray()], kept.Select(File.ReadAllBytes));
    });

    [Fact]
    public void On_a_full_disk_the_old_file_stays_whole_and_the_progress_still_reaches_the_server() =>
        Start(static folder =>
        {
            using var rig = new SdkRig(folder);
            StoredRecord.Save(GameFile, Record(4, "old"));
            // Blocking comes after the old record is saved, since the block would make that write
            // fail as well.
            BlockWrites(GameFile);
            BlockWrites("StoreServiceNames.bytes");
            rig.Start();
            var store = Stores.NewStore("game");

            // The copy is taken all the same, and the failed write is told.
            Assert.Equal(1, Download(rig, ("game", Record(5, "newer"))));
            Assert.Equal(Payload("newer").ToByteArray(), store.LoadStore());
            Assert.Contains("ss_game.bytes could not be written", rig.LogText);
            // The caller is told of the failed write, but the payload stays in memory. The next
            // pause sends it as 6, one above the downloaded 5, while the disk still holds version
            // 4.
            Assert.Throws<UnauthorizedAccessException>(() => store.SaveStore(Payload("progress")));
            Assert.Equal(Record(6, "progress"), Upload(rig));
            Assert.Equal(Record(4, "old"), OnDisk());
        });

    /// <summary>
    /// Any message would do as a payload, because the store carries it as opaque bytes. This one
    /// has a text field that makes records easy to tell apart.
    /// </summary>
    private static SAccountRequest Payload(string text) => new() { AccountUid = text };

    private static CloudStoreData Record(int version, string text) =>
        new() { Version = version, Data = Payload(text).ToByteString() };

    private static CloudStoreData? OnDisk() => StoredRecord.Load(GameFile, CloudStoreData.Parser);

    /// <returns>What a pause sends of the game's store; null when it sends nothing.</returns>
    private static CloudStoreData? Upload(SdkRig rig)
    {
        rig.Server.On(Paths.Upload, Code(1));
        // Paths already seen are taken first, so that an earlier request cannot be mistaken for
        // the upload of this pause.
        rig.TakePaths();
        NuvSdk.Instance.onPause();
        return rig.TakePaths() is []
            ? null
            : CloudStoreUploadRequest.Parser.ParseFrom(rig.Last(Paths.Upload).Body).CloudStores["game"];
    }

    private static int Download(SdkRig rig, params (string Name, CloudStoreData Record)[] copies) => Download(
        rig, Reply.Ok(new CloudStoreDownloadResponse { Code = RespCode.Success, CloudStores = { copies.ToDictionary() } }));

    private static int Download(SdkRig rig, Reply reply)
    {
        rig.Server.On(Paths.Download, reply);
        return rig.Host.CodeOf(done =>
        {
            // The handler is attached before the download begins, so that a result given at once
            // is not missed.
            Stores.onDownloadFinish += done.Invoke;
            Stores.Download();
        });
    }
}
