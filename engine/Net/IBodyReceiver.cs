namespace Kuai.Engine;

/// <summary>
/// Takes the body of a 2xx reply piece by piece, on the main loop. An exception from <see cref="Begin"/> or
/// <see cref="Write"/> ends the request with <see cref="HttpRequestState.Error"/>.
/// </summary>
public interface IBodyReceiver
{
    int MaxFragmentSize { get; }

    void Begin(HttpResponse response);

    /// <summary>Fragments come in order and are never empty. The next is not read before this returns.</summary>
    void Write(ReadOnlySpan<byte> fragment);

    /// <summary>Follows each fragment. Where the server gave no length, it is the bytes received so far.</summary>
    void Progress(long received, long length);
}
