/*
 * Runs the game until it quits; the exit code is 1 for a refused start, otherwise 0.
 */
using Kuai.Desktop;

try
{
    if (CommandLine.Parse(args) is { } options)
    {
        using var app = new DesktopApp(options);
        app.Play(frames => frames.Run());
    }

    return 0;
}
catch (LaunchException refusal)
{
    Console.Error.WriteLine("kuai: " + refusal.Message.ReplaceLineEndings(" "));
    return 1;
}
