/*
 * Turns the command line into an Options record, or refuses it with a LaunchException whose
 * message is meant for the user. Parse leaves the reading to System.CommandLine and then checks in
 * order: errors, a request for help or the version, options that clash, and the window size.
 * Whether files and folders can be used is left to the code that opens them.
 */
using System.CommandLine;
using System.Globalization;

namespace Kuai.Desktop;

/// <summary>
/// DesktopApp fills in what is null: the size from Video.PortraitSize, the folder from
/// DataFolder.DefaultFor. A null SettingsFile without Offline means the local server.
/// </summary>
internal sealed record Options(
    bool Offline = false,
    string? SettingsFile = null,
    string? DataDir = null,
    WindowSize? Size = null,
    string? Arguments = null,
    bool Verbose = false);

internal sealed record WindowSize(int Width, int Height)
{
    /// <summary>
    /// Both limits are inclusive, and ParseSize is what enforces them; the constructor takes any
    /// numbers.
    /// </summary>
    public const int Smallest = 100;
    public const int Largest = 8192;
}

internal static class CommandLine
{
    /// <returns>Null when help or the version was asked for, and has been printed.</returns>
    public static Options? Parse(string[] args)
    {
        var offline = new Option<bool>("--offline") { Description = "Play with networking and every online service off" };
        var settings = Text("--settings", "FILE", "Play against the servers that this JSON file names");
        var dataDir = Text("--data-dir", "DIR", "Keep the save and all other data in this folder");
        var size = Text("--size", "WxH", "The size of the window, such as 540x960");
        var arguments = Text("--arguments", "TEXT", "The launch argument, as another app hands it over");
        var verbose = new Option<bool>("--verbose") { Description = "Write the log to standard error" };
        var command = new RootCommand("Kuai, a block puzzle. With no options it plays against a server of its own.")
        {
            offline, settings, dataDir, size, arguments, verbose,
        };

        var parsed = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // This test comes before the one for Action, since the library sets an Action for errors
        // too.
        if (parsed.Errors.Count > 0)
            throw new LaunchException($"{parsed.Errors[0].Message} See kuai --help.");

        // The command has no action of its own, so one here belongs to a built-in option such as
        // --help.
        if (parsed.Action is not null)
        {
            parsed.Invoke();
            return null;
        }

        if (parsed.GetValue(offline) && parsed.GetValue(settings) is not null)
            throw new LaunchException("--offline and --settings can't be used together.");

        return new Options(
            parsed.GetValue(offline),
            parsed.GetValue(settings),
            parsed.GetValue(dataDir),
            parsed.GetValue(size) is { } text ? ParseSize(text) : null,
            parsed.GetValue(arguments),
            parsed.GetValue(verbose));
    }

    private static Option<string> Text(string name, string valueName, string description) =>
        new(name) { HelpName = valueName, Description = description };

    private static WindowSize ParseSize(string text)
    {
        // NumberStyles.None takes digits alone, so "+540", " 540" and "5e2" are refused.
        static bool IsSide(string text, out int side) =>
            int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side)
            && side is >= WindowSize.Smallest and <= WindowSize.Largest;

        // "540x960" splits into two parts and passes; "540x960x2" gives three, and "99x960" has a
        // side below the limit.
        return text.Split('x', 'X') is [var left, var right] && IsSide(left, out int width) && IsSide(right, out int height)
            ? new WindowSize(width, height)
            : throw new LaunchException(
                $"'{text}' is no window size. Write 540x960, each side from {WindowSize.Smallest} to {WindowSize.Largest}.");
    }
}
