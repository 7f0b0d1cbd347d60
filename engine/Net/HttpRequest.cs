namespace Kuai.Engine;

/// <summary>One HTTP exchange. It is made, sent and aborted on the main loop, and its end is told there.</summary>
public sealed class HttpRequest(HttpMethod method, string url)
{
    /// <summary>An API reply is a few records; one far larger is a fault of the server, not something to hold.</summary>
    public const int DefaultMaxBodySize = 16 << 20;

    private Func<Task>? cancel;

    /// <summary>How many requests have been sent whose end has not been delivered yet.</summary>
    public static int InFlight { get; private set; }

    public HttpMethod Method => method;

    public string Url => url;

    public byte[]? Body { get; set; }

    public Dictionary<string, string> Headers { get; set; } = new(StringComparer.OrdinalIgnoreCase);

    public TimeSpan ConnectTimeout { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>The time for the reply, on top of the time to connect. For a streamed body, the longest silence.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(60);

    /// <summary>When above 0, asks for the resource from this byte to its end.</summary>
    public long RangeStart { get; set; }

    /// <summary>When set, a 2xx body is streamed to it, and of any other body one fragment at most is kept.</summary>
    public IBodyReceiver? Receiver { get; set; }

    /// <summary>
    /// The most bytes a body read whole may hold. A larger one ends the request in <see cref="HttpRequestState.Error"/>
    /// as soon as that shows, before it is held. A body streamed to a <see cref="Receiver"/> is not bounded.
    /// </summary>
    public int MaxBodySize { get; set; } = DefaultMaxBodySize;

    public HttpRequestState State { get; private set; }

    /// <summary>What ended the request in <see cref="HttpRequestState.Error"/>.</summary>
    public Exception? Exception { get; private set; }

    /// <summary>Stands for a request that could not even be prepared, so that it is reported like any other failure.</summary>
    public static HttpRequest Failed(HttpMethod method, string url, Exception cause) =>
        new(method, url) { State = HttpRequestState.Error, Exception = cause };

    /// <param name="onEnd">
    /// Runs exactly once, in a later frame. It gets a response only in <see cref="HttpRequestState.Finished"/>.
    /// </param>
    public void Send(Action<HttpRequest, HttpResponse?> onEnd)
    {
        if (State != HttpRequestState.Initial)
            throw new InvalidOperationException("A request can be sent only once.");

        var abort = new CancellationTokenSource();
        cancel = abort.CancelAsync;
        State = HttpRequestState.Processing;
        InFlight++;

        // On the pool from its first step: the first request loads and compiles the whole HTTP stack.
        Task.Run(async () =>
        {
            var outcome = await HttpTransfer.Run(this, abort.Token);
            MainLoop.Post(() =>
            {
                InFlight--;
                cancel = null;
                (State, var response, Exception) = abort.IsCancellationRequested ? new(HttpRequestState.Aborted) : outcome;
                onEnd(this, response);
            });
        });
    }

    /// <summary>Ends a request under way as aborted. No further fragment is handed over.</summary>
    public void Abort() => cancel?.Invoke();

    public override string ToString() => $"{Method} {Url}";
}
