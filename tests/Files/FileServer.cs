using System.Globalization;
using Kuai.Engine;

namespace Kuai.Tests.Files;

/// <summary>Files to serve, and a file server's ways as a handler for a <see cref="ScriptedServer"/>.</summary>
internal static class FileServer
{
    public static Texture Picture { get; } = new(2, 1, [255, 0, 0, 255, 0, 0, 255, 255]);

    public static byte[] Noise(int length)
    {
        byte[] bytes = new byte[length];
        new Random(length).NextBytes(bytes);
        return bytes;
    }

    /// <summary>Honours ranges, and drops the connection on reaching byte <paramref name="cutAt"/> of the file.</summary>
    public static Func<RecordedRequest, Reply> Serve(byte[] file, int? cutAt = null) => request =>
    {
        int start = RangeOf(request) is { } range ? int.Parse(range["bytes=".Length..^1], CultureInfo.InvariantCulture) : 0;
        if (start >= file.Length && start > 0)
            return Reply.Status(416);

        string head = start == 0 ? "200 OK" : $"206 Partial\nContent-Range: bytes {start}-{file.Length - 1}/{file.Length}";
        return Reply.Raw($"HTTP/1.1 {head}\nContent-Length: {file.Length - start}", file.AsSpan(start..(cutAt ?? file.Length)));
    };

    public static string? RangeOf(RecordedRequest request) => request.Headers.GetValueOrDefault("Range");

    public static Texture? AnswerOf(HeadlessHost host, Action<Action<Texture?>> load)
    {
        var answers = new List<Texture?>();
        load(answers.Add);
        host.WaitUntil(() => answers.Count > 0);
        return Assert.Single(answers);
    }
}
