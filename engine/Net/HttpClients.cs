using System.Collections.Concurrent;
using System.Net;

namespace Kuai.Engine;

/// <summary>The connection pools, one for each mix of the settings that the base library fixes per pool.</summary>
internal static class HttpClients
{
    private static readonly ConcurrentDictionary<(TimeSpan Connect, bool Redirect), HttpMessageInvoker> Pools = new();

    /// <summary>Only a GET follows redirects: anything else would be sent a second time, or lose its body.</summary>
    public static HttpMessageInvoker For(HttpRequest request) =>
        Pools.GetOrAdd((request.ConnectTimeout, request.Method == HttpMethod.Get), static settings => new(new SocketsHttpHandler
        {
            ConnectTimeout = settings.Connect,
            AllowAutoRedirect = settings.Redirect,
            UseCookies = false,
            Proxy = new SystemProxy(),
            PooledConnectionLifetime = TimeSpan.FromMinutes(10),
        }));

    /// <summary>The system's proxy, except for loopback, which no proxy could reach.</summary>
    private sealed class SystemProxy : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => HttpClient.DefaultProxy.Credentials;
            set => throw new NotSupportedException();
        }

        public Uri? GetProxy(Uri destination) => destination.IsLoopback ? null : HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
