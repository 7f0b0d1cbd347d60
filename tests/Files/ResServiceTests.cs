/*
 * Checks which catalogue ResService loads, how it merges updates, and how it fetches groups of
 * files and textures. A catalogue is a protobuf message, stored as NuvSdk/SFS in the test's folder
 * or packaged in Resources as SFS. The Start helper packages one and then calls Init on the shared
 * ResService.Instance, in that order because Init reads it. Results arrive through callbacks, so
 * tests wait on a HeadlessHost and collect what they are told.
 */
using Google.Protobuf;
using Kuai.Engine;
using Kuai.Tests.Sdk;
using Nuv;
using Nuv.Proto;
using static Kuai.Tests.Files.FileServer;

namespace Kuai.Tests.Files;

public sealed class ResServiceTests : FolderTest
{
    [Fact]
    public void The_stored_catalogue_wins_over_the_packaged_unless_it_is_empty() => Start(static path =>
    {
        var host = new HeadlessHost(path);
        Log.Enabled = true;
        byte[] stored = Catalogue(Entry("key", "stored")), packaged = Catalogue(Entry("key", "packaged"));
        (byte[] Stored, byte[]? Packaged, string? Uri, string Line)[] cases =
        [
            ([], null, null, "缓存 与 包内 都不存在 文件服务配置"),
            ([], packaged, "files/packaged", ""),
            (stored, packaged, "files/stored", "读取的 缓存 文件服务配置"),
            ([0xFF], packaged, null, "error: SIO loadFile[SFS] Error:"),
            ([], [0xFF], null, "error: SIO loadFile[SFS] Error:"),
        ];
        // Order matters: a packaged catalogue stays in Resources once added, so the case without
        // one comes first. A stored file that cannot be parsed does not fall back to the packaged
        // one; 0xFF fails because it is a protobuf tag cut short.
        foreach (var it in cases)
        {
            AtomicFile.Write(path + "/NuvSdk/SFS", it.Stored);
            if (it.Packaged is not null)
                Resources.Add("SFS", it.Packaged);

            host.LogLines.Clear();
            ResService.Instance.Init("files/");
            Assert.Equal(it.Uri, ResService.Instance.GetUri("key"));
            Assert.StartsWith(it.Line, host.LogLines.SingleOrDefault(""));
        }
    });

    [Fact]
    public void An_update_merges_new_names_and_is_stored_only_if_it_has_some() => Start(static path =>
    {
        const string UpdatePath = "/V1/Fsfile/update";
        using var rig = new SdkRig(path);
        Resources.Add("SFS", Catalogue(Entry("same", "s", inPackage: true), Entry("renamed", "old", inPackage: true)));
        rig.Config.FilesUri = "files/";
        rig.Start();
        var service = ResService.Instance;
        Assert.Equal("files/old", service.GetUri("renamed"));

        // While switched off, Sync neither sends a request nor calls back.
        service.Sync(null, _ => Assert.Fail("The file service is switched off."));
        Assert.Empty(rig.TakePaths());

        NuvSdk.Instance.Config.EnableSfs = true;
        var changes = new SFSUpdateResponse { Code = RespCode.AccessDenied, DynamicVersion = "9", StaticVersion = 5 };
        changes.Fileinfos["a"] = new SFSFileData { Key = "same", Name = "s", Size = 1, Group = "other" };
        changes.Fileinfos["b"] = new SFSFileData { Key = "renamed", Name = "new", Size = 2, Group = "other" };
        changes.Fileinfos["c"] = new SFSFileData { Key = "added", Name = "a", Size = 3, Group = "other" };
        // The version passed in replaces the catalogue's "7". The refused reply's versions, 9 and
        // 5, are not taken over: the next request still sends 7 and 3.
        Assert.Equal((8, "", 3), Sync("", Reply.Ok(changes)));
        Assert.Equal((3, "7", 3), Sync(null, Reply.Garbage));
        // A success without files changes the versions in memory only: the next request sends an
        // empty dynamic version and 4, yet no catalogue file appears.
        Assert.Equal((1, "7", 3), Sync(null, Reply.Ok(new SFSUpdateResponse { Code = RespCode.Success, StaticVersion = 4 })));
        Assert.False(File.Exists(path + "/NuvSdk/SFS"));

        changes.Code = RespCode.Success;
        Assert.Equal((1, "", 4), Sync(null, Reply.Ok(changes)));
        // The packaged catalogue is the starting point because "same" keeps its entry, its name
        // being unchanged. The renamed entry loses its InPkg mark, and only the key that was new
        // joins the group "other".
        var expected = SFSFileInfoDb.Parser.ParseFrom(Resources.Load<byte[]>("SFS"));
        (expected.DynamicVersion, expected.StaticVersion) = ("9", 5);
        expected.Fileinfos["renamed"] = new SFSFileInfo { Key = "renamed", Name = "new", Size = 2 };
        expected.Fileinfos["added"] = new SFSFileInfo { Key = "added", Name = "a", Size = 3 };
        expected.GroupsIdx["other"] = new SFSFileInfoGroupIndex { Keys = { "added" } };
        Assert.Equal(expected, SFSFileInfoDb.Parser.ParseFrom(File.ReadAllBytes(path + "/NuvSdk/SFS")));

        (int Code, string SentDynamic, int SentStatic) Sync(string? version, Reply reply)
        {
            // Runs one sync to its end and returns its code with the versions sent, so each
            // assertion also shows what the previous reply changed.
            rig.Server.On(UpdatePath, reply);
            int code = rig.Host.CodeOf(done => service.Sync(version, done));
            SdkRig.AssertSigned(rig.Last(UpdatePath), SdkRig.AppSecret);
            var sent = SFSUpdateRequest.Parser.ParseFrom(rig.Last(UpdatePath).Body);
            Assert.Equal(("app", "android"), (sent.CommonInfo.AppUid, sent.Platform));
            return (code, sent.DynamicVersion, sent.StaticVersion);
        }
    });

