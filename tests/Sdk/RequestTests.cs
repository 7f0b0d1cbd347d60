/*
 * Checks the network layer from the bottom up: the result codes of SHttp, the signing done by the
 * device and player services, and the token expiry rules of MsgService. The rig's scripted server
 * supplies the replies and records the requests, while CodeOf turns each callback into a value
 * that can be compared.
 */
using System.Net;
using System.Net.Sockets;
using Nuv;
using Nuv.Common;
using Nuv.Net;
using Nuv.Proto;
using static Kuai.Tests.Sdk.SdkRig;
using static Kuai.Tests.Support.Paths;

namespace Kuai.Tests.Sdk;

public sealed class RequestTests : FolderTest
{
    [Fact]
    public void Every_outcome_of_a_request_has_its_result_code() => Start(static folder =>
    {
        using var rig = new SdkRig(folder);
        int Send(string url, OnDataCallback? parser) => rig.Host.CodeOf(done => SHttp.Instance.Send(url, [1], parser, done));
        // Throws on bytes that are no message, which the sender has to turn into code 3.
        static int Parse(byte[] data) => (int)SCodeResponse.Parser.ParseFrom(data).Code;

        (Reply Reply, int Code)[] cases =
        [
            (Code(1), 1), (Code(999), 999), (Reply.Ok([]), 0), (Reply.Garbage, 3), (Reply.Status(500), -500), (Reply.Drop, -4),
        ];
        foreach (var (reply, code) in cases)
        {
            rig.Server.On("/", reply);
            Assert.Equal(code, Send(rig.Server.Url, Parse));
            // Exactly one request per send shows that failures are not retried at this level.
            Assert.Single(rig.TakePaths());
        }

        Assert.Contains("resp_data: 3", rig.Host.LogLines);
        rig.Server.On("/", Reply.Garbage);
        // Without a parser the body is not looked at, so even garbage counts as success.
        Assert.Equal(1, Send(rig.Server.Url, parser: null));
        Assert.Equal(-4, Send("http://127.0.0.1:1/refused", Parse));
        Assert.Equal(-4, Send("/no/address", Parse));

        // Both time-outs take real seconds, so they run side by side. Nobody accepts, so the TLS handshake never ends.
        using var deaf = new TcpListener(IPAddress.Loopback, 0);
        deaf.Start();
        int? unconnected = null;
        SHttp.Instance.Send($"https://{deaf.LocalEndpoint}", [1], Parse, code => unconnected = code);
        rig.Server.On("/", Reply.NoAnswer);
        Assert.Equal(-7, Send(rig.Server.Url, Parse));
        // A connection that is never completed gives -6, an answer that never comes -7. This send
        // began first and is not waited for, so it has to be over by the time the other one ends.
        Assert.Equal(-6, unconnected);
        Assert.Contains("HTTP req.State: TimedOut", rig.Host.LogLines);
    });

    [Fact]
    public void Requests_are_signed_with_the_app_secret_with_the_session_or_not_at_all() => Start(static folder =>
    {
        using var rig = new SdkRig(folder);
        rig.Start();
        AssertSigned(rig.Last(VersionCheck), AppSecret);
        AssertSigned(rig.Last(SecretLogin), AppSecret);
        AssertSigned(rig.Last(GuestLogin), AppSecret);

        var device = SSecretLoginRequest.Parser.ParseFrom(rig.Last(SecretLogin).Body);
        var player = SAuthLoginRequest.Parser.ParseFrom(rig.Last(GuestLogin).Body);
        Assert.Matches("^[0-9a-zA-Z]{32}$", device.ClientKey);
        // SignKey is the client key encrypted with the server's public key, so decrypting it must
        // give back what the same request carries.
        Assert.Equal((device.ClientKey, player.ClientKey), (rig.Decrypt(device.SignKey), rig.Decrypt(player.SignKey)));

        // After login the signing key is the client key followed by the access token. Device and
        // player each have their own pair.
        string deviceSession = device.ClientKey + "secret-access-first";
        string playerSession = player.ClientKey + "secret-access-first";
        var message = new SAccountRequest { AccountUid = "body" };
        // The body's code is 1 while the HTTP status is 200, which tells the two kinds of callback
        // apart: the last two sends receive the status.
        rig.Server.On("/x", Code(1));
        (Action<OnCodeCallback> Send, string? Key, int Result)[] sends =
        [
            (done => NuvSdk.Instance.sendMessage("/x", message, null, done), deviceSession, 1),
            (done => AccountService.Instance.sendMessage("/x", message, null, done), playerSession, 1),
            (done => AccountService.Instance.sendUnSignedMessage("/x", message, null, done), null, 1),
            (done => NuvSdk.Instance.sendMessage("/x", message, (s, _) => done(s)), deviceSession, 200),
            (done => AccountService.Instance.sendUnSignedMessage("/x", message, (s, _) => done(s)), null, 200),
        ];
        foreach (var (send, key, result) in sends)
        {
            Assert.Equal(result, rig.Host.CodeOf(send));
            AssertSigned(rig.Last("/x"), key);
        }

        // Searching the log and all files together catches a secret that was written in the clear
        // anywhere. The prefix "secret-" covers the app secret, the tokens and the guest
        // credential.
        string files = string.Concat(Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(File.ReadAllText));
        foreach (string secret in new[] { "secret-", device.ClientKey, player.ClientKey, player.SignKey, "RSAKeyValue" })
            Assert.DoesNotContain(secret, rig.LogText + files);

        // The account files must exist, or the search above would prove nothing about them.
        Assert.All(NuvSdk.AccountFileNames, name => Assert.True(File.Exists(PathOf(name))));
    });

    [Fact]
    public void A_token_holds_through_its_last_second() => Start(static folder =>
    {
        using var rig = new SdkRig(folder);
        // Without a login function the client cannot renew its session, so the expiry codes reach
        // the caller.
        var client = new MsgService("test", rig.Server.Url, autoLoginFunc: null);
        Assert.Equal(300, rig.Host.CodeOf(client.checkAccount));

        // The access token ends now and the refresh token one second later. At the moment of
        // expiry the account is still valid and gives 1. One second on, only the refresh token
        // holds, which gives 104, and after another second neither does, which gives 105.
        client.onLoginSucess(new SAccountInfo { AccessTokenExpires = rig.Now, RefreshTokenExpires = rig.Now + 1 });
        Assert.Equal(1, rig.Host.CodeOf(client.checkAccount));
        rig.Pass(1);
        Assert.Equal(104, rig.Host.CodeOf(client.checkAccount));
        rig.Pass(1);
        // An expired session stops the message before it is sent, so the server sees no request.
        Assert.Equal(105, rig.Host.CodeOf(done => client.sendMessage("/x", new SAccountRequest(), null, done)));
        Assert.Empty(rig.TakePaths());
    });
}
