/*
 * Carries out one request off the main loop and turns the way it ends into an Outcome. Run calls
 * Exchange, which sends the message and then either collects the body in memory or passes it in
 * fragments to the request's receiver, whose methods are called through OnMainLoop. The steps
 * share one deadline source, linked to the abort token: sending starts its clock, Stream restarts
 * it for each read, and OnMainLoop stops it while the main loop has its turn. Exceptions from any
 * step become states in Run's catch clauses.
 */
using System.Buffers;
using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;

namespace Kuai.Engine;

/// <summary>The part of a request that runs off the main loop.</summary>
internal sealed class HttpTransfer(HttpRequest request, CancellationTokenSource deadline, CancellationToken abort)
{
    /// <summary>On a slow line a fragment is handed over after this long, full or not, so that progress shows.</summary>
    private static readonly TimeSpan FragmentInterval = TimeSpan.FromMilliseconds(250);

    /// <summary>Never throws.</summary>
    public static async Task<Outcome> Run(HttpRequest request, CancellationToken abort)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(abort);
        try
        {
            return new(HttpRequestState.Finished, await new HttpTransfer(request, deadline, abort).Exchange());
        }
        catch (OperationCanceledException failure) when (failure.InnerException is TimeoutException)
        {
            // The .NET handler reports a connect timeout as a cancellation that wraps a
            // TimeoutException. This clause comes first because the next would also match if the
            // deadline had fired.
            return new(HttpRequestState.ConnectionTimedOut);
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            // An abort cancels the linked deadline too, so it also ends here.
            return new(HttpRequestState.TimedOut);
        }
        catch (Exception failure)
        {
            return new(HttpRequestState.Error, Failure: failure);
        }
    }

    private static HttpResponse Describe(HttpResponseMessage reply)
    {
        // Names match in any case. A name seen again replaces the earlier entry; several values
        // under one name become one string.
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in reply.Headers.NonValidated.Concat(reply.Content.Headers.NonValidated))
            headers[name] = values.ToString();

        // A Content-Range of "bytes 100-199/500" gives a RangeStart of 100 and a ResourceLength of
        // 500.
        return new HttpResponse((int)reply.StatusCode, reply.ReasonPhrase ?? "", headers)
        {
            ContentLength = reply.Content.Headers.ContentLength,
            RangeStart = reply.Content.Headers.ContentRange?.From,
            ResourceLength = reply.Content.Headers.ContentRange?.Length,
        };
    }

    private async Task<HttpResponse> Exchange()
    {
        using var message = NewMessage();

        // Content starts the clock once the connection stands. Without content there is no telling when that is.
        if (message.Content is null)
            deadline.CancelAfter(request.ConnectTimeout + request.Timeout);

        using var reply = await HttpClients.For(request).SendAsync(message, deadline.Token);
        var response = Describe(reply);
        if (request.Receiver is not { } receiver)
            return response with { Body = await ReadWhole(reply.Content) };

        await using var body = await reply.Content.ReadAsStreamAsync(deadline.Token);
        using var memory = MemoryPool<byte>.Shared.Rent(receiver.MaxFragmentSize);
        // The pool may rent out more than was asked for; the slice keeps fragments within the
        // receiver's limit.
        var buffer = memory.Memory[..receiver.MaxFragmentSize];
        // This takes in 304 as well. The receiver is not called, and Body keeps one fragment's
        // worth at most: with a limit of 4096, a 10000-byte error page is cut to 4096.
        if (!reply.IsSuccessStatusCode)
        {
            int length = await body.ReadAtLeastAsync(buffer, buffer.Length, throwOnEndOfStream: false, deadline.Token);
            return response with { Body = buffer[..length].ToArray() };
        }

        await OnMainLoop(() => receiver.Begin(response));
        await Stream(body, buffer, receiver, response.ContentLength);
        return response;
    }

    /// <summary>Checks the declared length first, and counts as well: a body may come without one.</summary>
    private async Task<byte[]> ReadWhole(HttpContent content)
    {
        int limit = request.MaxBodySize;
        long? declared = content.Headers.ContentLength;
        if (declared > limit)
            throw TooLarge(limit);

        await using var body = await content.ReadAsStreamAsync(deadline.Token);
        using var whole = new MemoryStream((int)(declared ?? 0));
        byte[] buffer = ArrayPool<byte>.Shared.Rent(0x10000);
        try
        {
            // The deadline is not renewed here, so the whole body must arrive within what is left
            // of it.
            for (int read; (read = await body.ReadAsync(buffer, deadline.Token)) > 0;)
            {
                // Tested before writing: with a limit of 100 and 90 bytes held, a read of 11
                // throws.
                if (read > limit - whole.Length)
                    throw TooLarge(limit);

                whole.Write(buffer, 0, read);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }

        // A body of its declared length fills the stream's buffer exactly, so it need not be copied.
        return whole.Length == whole.Capacity ? whole.GetBuffer() : whole.ToArray();
    }

    private static HttpRequestException TooLarge(int limit) => new(
        HttpRequestError.ConfigurationLimitExceeded,
        limit % (1 << 20) == 0 ? $"The reply is larger than {limit >> 20} MiB." : $"The reply is larger than {limit} bytes.");

    private HttpRequestMessage NewMessage()
    {
        var message = new HttpRequestMessage(request.Method, new Uri(request.Url, UriKind.Absolute));

        // The base library silently repeats a request without content when its connection drops, so a POST always has some.
        if (request.Body is not null || request.Method == HttpMethod.Post)
            message.Content = new RawContent(request.Body ?? [], onSending: () => deadline.CancelAfter(request.Timeout));

        if (request.RangeStart > 0)
            message.Headers.Range = new RangeHeaderValue(request.RangeStart, null);

        foreach (var (name, value) in request.Headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The header {name} holds a line break.");

            // Content headers such as Content-Type are refused here and go to the content instead;
            // without content they are dropped.
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content?.Headers.Add(name, value);
        }

        // Comes after the loop, so that a Content-Type from the request wins.
        if (message.Content is { } content)
            content.Headers.ContentType ??= new MediaTypeHeaderValue("application/octet-stream");

        return message;
    }

    private async Task Stream(Stream body, Memory<byte> buffer, IBodyReceiver receiver, long? length)
    {
        long received = 0;
        for (bool more = true; more;)
        {
            int filled = 0;
            long started = Stopwatch.GetTimestamp();
            try
            {
                while (more && filled < buffer.Length && Stopwatch.GetElapsedTime(started) < FragmentInterval)
                {
                    // Renewed for each read, so the timeout limits silence and not the whole
                    // download. It also restarts the clock that OnMainLoop stopped.
                    deadline.CancelAfter(request.Timeout);
                    int read = await body.ReadAsync(buffer[filled..], deadline.Token);
                    filled += read;
                    more = read > 0;
                }
            }
            finally
            {
                // Also when the connection broke: what did arrive need not be fetched again.
                if (filled > 0)
                    await HandOver(buffer[..filled]);
            }
        }

        Task HandOver(ReadOnlyMemory<byte> fragment) => OnMainLoop(() =>
        {
            receiver.Write(fragment.Span);
            received += fragment.Length;
            // Guarded apart from Write: a failing Progress is reported to the host and the
            // transfer goes on.
            MainLoop.Guard(() => receiver.Progress(received, length ?? received));
        });
    }

    private Task OnMainLoop(Action action)
    {
        // A busy main loop is not the server's fault.
        deadline.CancelAfter(Timeout.InfiniteTimeSpan);

        // Without this option SetResult could run the rest of the transfer on the main loop.
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        MainLoop.Post(() =>
        {
            try
            {
                // An abort may come while the action waits in the queue; the receiver is then left
                // alone.
                abort.ThrowIfCancellationRequested();
                action();
                done.SetResult();
            }
            catch (Exception failure)
            {
                // Rethrown at the await, so that Run sees it. Left to MainLoop.Guard, it would
                // only be reported and the transfer would wait for ever.
                done.SetException(failure);
            }
        });
        return done.Task;
    }

    public readonly record struct Outcome(HttpRequestState State, HttpResponse? Response = null, Exception? Failure = null);

    private sealed class RawContent(byte[] body, Action onSending) : ByteArrayContent(body)
    {
        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            // Runs before the first body byte, so the timeout covers the upload and the wait for
            // the reply, but not the connecting.
            onSending();
            return base.SerializeToStreamAsync(stream, context);
        }
    }
}
