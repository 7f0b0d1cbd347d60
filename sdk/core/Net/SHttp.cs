/*
 * Sends HTTP POST requests and turns each outcome into one callback. Both Send overloads end in
 * Post, which builds the request and hands its handler either the HTTP status with the body or,
 * when no response came, the number of the request state with null. The overload with two
 * callbacks adds a layer: a 200 reply goes through Handle to dataCallback, whose result becomes
 * the code, and anything else becomes a negative code.
 */
using System.Net;
using Google.Protobuf;
using Kuai.Engine;
using Nuv.Common;

namespace Nuv.Net;

/// <summary>Posts a body once and reports the outcome once, on a later frame.</summary>
public sealed class SHttp : SSingle<SHttp>
{
    /// <summary>
    /// Limits the connecting phase of every request, and the whole request when it comes through
    /// Send.
    /// </summary>
    private const int TimeoutSeconds = 10;

    private SHttp()
    {
    }

    /// <summary>Turns whatever happens into a <see cref="ResultCode"/>.</summary>
    public void Send(string uri, byte[] body, OnDataCallback? dataCallback, OnCodeCallback? callback)
    {
        Log.Info($"uri:{uri}");
        Send(uri, body, (status, reply) =>
        {
            // Only 200 counts as success: 404 arrives as -404 and even 201 as -201, without
            // dataCallback being run. A request that got no response gives its negated state
            // number.
            int code = status == (int)HttpStatusCode.OK ? Handle(uri, reply!, dataCallback) : -status;
            callback?.Invoke(code);
        });
    }

    public void Send(string uri, byte[] body, OnCallback? callback) => Post(uri, body, callback, TimeoutSeconds);

    /// <param name="timeout">In seconds.</param>
    public void Post(
        string url, byte[]? data, OnCallback? handler, int timeout, IReadOnlyDictionary<string, string?>? headers = null)
    {
        Log.Info($"<color=blue>HTTP Url: {url}</color>");
        var request = new HttpRequest(HttpMethod.Post, url)
        {
            Body = data,
            ConnectTimeout = TimeSpan.FromSeconds(TimeoutSeconds),
            Timeout = TimeSpan.FromSeconds(timeout),
        };

        foreach (var (name, value) in headers ?? Enumerable.Empty<KeyValuePair<string, string?>>())
        {
            // A header with a null value is left out, so callers can pass optional headers without
            // filtering them.
            if (value is not null)
                request.Headers[name] = value;
        }

        request.Send((_, response) =>
        {
            if (request.State == HttpRequestState.Finished && response is not null)
            {
                handler?.Invoke(response.StatusCode, response.Body);
                return;
            }

            Log.Info($"<color=maroon>HTTP req.State: {request.State}</color>");
            if (request.Exception is { } failure)
                Log.Info($"<color=maroon>err: {failure.GetType().Name}: {failure.Message}</color>");

            // The first argument is a state number here, not an HTTP status, and the null body
            // goes with it.
            handler?.Invoke((int)request.State, null);
        });
    }

    private static int Handle(string uri, byte[] reply, OnDataCallback? dataCallback)
    {
        try
        {
            // Without a dataCallback, a 200 reply counts as success unread.
            return dataCallback?.Invoke(reply) ?? ResultCode.Success;
        }
        catch (Exception error)
        {
            Log.Info($"<color=maroon>uri: {uri}</color>");
            Log.Info($"<color=maroon>resp_data: {reply.Length}</color>");
            // The type and the message: the whole exception would carry the build's source paths.
            Log.Info($"<color=maroon>err: {error.GetType().Name}: {error.Message}</color>");
            Log.Info($"<color=maroon>ret_code: {ResultCode.ProtocolError}</color>");

            // The code alone would send the user looking for a fault of the network.
            if (error is UnauthorizedAccessException or (IOException and not InvalidProtocolBufferException))
                Log.Alert($"A reply could not be stored: {error.Message}");

            return ResultCode.ProtocolError;
        }
    }
}
