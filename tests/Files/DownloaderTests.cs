/*
 * Checks that DownLoadFile resumes broken downloads, copes with replies that do not fit the
 * request, and limits how many run at once. The nested Rig holds the host and the scripted server;
 * its Download starts a request, waits on the host for the finish or error callback, and returns
 * the error or null. What carries over from one download to the next is the file itself plus a
 * byte count in Preferences, which is removed on completion. Leave sets both, so a test can begin
 * from a chosen leftover.
 */
using System.Security.Cryptography;
using System.Text;
using Kuai.Engine;
using Nuv.Net;
using static Kuai.Tests.Files.FileServer;

namespace Kuai.Tests.Files;

public sealed class DownloaderTests : FolderTest
{
    private const string Broken = "Request Finished with Error! ";

    private static readonly byte[] Small = Noise(100);

    [Fact]
    public void A_download_cut_at_several_points_and_across_a_restart_ends_as_the_remote_file()
    {
        const int Length = 1_500_000, LastCut = 1_200_001;
        Start(static path =>
        {
            using var rig = new Rig(path);
            // Cuts are positions in the whole file and must rise, because Serve slices from the
            // resumed start up to the cut.
            foreach (int cut in new[] { 0, 1, 0x80000 + 1, LastCut })
            {
                Assert.StartsWith(Broken, rig.Download(Serve(Noise(Length), cut)));
                Assert.Equal((cut, cut), (rig.Count, rig.Bytes.Length));
            }

            // After the first cut a count of 0 is stored, but it asks for no range, so the first
            // two requests look alike.
            Assert.Equal([null, null, "bytes=1-", "bytes=524289-"], rig.Server.Requests.Select(RangeOf));
            // Progress holds the last download only, and Received starts from 0 in it; the default
            // entry in front turns the first fragment into a step too.
            var steps = rig.Progress.Prepend(default).Zip(rig.Progress, (before, after) => after.Received - before.Received);
            Assert.All(steps, step => Assert.InRange(step, 1, 0x80000));
        });
        Start(static path =>
        {
            using var rig = new Rig(path);
            Assert.Null(rig.Download(Serve(Noise(Length))));
            // Received and length cover just the 299,999 bytes that were missing; the resume point
            // is told apart from them.
            Assert.Equal((Length - LastCut, Length - LastCut, LastCut), rig.Progress[^1]);
            Assert.True(Noise(Length).AsSpan().SequenceEqual(rig.Bytes));
            Assert.Equal("{}", File.ReadAllText(Preferences.FilePath));
        });
    }

    [Fact]
    public void The_file_comes_out_whole_whatever_was_left_behind() => Start(static path =>
    {
        using var rig = new Rig(path);
        (byte[]? File, int? Count, string? Range)[] leftovers =
        [
            (null, 40, null),
            (Noise(150), null, null),
            ([.. Small[..40], .. Noise(70)], 40, "bytes=40-"),
            (Small[..30], 40, "bytes=30-"),
            (Noise(10), -5, null),
        ];
        // A resume starts at the smaller of count and file length, as with 40 and 30, and bytes
        // past that point are discarded. A count without a file, a file without a count, or a
        // negative count starts from nothing.
        foreach (var (file, count, range) in leftovers)
        {
            rig.Leave(file, count);
            Assert.Null(rig.Download(Serve(Small)));
            Assert.Equal(range, RangeOf(rig.Server.Requests[^1]));
            Assert.Equal(Small, rig.Bytes);
        }

        Assert.Null(rig.Download(Serve([])));
        Assert.Empty(rig.Bytes);
    });

    [Fact]
    public void A_reply_other_than_the_range_asked_for_corrupts_nothing() => Start(static path =>
    {
        using var rig = new Rig(path);
        (Reply Reply, bool Completes, int? Count)[] replies =
        [
            (Reply.Ok(Small), true, null),
            (Range(20, 100), true, null),
            (Range(40, 70), false, 70),
            (Range(50, 100), false, null),
            (Reply.Status(206, Small[40..]), false, null),
            (Reply.Status(416), false, null),
            (Reply.Status(503, Small), false, 40),
            (Reply.Status(204), false, 40),
            (Reply.Status(304), false, 40),
            (Reply.Ok([]), false, 40),
            (Reply.Raw("HTTP/1.1 200 OK", []), false, 40),
        ];
        // Each case begins with 40 bytes, so the request asks for the rest. A full 200 or a range
        // from 20 still completes, and one that ends at 70 moves the count there. A gap at 50, a
        // 206 without its range header or a 416 drops the count; the other failures leave it at
        // 40.
        foreach (var (reply, completes, count) in replies)
        {
            rig.Leave(Small[..40], 40);
            Assert.Equal((completes, count), (rig.Download(_ => reply) is null, rig.Count));
            if (!completes)
            {
                Assert.Equal(Small[..(count ?? 40)], rig.Bytes);
                Assert.Null(rig.Download(Serve(Small)));
            }

            Assert.Equal(Small, rig.Bytes);
            Assert.Equal(100, rig.Progress[^1].ResumedFrom + rig.Progress[^1].Received);
        }

        // The upper bound is exclusive here but inclusive in the header: Range(40, 70) sends bytes
        // 40-69/100.
        static Reply Range(int from, int to) =>
            Reply.Raw($"HTTP/1.1 206 Partial Content\nContent-Range: bytes {from}-{to - 1}/100", Small.AsSpan(from..to));
    });

