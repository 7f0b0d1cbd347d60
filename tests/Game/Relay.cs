using Kuai.Desktop;
using Kuai.LocalServer;

namespace Kuai.Tests.Game;

/// <summary>A scripted server that passes every request on to a local server, until a test tells it otherwise.</summary>
internal sealed class Relay : IDisposable
{
    public const string VersionCheck = "/V1/Version/check";
    public const string SecretLogin = "/V1/Nuv/secretLogin";
    public const string DeviceAutoLogin = "/V1/Nuv/autoLogin";
    public const string TextUpdate = "/V1/Si18n/update";
    public const string GuestLogin = "/V1/Sas/authLogin";
    public const string GuestAutoLogin = "/V1/Sas/autoLogin";
    public const string Download = "/V1/Cloudstore/download";
    public const string Upload = "/V1/Cloudstore/upload";
    public const string PostScore = "/V1/Leaderboard/setLeaderboard";
    public const string GetScores = "/V1/Leaderboard/getLeaderboard";
    public const string PlatformLogin = "/V1/jovame/login";
    public const string PlatformAutoLogin = "/V1/jovame/autoLogin";
    public const string GetRewards = "/V1/jovame/getRewards";
    public const string Claim = "/V1/jovame/claimReward";
    public const string UseItem = "/V1/jovame/useItem";

    private readonly HttpClient client = new(new SocketsHttpHandler { UseProxy = false });
    private readonly LocalServerHost backEnd;

    public Relay(string folder)
    {
        Host = new HeadlessHost(folder);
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
        Server.On(path, request => Reply.Ok(Pass(request)).After(gate.Task));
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
