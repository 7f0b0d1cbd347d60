namespace Kuai.LocalServer;

/// <summary>Ends a request with a result code of its protocol, and undoes whatever it had changed.</summary>
internal sealed class RefusalException : Exception
{
    public RefusalException(Nuv.Proto.RespCode code) => Code = (int)code;

    public RefusalException(Jovamepb.RespCode code) => Code = (int)code;

    public int Code { get; }
}
