using Kuai.Engine;
using Nuv.Common;

namespace Kuai.Tests.Support;

internal static class Requests
{
    /// <summary>Waits until no request is under way.</summary>
    public static void Settle(this HeadlessHost host) => host.WaitUntil(() => HttpRequest.InFlight == 0);

    /// <summary>Runs a request, and whatever it leads to, and gives the one code that it reported.</summary>
    public static int CodeOf(this HeadlessHost host, Action<OnCodeCallback> send)
    {
        List<int> codes = [];
        send(codes.Add);
        host.WaitUntil(() => codes.Count > 0 && HttpRequest.InFlight == 0);
        return Assert.Single(codes);
    }
}
