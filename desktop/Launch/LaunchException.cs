namespace Kuai.Desktop;

/// <summary>The program can't start. The message tells the user why.</summary>
internal sealed class LaunchException(string message, Exception? cause = null) : Exception(message, cause);
