/*
 * Serves the dispatcher over HTTP/1 on the loopback interface. The constructor blocks until the
 * server listens, so Address is usable as soon as the object exists, and Dispose blocks while the
 * server stops.
 */
using System.Net;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Kuai.LocalServer;

/// <summary>Kestrel without a host, which would cost start-up time and memory, and take over the process's signals.</summary>
internal sealed class LoopbackListener : IDisposable
{
    /// <summary>
    /// 1 &lt;&lt; 20 is 1,048,576 bytes; a larger body fails while it is being read, before a
    /// handler runs.
    /// </summary>
    private const int MaxBodySize = 1 << 20;

    private static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(2);

    private readonly KestrelServer server;

    public LoopbackListener(Dispatcher dispatcher)
    {
        var options = new KestrelServerOptions { AddServerHeader = false, Limits = { MaxRequestBodySize = MaxBodySize } };
        options.Listen(IPAddress.Loopback, port: 0, listen => listen.Protocols = HttpProtocols.Http1);
        var sockets = Options.Create(new SocketTransportOptions { IOQueueCount = 0 });
        var log = NullLoggerFactory.Instance;

        server = new KestrelServer(Options.Create(options), new SocketTransportFactory(sockets, log), log);
        server.StartAsync(dispatcher, CancellationToken.None).GetAwaiter().GetResult();
        // Port 0 lets the system pick a free port, so the real address is known only after
        // StartAsync.
        Address = server.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.First();
    }

    public string Address { get; }

    public void Dispose()
    {
        // Requests still running after two seconds are cut off.
        using var deadline = new CancellationTokenSource(StopPatience);
        server.StopAsync(deadline.Token).GetAwaiter().GetResult();
        server.Dispose();
    }
}
