/*
 * Checks where SFSService.LoadImage takes an image from, be it package, cache or network, and what
 * it leaves on disk. Start packages a catalogue that lists logo as v1 with .png, then makes the
 * host; Load asks for logo and waits for one answer. A fetch uses the address given, or else the
 * base from SetUri, and its result is stored in SFSCache under md5 plus ext. The requests recorded
 * by ScriptedServer tell a cached answer from a fetched one.
 */
using System.Net.Sockets;
using System.Text;
using Google.Protobuf;
using Kuai.Engine;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http.Features;
using Nuv;
using Nuv.Proto;

namespace Kuai.Tests.Files;

public sealed class SfsServiceTests : FolderTest
{
    [Fact]
    public void The_package_serves_its_own_version_and_any_name_it_does_not_list() => Start(static path =>
    {
        Start(path);
        var packaged = new Texture(1, 1, [9, 9, 9, 9]);
        Resources.Add("logo", packaged);
        Resources.Add("unlisted", packaged);
        (string? Name, string? Md5, string? Ext, Texture? Expected)[] cases =
        [
            ("logo", "v1", ".png", packaged),
            ("logo", "v2", "", packaged),
            ("unlisted", "v2", ".png", packaged),
            ("logo", "v2", ".png", null),
            ("logo", "v1", ".jpg", null),
            ("missing", null, null, null),
            (null, "v1", ".png", null),
        ];
        // No address is set and the host is not stepped, so answers must come from the package
        // before LoadImage returns. For the listed logo, another md5 or ext gives null, except
        // that an empty ext is accepted even with v2; the unlisted name is served despite its md5.
        foreach (var (name, md5, ext, expected) in cases)
        {
            var answers = new List<Texture?>();
            SFSService.GetInstance().LoadImage(name, md5, ext, null, answers.Add);
            Assert.Equal([expected], answers);
        }
    });

    [Fact]
    public void Overlapping_requests_share_one_fetch_and_later_ones_read_the_cache() => Start(static path =>
    {
        var host = Start(path);
        using var server = new ScriptedServer();
        var service = SFSService.GetInstance();
        // Spaces around the base are trimmed, and the text that is no address leaves the earlier
        // base in force.
        service.SetUri($" {server.Url}/images ");
        service.SetUri("no address");

        server.On("/images/v1.png", Reply.Ok(FileServer.Picture.Encode(ImageFormat.Png)));
        var answers = new List<(int Caller, Texture? Texture)>();
        // No logo image is in Resources here, so even v1 goes to the network. The call made inside
        // this callback is answered after those already waiting, with the same texture.
        service.LoadImage("logo", "v1", ".png", null, texture =>
        {
            answers.Add((1, texture));
            service.LoadImage("logo", "v1", ".png", null, again => answers.Add((3, again)));
        });
        service.LoadImage("logo", "v1", ".png", null, null);
        service.LoadImage("logo", "v1", ".png", null, texture => answers.Add((2, texture)));
        host.WaitUntil(() => answers.Count > 0);
        Assert.Equal([1, 2, 3], answers.Select(answer => answer.Caller));
        Assert.NotNull(Assert.Single(answers.Select(answer => answer.Texture).Distinct()));
        Assert.Single(server.Requests);

        (string Ext, ImageFormat? Format)[] kinds =
        [
            (".PNG", ImageFormat.Png), (".jpg", ImageFormat.Jpeg), (".exr", ImageFormat.Exr), (".tga", ImageFormat.Tga),
            (".gif", null),
        ];
        // The server sends PNG whatever the ext, and the cache file is written in the format that
        // ext names, with .PNG treated as .png. The .gif loads but is not stored, so it costs two
        // requests.
        foreach (var (ext, format) in kinds)
        {
            server.On("/images/v2" + ext, Reply.Ok(FileServer.Picture.Encode(ImageFormat.Png)));
            Assert.Equal((2, 2), (Load(host, "v2", ext)?.Width, Load(host, "v2", ext)?.Width));
            Assert.Equal(format is null ? 2 : 1, server.RequestsTo("/images/v2" + ext).Count);
            if (format is not null)
                Assert.Equal(FileServer.Picture.Encode(format.Value), File.ReadAllBytes($"{path}/SFSCache/v2{ext}"));
        }
    });

