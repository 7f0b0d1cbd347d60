/*
 * Puts a scripted server between the game and a local back end, so that a test can fail, delay or
 * watch one path while the others still get real answers. The constructor points the settings at
 * the scripted server and registers the listed paths with handlers that forward through Pass.
 * Restore and Delay later swap the handler of a path.
 */
using Kuai.Desktop;
using Kuai.LocalServer;
using static Kuai.Tests.Support.Paths;

namespace Kuai.Tests.Game;

/// <summary>A scripted server that passes every request on to a local server, until a test tells it otherwise.</summary>
internal sealed class Relay : IDisposable
{
    private readonly HttpClient client = new(new SocketsHttpHandler { UseProxy = false });
    private readonly LocalServerHost backEnd;

    public Relay(string folder)
    {
        Host = new HeadlessHost(folder);
        // Shares the host's clock, so a test that moves the clock ahead moves it for the back end
        // as well.
        backEnd = LocalServerHost.Start(folder, Host.Clock);
        Settings = Settings.For(backEnd);
        Settings.Config.ServiceUri = Settings.Config.ServerInfos["prod"].ServerUri = Server.Url;
        Restore(
            VersionCheck, SecretLogin, DeviceAutoLogin, TextUpdate, GuestLogin, GuestAutoLogin, Download, Upload, PostScore,
            GetScores, PlatformLogin, PlatformAutoLogin, GetRewards, Claim, UseItem);
    }

    public HeadlessHost Host { get; }

    public ScriptedServer Server { get; } = new();

    public Settings Settings { get; }

    public void Restore(params string[] paths)
    {
        foreach (string path in paths)
            Server.On(path, request => Reply.Ok(Pass(request)));
    }

    /// <summary>Holds the replies of a path back until the action that this returns is called.</summary>
    public Action Delay(string path)
    {
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Pass runs before the wait, so the back end has already acted on the request while its
        // reply is held.
        Server.On(path, request => Reply.Ok(Pass(request)).After(gate.Task));
        // SetResult throws when called twice, so the action works once for each Delay.
        return gate.SetResult;
    }

    /// <summary>The local server's answer.</summary>
    public byte[] Pass(RecordedRequest request)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, backEnd.Address + request.Path + request.Query);
        message.Content = new ByteArrayContent(request.Body);
        using var response = client.Send(message);
        using var body = new MemoryStream();
        response.Content.ReadAsStream().CopyTo(body);
        return body.ToArray();
    }

    public void Dispose()
    {
        Server.Dispose();
        backEnd.Dispose();
        client.Dispose();
    }
}