    [Fact]
    public void A_group_is_fetched_past_its_failures_and_resumed_later() => Start(static path =>
    {
        var host = new HeadlessHost(path);
        using var server = new ScriptedServer();
        var service = Start(
            server.Url + "/",
            Entry("packaged", "p", inPackage: true),
            Entry("cached", "c"),
            Entry("cut", "cut"),
            Entry("escaping", "../SFS"),
            Entry("blocked", "blocked"),
            Entry("nested", "inner/n"));
        string cache = path + "/NuvSdk/SfsCache/";
        // Being there is enough to count as cached: this file has one byte against a listed size
        // of 100. The folder named blocked lets its request go out but makes storing the file
        // fail.
        File.WriteAllBytes(cache + "c", [1]);
        Directory.CreateDirectory(cache + "blocked");
        server.On("/cut", Serve(Noise(100), cutAt: 40));
        server.On("/blocked", Serve(Noise(100)));
        server.On("/inner/n", Serve(Noise(100)));

        var told = new List<string>();
        service.onDownloadFinishDelegate = (key, size) => told.Add($"{key} is in, {size}");
        service.onDownloadErrorDelegate = (code, key, _) => told.Add($"{key} failed, {code}");
        // Four files of 100 remain, since the packaged and cached ones are left out and the
        // group's unknown key is ignored.
        Assert.Equal(400, service.GetUpdateFiles("group").Size);
        service.DownLoadFiles("no such group");
        service.DownLoadFiles("group");
        host.WaitUntil(() => told.Count == 4);
        // A failure does not stop the queue, and reports follow the order of the group. The
        // escaping name fails without a request, and the unknown group reports nothing.
        Assert.Equal(["cut failed, 4", "escaping failed, 4", "blocked failed, 3", "nested is in, 100"], told);
        Assert.Equal(["/cut", "/blocked", "/inner/n"], server.Requests.Select(request => request.Path));

        told.Clear();
        server.On("/cut", Serve(Noise(100)));
        service.onDownloadProgressDelegate = (key, now, length) => told.Add($"{key} at {now} of {length}");
        // Files[0] is cut, whose first 40 bytes were kept, so progress covers the other 60 while
        // the finish reports the full 100.
        service.DownLoadFiles(new SFSUpdateGroupFiles { Files = { service.GetUpdateFiles("group").Files[0] } });
        host.WaitUntil(() => told.Contains("cut is in, 100"));
        Assert.Equal("cut at 60 of 60", told[^2]);
        Assert.Equal(Noise(100), File.ReadAllBytes(cache + "cut"));
        Assert.Equal(["escaping", "blocked"], service.GetUpdateFiles("group").Files.Select(file => file.Key));
    });

