namespace Kuai.Engine;

/// <summary>The numbers of the final states are part of the result codes that players see.</summary>
public enum HttpRequestState
{
    Initial = 0,
    Processing = 2,

    /// <summary>A whole reply arrived, whatever its status.</summary>
    Finished = 3,
    Error = 4,
    Aborted = 5,
    ConnectionTimedOut = 6,
    TimedOut = 7,
}