    [Fact]
    public void A_failed_fetch_or_a_name_that_leaves_the_cache_stores_nothing() => Start(static path =>
    {
        var host = Start(path);
        using var server = new ScriptedServer();
        byte[] image = FileServer.Picture.Encode(ImageFormat.Png);
        string uri = server.Url + "/image";
        // A 404 fails even with a valid image as its body. Each try sends its own request, so a
        // failure is not remembered.
        foreach (var reply in new[] { Reply.Status(404, image), Reply.Garbage, Reply.Ok(image[..40]) })
        {
            server.On("/image", reply);
            Assert.Null(Load(host, "v2", ".png", uri));
        }

        server.On("/image", Reply.Ok(image));
        File.WriteAllBytes(path + "/secret.png", image);
        // The server's reply and secret.png are both valid images, so a null comes from the name.
        // In the second case neither part climbs out alone, but "." joined to "./secret.png" gives
        // "../secret.png".
        foreach (var (md5, ext) in new[] { ("../secret", ".png"), (".", "./secret.png"), ("..\\x", ".png"), ("../x", ".png") })
            Assert.Null(Load(host, md5, ext, uri));

        Assert.Equal(3, server.Requests.Count);
        Assert.Single(Directory.GetFiles(path, "*", SearchOption.AllDirectories));
        Assert.NotNull(Load(host, "v2", ".png", uri));
    });

    [Fact]
    public void An_image_larger_than_its_cap_is_refused_before_it_is_held() => Start(static path =>
    {
        var host = Start(path);
        Log.Enabled = true;
        using var server = new ScriptedServer();
        const int Cap = TextureLoader.MaxImageSize;

        // Either head is followed by a little more than the cap: one says so at once, the other never says how much.
        foreach (bool declared in new[] { true, false })
        {
            var sent = new TaskCompletionSource<long>(TaskCreationOptions.RunContinuationsAsynchronously);
            string head = declared ? $"HTTP/1.1 200 OK\nContent-Length: {400 << 20}" : "HTTP/1.1 200 OK";
            server.On("/image", Flood(head, Cap + (1 << 20), sent));
            Assert.Null(Load(host, "v2", ".png", server.Url + "/image"));
            Assert.EndsWith("error: The reply is larger than 64 MiB.", host.LogLines[^1]);
            Assert.True(sent.Task.Wait(TimeSpan.FromSeconds(30)));
            // A declared 400 MiB must be refused from the head, before a cap's worth of body has
            // gone out. Without a length the excess shows only by counting, so no such bound is
            // asserted.
            if (declared)
                Assert.InRange(sent.Task.Result, 0, Cap - 1);
        }

        Assert.Empty(Directory.GetFiles(path, "*", SearchOption.AllDirectories));
    });

    /// <summary>Sends the head and then zeros as fast as they are taken, until the connection breaks or all are out.</summary>
    private static Reply Flood(string head, long length, TaskCompletionSource<long> sent) => new(async context =>
    {
        // Writing to the raw socket lets the test choose the head and count what is taken. Where
        // no length is declared, shutting down the sending side marks the end of the body.
        var socket = context.Features.GetRequiredFeature<IConnectionSocketFeature>().Socket;
        byte[] chunk = new byte[1 << 20];
        long count = 0;
        try
        {
            await socket.SendAsync(Encoding.ASCII.GetBytes(head.ReplaceLineEndings("\r\n") + "\r\nConnection: close\r\n\r\n"));
            // A send may take less than the whole chunk, so the returned sizes are added up.
            while (count < length)
                count += await socket.SendAsync(chunk);

            socket.Shutdown(SocketShutdown.Send);
        }
        catch (SocketException)
        {
        }

        // Reached after a full send and after a broken connection alike, so the waiting test gets
        // its count either way.
        sent.SetResult(count);
        await Reply.NoAnswer.Write(context);
    });

    private static HeadlessHost Start(string path)
    {
        var catalogue = new SFSFileInfoDb { Fileinfos = { ["logo"] = new SFSFileInfo { Md5 = "v1", Ext = ".png" } } };
        Resources.Add("sfs.gp", catalogue.ToByteArray());
        return new HeadlessHost(path);
    }

    private static Texture? Load(HeadlessHost host, string md5, string ext, string? uri = null) =>
        FileServer.AnswerOf(host, answer => SFSService.GetInstance().LoadImage("logo", md5, ext, uri, answer.Invoke));
}
