/*
 * Talks to a local server over plain HTTP, without the SDK, so that tests choose the path, the
 * body and the signing key themselves. Post signs and sends the bytes, Ask turns a successful
 * reply into a message, and Code reads just the result number. The login helpers build on these
 * and return what later requests need. The folder, clock and fault list outlive a Restart; the
 * server object does not.
 */
using System.Security.Cryptography;
using System.Text;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using Jovamepb;
using Kuai.LocalServer;
using Nuv.Proto;

namespace Kuai.Tests.LocalServer;

/// <summary>A server in a folder of its own, and the means to send it what the real client never would.</summary>
internal sealed class WireClient : IDisposable
{
    /// <summary>
    /// Part of every session key built here, so logins and later signatures have to use the same
    /// value.
    /// </summary>
    public const string ClientKey = "0123456789abcdefghijABCDEFGHIJxy";

    private readonly TempFolder folder = new();
    /// <summary>
    /// Keeps requests to the local address from going through a proxy set up on the machine.
    /// </summary>
    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>
    /// Clock and Faults are set by their initializers before this runs. Faults collects the
    /// exceptions that the server reports.
    /// </summary>
    public WireClient() => Server = LocalServerHost.Start(folder.Path, Clock, Faults.Add);

    public ManualClock Clock { get; } = new();

    public LocalServerHost Server { get; private set; }

    public List<Exception> Faults { get; } = [];

    public string DatabasePath => Path.Combine(folder.Path, LocalServerHost.DatabaseName);

    public string AppSecret => Server.CreateConfig().AppSecret;

    public static NuvCommonInfo Context(string device = "device") => new() { AppUid = "jov101", AdjustId = device };

    public void Restart()
    {
        // The old server has to let go of the database before the new one opens it. Post reads the
        // address for each request, so it follows if that changes.
        Server.Dispose();
        Server = LocalServerHost.Start(folder.Path, Clock, Faults.Add);
    }

    public HttpResponseMessage Post(string path, byte[] body, string? key)
    {
        // The signature is the HMAC-SHA1 of the exact body bytes in lower-case hex. A null key
        // gives an empty signature, for calls that need none.
        string sign = key is null ? "" : Convert.ToHexStringLower(HMACSHA1.HashData(Encoding.UTF8.GetBytes(key), body));
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{Server.Address}/V1/{path}?p=p2p&sign={sign}");
        request.Content = new ByteArrayContent(body);
        return http.Send(request);
    }

    public T Ask<T>(string path, IMessage request, string? key)
        where T : IMessage, new()
    {
        // A status outside the 200 range throws an HttpRequestException that carries the status. A
        // refusal by result code arrives as an ordinary reply.
        using var response = Post(path, request.ToByteArray(), key).EnsureSuccessStatusCode();
        var reply = new T();
        reply.MergeFrom(response.Content.ReadAsStream());
        return reply;
    }

    /// <summary>The result code alone: field 1 of any reply.</summary>
    public int Code(string path, IMessage request, string? key) => Ask<Int32Value>(path, request, key).Value;

    public string RsaForm(string clientKey)
    {
        // Encrypts the client key with the server's public key. The padding is random, so two
        // calls give different text for the same key.
        using var rsa = RSA.Create();
        rsa.FromXmlString(Server.CreateConfig().PublicKey);
        return Convert.ToBase64String(rsa.Encrypt(Encoding.UTF8.GetBytes(clientKey), RSAEncryptionPadding.Pkcs1));
    }

    public SAuthLoginRequest GuestRequest(string device = "device") => new()
    {
        CommonInfo = Context(device),
        AuthType = AuthType.Guest,
        AuthToken = "guest",
        ClientKey = ClientKey,
        SignKey = RsaForm(ClientKey),
    };

    public SLoginResponse LogInGuest(string device = "device") =>
        Ask<SLoginResponse>("Sas/authLogin", GuestRequest(device), AppSecret);

    /// <summary>Logs in to the platform, and gives the context and the key that the session's requests need.</summary>
    public (JovLoginResponse Reply, CommonInfo Context, string Key) LogInToPlatform(string device = "device")
    {
        var context = new CommonInfo { AppUid = "jov101", AdjustId = device };
        var reply = Ask<JovLoginResponse>(
            "jovame/login", new JovLoginRequest { CommonInfo = context, ClientKey = ClientKey }, Server.PlatformAppSecret);
        // The login request went out without the token uid, which is known only from its reply. It
        // is added here for the requests that follow.
        context.TokenUid = reply.TokenUid;
        // The session key joins the app secret, the client key and the access token with
        // underscores, unlike the SDK's key, which is the client key followed directly by the
        // token.
        return (reply, context, $"{Server.PlatformAppSecret}_{ClientKey}_{reply.AccessToken}");
    }

    public void Dispose()
    {
        http.Dispose();
        // The server goes before the folder that holds its database.
        Server.Dispose();
        folder.Dispose();
    }
}
