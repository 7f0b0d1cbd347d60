using Kuai.Engine;
using Nuv.Proto;

namespace Nuv.Common;

/// <summary>
/// The result codes that the client produces or acts on. Any other code from 0 up is the server's. A negative one is
/// minus the HTTP status, or minus the <see cref="HttpRequestState"/> when no reply came.
/// </summary>
public static class ResultCode
{
    public const int Success = (int)RespCode.Success;

    /// <summary>Also: a reply arrived, but could not be parsed or handled.</summary>
    public const int ProtocolError = (int)RespCode.ProtocolError;

    public const int AccessTokenExpired = (int)RespCode.AccessTokenExpired;

    public const int RefreshTokenExpired = (int)RespCode.RefreshTokenExpired;

    public const int AccountUnknown = (int)RespCode.AccountUnknown;

    public const int Unsendable = -(int)HttpRequestState.Error;

    public const int TesterRegRefused = -10000;
}
