/*
 * Checks HttpRequest against scripted servers on the loopback interface: how requests end, which
 * thread hears of it, and what is never repeated or sent through a proxy. Each test runs isolated
 * with a HeadlessHost of its own, whose loop has to be turned for a reply to be delivered. Send
 * does that and checks the delivery itself, so the tests only look at the response and the state.
 */
using System.Net;
using System.Net.Sockets;
using Kuai.Engine;

namespace Kuai.Tests.Engine;

public sealed class HttpTests
{
    [Fact]
    public void A_reply_of_any_status_arrives_on_the_main_loop_over_one_kept_connection() => Isolated.Run(static () =>
    {
        var host = new HeadlessHost();
        using var server = new ScriptedServer();
        // An error status with a body still counts as a finished request, not as a failed one.
        server.On("/echo", request => Reply.Status(503, request.Body));

        var request = Post(server.Url + "/echo?v=1", [1, 2, 3]);
        request.Headers["X-Tag"] = "tag";
        var response = Send(host, request)!;
        Assert.Equal((HttpRequestState.Finished, 503), (request.State, response.StatusCode));
        Assert.Equal([1, 2, 3], response.Body);
        Assert.Equal(("?v=1", "tag"), (server.Requests[0].Query, server.Requests[0].Headers["x-tag"]));

        // Nothing is scripted for this path, which the server answers with 404.
        Assert.Equal(404, Send(host, Post(server.Url + "/other"))!.StatusCode);
        Assert.Equal(server.Requests[0].Connection, server.Requests[1].Connection);
    });

    [Fact]
    public void Requests_without_a_reply_end_in_states_of_their_own() => Isolated.Run(static () =>
    {
        var host = new HeadlessHost();
        using var server = new ScriptedServer();
        server.On("/silent", Reply.NoAnswer);
        server.On("/babble", Reply.Raw("no HTTP at all", []));
        // Promises 9 bytes and delivers 1: a body cut short must be an error, not a shorter reply.
        server.On("/short", Reply.Raw("HTTP/1.1 200 OK\nContent-Length: 9", [1]));
        var brief = TimeSpan.FromMilliseconds(100);

        // The first three can't be sent over HTTP at all; the last two reach the server and get a
        // broken reply.
        foreach (string url in new[] { "", "no address", "file:///etc/hosts", server.Url + "/babble", server.Url + "/short" })
            Assert.Equal(HttpRequestState.Error, EndOf(Post(url)));

        Assert.Equal(HttpRequestState.TimedOut, EndOf(new(HttpMethod.Post, server.Url + "/silent") { Timeout = brief }));

        // Nobody accepts, so the TLS handshake never ends. Equal time-outs must not turn this into a request time-out.
        using var deaf = new TcpListener(IPAddress.Loopback, 0);
        deaf.Start();
        var unheard = Post($"https://{deaf.LocalEndpoint}");
        unheard.ConnectTimeout = unheard.Timeout = brief;
        Assert.Equal(HttpRequestState.ConnectionTimedOut, EndOf(unheard));

        var aborted = Post(server.Url + "/silent");
        // Posted, so that it runs once the loop turns inside Send, when the request is already
        // under way.
        MainLoop.Post(aborted.Abort);
        Assert.Equal(HttpRequestState.Aborted, EndOf(aborted));

        HttpRequestState EndOf(HttpRequest request)
        {
            Assert.Null(Send(host, request));
            return request.State;
        }
    });

    [Fact]
    public void A_post_is_never_sent_twice() => Isolated.Run(static () =>
    {
        var host = new HeadlessHost();
        using var server = new ScriptedServer();
        server.On("/drop", Reply.Drop);
        server.On("/moved", Reply.Raw("HTTP/1.1 307 Moved\nLocation: /drop", []));

        // The warm-up leaves an open connection behind. When such a reused connection breaks, an
        // HTTP client may resend the request by itself, which could carry out a purchase or a
        // score change twice. Requests with and without a body are both tried.
        foreach (byte[]? body in new byte[]?[] { null, [1] })
        {
            Send(host, Post(server.Url + "/warm-up"));
            Assert.Null(Send(host, Post(server.Url + "/drop", body)));
        }

        // A 307 asks for the same POST at the new address; it has to come back as the reply
        // instead of being followed.
        Assert.Equal(307, Send(host, Post(server.Url + "/moved"))!.StatusCode);
        // One for each body. A third would mean a resend or a followed redirect.
        Assert.Equal(2, server.RequestsTo("/drop").Count);
    });

    [Fact]
    public void Loopback_is_reached_directly_whatever_the_system_proxy() => Isolated.Run(static () =>
    {
        var host = new HeadlessHost();
        using var server = new ScriptedServer();
        using var proxy = new ScriptedServer();
        var before = HttpClient.DefaultProxy;
        // Both hosts are assigned to the proxy, so the near request reaches its server only if
        // loopback skips the proxy. The far name can't be resolved, so that request can arrive
        // only through it.
        HttpClient.DefaultProxy = new ProxyFor(new Uri(proxy.Url), before, new Uri(server.Url).Authority, "far.invalid");
        try
        {
            Send(host, Post(server.Url + "/near"));
            Send(host, Post("http://far.invalid/far"));
        }
        finally
        {
            HttpClient.DefaultProxy = before;
        }

        Assert.Equal(("/near", "/far"), (server.Requests.Single().Path, proxy.Requests.Single().Path));
    });

    private static HttpRequest Post(string url, byte[]? body = null) => new(HttpMethod.Post, url) { Body = body };

    /// <summary>
    /// Sends the request, turns the loop until it has ended and returns the response, or null if
    /// there was none.
    /// </summary>
    private static HttpResponse? Send(HeadlessHost host, HttpRequest request)
    {
        var ends = new List<(int Thread, HttpResponse? Response)>();
        request.Send((_, response) => ends.Add((Environment.CurrentManagedThreadId, response)));
        // Checked before the loop turns: the callback must not run inside Send itself.
        Assert.Equal((0, 1), (ends.Count, HttpRequest.InFlight));
        host.WaitUntil(() => HttpRequest.InFlight == 0);
        // Exactly one call is allowed, on the thread that turns the loop.
        Assert.Equal(Environment.CurrentManagedThreadId, Assert.Single(ends).Thread);
        return ends[0].Response;
    }

    /// <summary>The system proxy is shared with the tests that run alongside, so only the named hosts are diverted.</summary>
    private sealed class ProxyFor(Uri proxy, IWebProxy others, params string[] hosts) : IWebProxy
    {
        public ICredentials? Credentials { get; set; }

        /// <summary>
        /// The authority includes a port that isn't the default, so servers of other tests on the
        /// same loopback address aren't diverted.
        /// </summary>
        public Uri? GetProxy(Uri destination) => hosts.Contains(destination.Authority) ? proxy : others.GetProxy(destination);

        /// <summary>
        /// A named host must not count as bypassed, or the client would connect to it directly.
        /// </summary>
        public bool IsBypassed(Uri host) => !hosts.Contains(host.Authority) && others.IsBypassed(host);
    }
}
