using System.Text.RegularExpressions;

namespace Kuai.Engine;

/// <summary>The log. It is silent until <see cref="Enabled"/> is set, and drops colour mark-up.</summary>
public static partial class Log
{
    public static bool Enabled { get; set; }

    public static void Info(string message)
    {
        if (Enabled)
            Write(message);
    }

    public static void Error(string message) => Info("error: " + message);

    /// <summary>For what the user has to learn even with the log off, such as a save that could not be written.</summary>
    public static void Alert(string message) => Write("error: " + message);

    private static void Write(string message) => App.Host.WriteLog(ColourTag().Replace(message, ""));

    [GeneratedRegex("<color=[^>]*>|</color>")]
    private static partial Regex ColourTag();
}
