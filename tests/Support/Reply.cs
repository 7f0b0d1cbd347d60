using System.Net.Sockets;
using System.Text;
using Google.Protobuf;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Kuai.Tests.Support;

/// <summary>What a <see cref="ScriptedServer"/> does with a request.</summary>
internal sealed record Reply(Func<HttpContext, Task> Write)
{
    /// <summary>Status 200 with a body that is no protobuf record.</summary>
    public static Reply Garbage { get; } = Ok([0xFF, 0xFF, 0xFF]);

    /// <summary>Holds the connection open and says nothing.</summary>
    public static Reply NoAnswer { get; } = new(context => Task.Delay(Timeout.Infinite, context.RequestAborted));

    /// <summary>Closes the connection without a word.</summary>
    public static Reply Drop { get; } = Raw([]);

    public static Reply Ok(byte[] body) => Status(200, body);

    public static Reply Ok(IMessage record) => Ok(record.ToByteArray());

    public static Reply Status(int status, byte[]? body = null) => new(async context =>
    {
        context.Response.StatusCode = status;
        if (body is null)
            return;

        context.Response.ContentLength = body.Length;
        await context.Response.Body.WriteAsync(body);
    });

    /// <summary>Sends these bytes in place of a reply, and closes the connection once all of them are out.</summary>
    public static Reply Raw(byte[] bytes) => new(async context =>
    {
        var socket = context.Features.GetRequiredFeature<IConnectionSocketFeature>().Socket;
        await socket.SendAsync(bytes);
        socket.Shutdown(SocketShutdown.Send);
        await NoAnswer.Write(context);
    });

    /// <summary>A head of the caller's making, its lines separated by "\n", and a body that need not agree with it.</summary>
    public static Reply Raw(string head, ReadOnlySpan<byte> body) =>
        Raw([.. Encoding.ASCII.GetBytes(head.ReplaceLineEndings("\r\n") + "\r\nConnection: close\r\n\r\n"), .. body]);

    /// <summary>Holds this reply back until <paramref name="gate"/> has ended.</summary>
    public Reply After(Task gate) => new(async context =>
    {
        await gate.WaitAsync(context.RequestAborted);
        await Write(context);
    });
}
