using Kuai.Desktop;

try
{
    if (CommandLine.Parse(args) is { } options)
        DesktopApp.Run(options);

    return 0;
}
catch (LaunchException refusal)
{
    Console.Error.WriteLine("kuai: " + refusal.Message.ReplaceLineEndings(" "));
    return 1;
}
