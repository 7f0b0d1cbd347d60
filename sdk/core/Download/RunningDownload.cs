using Kuai.Engine;

namespace Nuv.Net;

/// <summary>One request of the downloader, from its start to the call of its complete or error handler.</summary>
internal sealed class RunningDownload(QuequePack pack, PartialFile file, HttpRequest request) : IBodyReceiver
{
    private const int PartialContent = 206;
    private const int RangeRefused = 416;
    private const string ErrorPrefix = "Request Finished with Error! ";

    private int saveFileLength;

    /// <summary>The reply's body has replaced what it overlaps of the stored bytes.</summary>
    private bool began;

    public int MaxFragmentSize => 0x80000;

    public static void DownLoadLargeFile(QuequePack pack)
    {
        PartialFile file;
        try
        {
            file = new PartialFile(pack.saveFilePath);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            var unsent = HttpRequest.Failed(HttpMethod.Get, pack.srcFilePath, failure);
            pack.errorHander?.Invoke(unsent, null, WhyUnanswered(unsent));
            return;
        }

        var request = new HttpRequest(HttpMethod.Get, pack.srcFilePath) { RangeStart = file.Count };
        var download = new RunningDownload(pack, file, request);
        request.Receiver = download;
        request.Send((_, response) => download.End(response));
    }

    /// <summary>The reply says where its body belongs: a server is free to answer a range with the whole file.</summary>
    public void Begin(HttpResponse response)
    {
        long? start = response.StatusCode == PartialContent ? response.RangeStart : response.RangeStart ?? 0;
        if (start is null || start > file.Count)
        {
            file.DropRecord();
            throw new InvalidDataException("The server sent a range that does not join the bytes already stored.");
        }

        saveFileLength = (int)start;

        // With nothing stored there is nothing to lose, and a reply without a body is the empty file.
        if (file.Count == 0)
            TakeBody();
    }

    public void Write(ReadOnlySpan<byte> fragment)
    {
        if (!began)
            TakeBody();

        file.ProcessDownLoadFragments(fragment);
    }

    public void Progress(long received, long length) =>
        pack.progressHander?.Invoke(request, (int)received, (int)length, saveFileLength);

    /// <summary>
    /// Drops what the reply replaces. Only once a byte of it has come, so that a reply without a body, which is no part
    /// of the file, leaves the stored bytes for the next attempt.
    /// </summary>
    private void TakeBody()
    {
        file.CutTo(saveFileLength);
        began = true;
    }

    private static string WhyUnanswered(HttpRequest request) => request.State switch
    {
        HttpRequestState.Aborted => "Request Aborted!",
        HttpRequestState.ConnectionTimedOut => "Connection Timed Out!",
        HttpRequestState.TimedOut => "Processing the request Timed Out!",
        _ => ErrorPrefix + (request.Exception is { } cause ? cause.Message + "\n" + cause.StackTrace : "No Exception"),
    };

    private void End(HttpResponse? response)
    {
        string? error = response switch
        {
            null => WhyUnanswered(request),
            { IsSuccess: false } => "Request finished Successfully, but the server sent an error. " +
                $"Status Code: {response.StatusCode}-{response.Message} Message: {response.Text}",
            _ when !began => ErrorPrefix + $"The reply {response} brought no part of the file.",
            _ when file.Count < response.ResourceLength => ErrorPrefix + "The server sent only a part of the file.",
            _ => null,
        };

        try
        {
            if (error is null)
                pack.completeHander?.Invoke(request, response!, pack.arg);
            else
                pack.errorHander?.Invoke(request, response, error);
        }
        finally
        {
            // A refused range would be refused for ever, so the next attempt has to start over.
            if (error is null || response?.StatusCode == RangeRefused)
                file.DropRecord();
        }
    }
}