    /// <summary>
    /// The folder name holds a space, a percent escape and a hash, which would be misread if the
    /// path went into a file address unescaped.
    /// </summary>
    [Fact]
    public void A_texture_comes_from_package_network_or_cache() => Isolated.Run(Folder + "/a b%20#", static path =>
    {
        var host = new HeadlessHost(path);
        using var server = new ScriptedServer();
        server.On("/remote.tga", Reply.Ok(Picture.Encode(ImageFormat.Tga)));
        server.On("/text", Reply.Ok("<html>Not today</html>"u8.ToArray()));
        // Seen from NuvSdk/SfsCache, the entry "../outside" points at this valid image, so its
        // null result is not due to a missing file.
        string outside = path + "/NuvSdk/outside";
        AtomicFile.Write(outside, Picture.Encode(ImageFormat.Png));
        Resources.Add("packaged", Picture);
        var service = Start(
            server.Url + "/",
            Entry("packaged", "p", inPackage: true),
            Entry("not packaged", "remote.tga", inPackage: true),
            Entry("remote", "remote.tga"),
            Entry("text", "text"),
            Entry("absent", "absent"),
            Entry("escaping", "../outside"),
            Entry("local", TextureLoader.FilePrefix + outside));

        Assert.Same(Picture, Load("packaged"));
        // "not packaged" is marked as packaged but has no resource; it is not fetched instead,
        // although the server has its name.
        foreach (string key in new[] { "unknown", "not packaged", "text", "absent", "escaping" })
            Assert.Null(Load(key));

        Assert.Equal(Picture.Bytes, Load("remote")!.Bytes);
        Assert.Equal(Picture.Bytes, Load("remote")!.Bytes);
        Assert.Single(server.RequestsTo("/remote.tga"));
        // The TGA is stored as PNG, and the single file shows that the HTML reply was not kept.
        Assert.Equal(Picture.Encode(ImageFormat.Png), File.ReadAllBytes(Directory.GetFiles(path + "/NuvSdk/SfsCache").Single()));

        // With an empty base the entry's name is the whole address, that of a readable local
        // image, and it is still refused.
        service.Init("");
        Assert.Null(Load("local"));

        Texture? Load(string key) => AnswerOf(host, answer => service.LoadTexture(key, answer));
    });

    [Fact]
    public void The_authoring_tool_marks_what_is_packaged() => Start(static path =>
    {
        _ = new HeadlessHost(path);
        Resources.Add("there", Picture);
        // The mark is worked out anew from whether Resources holds the key: "there" gains it and
        // "gone" loses it.
        Start("", Entry("there", "a"), Entry("gone", "b", inPackage: true)).CheckInPkg();

        byte[] written = File.ReadAllBytes("Assets/Resources/SFS.bytes");
        File.Delete("Assets/Resources/SFS.bytes");
        // The output lands under the working directory, so it is removed before the assertion,
        // which may throw. Without recursion, Directory.Delete fails on a folder that holds
        // anything else.
        Directory.Delete("Assets/Resources");
        Directory.Delete("Assets");
        Assert.Equal(Catalogue(Entry("there", "a", inPackage: true), Entry("gone", "b")), written);
    });

    private static SFSFileInfo Entry(string key, string name, bool inPackage = false) =>
        new() { Key = key, Name = name, Size = 100, InPkg = inPackage };

    /// <summary>
    /// Puts the entries into one group, led by a key that the tests give no entry. ToDictionary
    /// throws if two entries share a key.
    /// </summary>
    private static byte[] Catalogue(params SFSFileInfo[] entries) => new SFSFileInfoDb
    {
        DynamicVersion = "7",
        StaticVersion = 3,
        Fileinfos = { entries.ToDictionary(entry => entry.Key) },
        GroupsIdx = { ["group"] = new SFSFileInfoGroupIndex { Keys = { "no such entry", entries.Select(entry => entry.Key) } } },
    }.ToByteArray();

    private static ResService Start(string filesUri, params SFSFileInfo[] entries)
    {
        Resources.Add("SFS", Catalogue(entries));
        ResService.Instance.Init(filesUri);
        return ResService.Instance;
    }
}
