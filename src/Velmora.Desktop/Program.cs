using Velmora.Desktop;

try
{
    var options = LaunchOptions.Parse(args);
    if (!options.ShowsHelp)
        return DesktopGame.Run(options);

    Console.WriteLine(LaunchOptions.Usage);
    return 0;
}
catch (LaunchException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
