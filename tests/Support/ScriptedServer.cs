/*
 * Runs Kestrel directly, without a web host, and passes every request through this class as its
 * application. A request is read whole, recorded, matched to a handler by path and answered by the
 * Reply that the handler returns. Tests script handlers and read the records from their own thread
 * while the server's threads use the same collections, hence the concurrent types. Stop and Resume
 * simulate an outage at an unchanged address.
 */
using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Kuai.Tests.Support;

/// <summary>
/// An HTTP server on loopback that answers each path as it is told to, and any other with 404. Handlers run on the
/// server's threads; what one of them throws fails the test when the server is disposed.
/// </summary>
internal sealed class ScriptedServer : IHttpApplication<HttpContext>, IDisposable
{
    private readonly ConcurrentDictionary<string, Func<RecordedRequest, Reply>> handlers = new();
    private readonly ConcurrentQueue<RecordedRequest> requests = new();
    /// <summary>
    /// Collected here because an exception on a server thread would not reach the test by itself.
    /// </summary>
    private readonly ConcurrentQueue<Exception> faults = new();
    /// <summary>
    /// Null while the server is stopped.
    /// </summary>
    private KestrelServer? kestrel;

    public ScriptedServer()
    {
        // Port 0 lets the system choose a free port; the real one is known only after the start,
        // so the address is read back from the server.
        kestrel = Listen(port: 0);
        Url = kestrel.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.Single();
    }

    /// <summary>Without a trailing slash.</summary>
    public string Url { get; }

    /// <summary>Everything received so far, oldest first.</summary>
    public IReadOnlyList<RecordedRequest> Requests => [.. requests];

    public IReadOnlyList<RecordedRequest> RequestsTo(string path) => [.. requests.Where(request => request.Path == path)];

    /// <summary>Replaces the path's earlier handler, if any.</summary>
    public void On(string path, Func<RecordedRequest, Reply> handler) => handlers[path] = handler;

    public void On(string path, Reply reply) => On(path, _ => reply);

    /// <summary>Refuses every connection until <see cref="Resume"/>.</summary>
    public void Stop()
    {
        kestrel?.Dispose();
        kestrel = null;
    }

    /// <summary>
    /// Takes the port from Url, so clients that hold the address can reach the server again. Does
    /// nothing if it is already running.
    /// </summary>
    public void Resume() => kestrel ??= Listen(new Uri(Url).Port);

    public void Dispose()
    {
        // Stops first, so the port is released even when the faults are then thrown.
        Stop();
        if (!faults.IsEmpty)
            throw new AggregateException(faults);
    }

    HttpContext IHttpApplication<HttpContext>.CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

    async Task IHttpApplication<HttpContext>.ProcessRequestAsync(HttpContext context)
    {
        using var body = new MemoryStream();
        await context.Request.Body.CopyToAsync(body);
        var request = new RecordedRequest(
            context.Request.Method,
            context.Request.Path.Value!,
            context.Request.QueryString.Value ?? "",
            context.Request.Headers.ToDictionary(it => it.Key, it => it.Value.ToString(), StringComparer.OrdinalIgnoreCase),
            body.ToArray(),
            context.Connection.Id);
        // Recorded before the reply is written, so a test that has seen the reply also finds the
        // request.
        requests.Enqueue(request);
        await ReplyTo(request).Write(context);
    }

    void IHttpApplication<HttpContext>.DisposeContext(HttpContext context, Exception? exception)
    {
    }

    private KestrelServer Listen(int port)
    {
        var options = new KestrelServerOptions();
        options.Listen(IPAddress.Loopback, port);
        var sockets = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        var server = new KestrelServer(Options.Create(options), sockets, NullLoggerFactory.Instance);
        // Starting on a pool thread keeps the blocking wait from deadlocking on a synchronization
        // context of the caller.
        Task.Run(() => server.StartAsync(this, CancellationToken.None)).GetAwaiter().GetResult();
        return server;
    }

    private Reply ReplyTo(RecordedRequest request)
    {
        // Covers only the choice of a reply. Writing happens outside, so a NoAnswer cancelled by a
        // departing client is not counted as a fault.
        try
        {
            return handlers.TryGetValue(request.Path, out var handler) ? handler(request) : Reply.Status(404);
        }
        catch (Exception fault)
        {
            faults.Enqueue(fault);
            // The client still gets an answer, so the test need not hang until the fault surfaces
            // in Dispose.
            return Reply.Status(500);
        }
    }
}

/// <param name="Query">As it was sent, with its "?".</param>
internal sealed record RecordedRequest(
    string Method, string Path, string Query, IReadOnlyDictionary<string, string> Headers, byte[] Body, string Connection);
