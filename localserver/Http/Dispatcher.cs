using Google.Protobuf;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Nuv.Proto;

namespace Kuai.LocalServer;

/// <summary>Returns the reply to a call, or throws a <see cref="RefusalException"/>.</summary>
internal delegate IMessage Handler(ApiCall call);

/// <summary>Runs each request as one transaction, which is on disk before the reply leaves.</summary>
internal sealed class Dispatcher(Dictionary<string, Handler> routes, Database database, Action<Exception>? onFault)
    : IHttpApplication<IFeatureCollection>
{
    public IFeatureCollection CreateContext(IFeatureCollection contextFeatures) => contextFeatures;

    public void DisposeContext(IFeatureCollection context, Exception? exception)
    {
    }

    public async Task ProcessRequestAsync(IFeatureCollection context)
    {
        var request = context.GetRequiredFeature<IHttpRequestFeature>();
        var response = context.GetRequiredFeature<IHttpResponseFeature>();
        if (!HttpMethods.IsPost(request.Method) || !routes.TryGetValue(request.Path, out var handler))
        {
            response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        byte[] reply = Answer(handler, new ApiCall(body.ToArray(), SignatureIn(request.QueryString))).ToByteArray();
        response.Headers.ContentLength = reply.Length;
        await context.GetRequiredFeature<IHttpResponseBodyFeature>().Stream.WriteAsync(reply);
    }

    private static string SignatureIn(string query)
    {
        const string Key = "sign=";
        return Array.Find(query.Split('?', '&'), pair => pair.StartsWith(Key, StringComparison.Ordinal))?[Key.Length..] ?? "";
    }

    private IMessage Answer(Handler handler, ApiCall call)
    {
        try
        {
            return database.InTransaction(() => handler(call));
        }
        catch (RefusalException refusal)
        {
            // Every reply of both protocols has its code as field 1, so this one record reads as any of them.
            return new SCodeResponse { Code = (RespCode)refusal.Code };
        }
        catch (Exception fault)
        {
            onFault?.Invoke(fault);
            throw;
        }
    }
}
