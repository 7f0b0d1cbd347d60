namespace Kuai.LocalServer;

/// <summary>The local server could not start. The message is one line, fit to show to the user.</summary>
public sealed class LocalServerException(string message, Exception cause) : Exception(message, cause);