    [Fact]
    public void A_failure_is_told_frees_its_slot_and_spares_a_finished_file() => Start(static path =>
    {
        using var rig = new Rig(path);
        // A file without a count is a finished one, and it must survive failures that come before
        // any usable reply.
        rig.Leave(Small, null);
        Assert.Equal(
            "Request finished Successfully, but the server sent an error. Status Code: 404-Not Found Message: gone",
            rig.Download(_ => Reply.Status(404, "gone"u8.ToArray())));
        Assert.StartsWith(Broken, rig.Download(_ => Reply.Drop));
        Assert.StartsWith(Broken, rig.Download("no address", rig.Path));
        Assert.Equal(Small, rig.Bytes);

        Assert.StartsWith(Broken, rig.Download(rig.Server.Url, rig.Path + "/below a file"));
        Assert.Equal(HttpRequestState.Error, rig.Request.State);

        // 600,000 bytes need more than one fragment of at most 0x80000, so the callback acts while
        // data is still to come.
        rig.OnProgress = request => request.Abort();
        Assert.Equal("Request Aborted!", rig.Download(Serve(Noise(600_000))));

        // The next fragment finds a folder in place of its file.
        rig.Leave(null, null);
        rig.OnProgress = _ =>
        {
            File.Delete(rig.Path);
            Directory.CreateDirectory(rig.Path);
        };
        Assert.StartsWith(Broken, rig.Download(Serve(Noise(600_000))));
        // The fragment written before the swap is the one counted. The numbers match because Leave
        // cleared the old state: Received is relative to the resume point, Count is absolute.
        Assert.Equal(rig.Progress.Single().Received, rig.Count);
    });

    [Fact]
    public void Downloads_start_in_order_one_a_frame_and_two_at_a_time() => Start(static path =>
    {
        using var rig = new Rig(path);
        var gate = new TaskCompletionSource();
        var ended = new List<object?>();
        foreach (string name in new[] { "a", "b", "c", "d" })
        {
            // The reply to b waits for the gate and the others never come, so both slots stay
            // taken until the test frees one.
            rig.Server.On("/" + name, name == "b" ? Reply.Ok(Small).After(gate.Task) : Reply.NoAnswer);
            string url = $"{rig.Server.Url}/{name}";
            DownLoadFile.Instance.DownLoad(url, rig.Path + name, null, (_, _, arg) => ended.Add(arg), null, name);
        }

        // One start a frame gives 1, then 2; the third frame starts nothing because both slots are
        // in use.
        foreach (int running in new[] { 1, 2, 2 })
        {
            rig.Host.Step();
            Assert.Equal(running, HttpRequest.InFlight);
        }

        gate.SetResult();
        rig.Host.WaitUntil(() => rig.Server.RequestsTo("/c").Count == 1);
        Assert.Equal(["b"], ended);
        Assert.Equal(2, HttpRequest.InFlight);

        DownLoadFile.Instance.Dispose();
        rig.Host.Step();
        Assert.Equal(2, HttpRequest.InFlight);
    });

    private sealed class Rig(string folder) : IDisposable
    {
        public HeadlessHost Host { get; } = new(folder);

        public ScriptedServer Server { get; } = new();

        public string Path { get; } = folder + "/downloads/file";

        public List<(int Received, int Length, int ResumedFrom)> Progress { get; } = [];

        public Action<HttpRequest>? OnProgress { get; set; }

        public HttpRequest Request { get; private set; } = null!;

        public byte[] Bytes => File.ReadAllBytes(Path);

        /// <summary>
        /// Null means that no count is stored, which differs from a stored 0.
        /// </summary>
        public int? Count => Preferences.HasKey(Key) ? Preferences.GetInt(Key) : null;

        /// <summary>
        /// Has to equal the key the downloader uses for its count: the prefix, then the lower-case
        /// hex MD5 of the UTF-8 path.
        /// </summary>
        private string Key => "_dlpg_" + Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(Path)));

        /// <summary>
        /// A null file leaves no file, while an empty array leaves an empty one; a null count
        /// leaves no key.
        /// </summary>
        public void Leave(byte[]? file, int? count)
        {
            AtomicFile.Write(Path, file);
            if (file is null)
                File.Delete(Path);

            Preferences.DeleteKey(Key);
            if (count is not null)
                Preferences.SetInt(Key, count.Value);
        }

        public string? Download(Func<RecordedRequest, Reply> handler)
        {
            Server.On("/file", handler);
            return Download(Server.Url + "/file", Path);
        }

        /// <returns>The error message, or null when the download completed.</returns>
        public string? Download(string url, string path)
        {
            Progress.Clear();
            var ends = new List<(HttpRequest, string?)>();
            DownLoadFile.Instance.DownLoad(
                url,
                path,
                (request, received, length, resumedFrom) =>
                {
                    Progress.Add((received, length, resumedFrom));
                    OnProgress?.Invoke(request);
                },
                (request, _, _) => ends.Add((request, null)),
                (request, _, message) => ends.Add((request, message)),
                arg: null);
            // A success is recorded with a null message. Single then fails the test if more than
            // one end has been reported.
            Host.WaitUntil(() => ends.Count > 0);
            (Request, string? error) = Assert.Single(ends);
            return error;
        }

        public void Dispose() => Server.Dispose();
    }
}
