/*
 * Holds the raw bytes of one request, from which Parse reads the message and IsSignedWith
 * recomputes the signature.
 */
using System.Security.Cryptography;
using System.Text;
using Google.Protobuf;
using Nuv.Proto;

namespace Kuai.LocalServer;

/// <summary>A request's body and signature. The two protocols agree on the codes that are refused with here.</summary>
internal sealed class ApiCall(byte[] body, string signature)
{
    public T Parse<T>(MessageParser<T> parser)
        where T : IMessage<T>
    {
        try
        {
            return parser.ParseFrom(body);
        }
        catch (InvalidProtocolBufferException)
        {
            throw new RefusalException(RespCode.ProtocolError);
        }
    }

    public bool IsSignedWith(string key)
    {
        string expected = Convert.ToHexStringLower(HMACSHA1.HashData(Encoding.UTF8.GetBytes(key), body));
        // The signature must be the hash's 40 lowercase hex digits. One of another length, such as
        // the empty string that the dispatcher passes for a missing parameter, compares as
        // unequal.
        return CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(expected), Encoding.UTF8.GetBytes(signature));
    }

    public void RequireSignature(string key)
    {
        if (!IsSignedWith(key))
            throw new RefusalException(RespCode.SignError);
    }
}
