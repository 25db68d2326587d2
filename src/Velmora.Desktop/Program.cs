/*
 * Runs the game or prints the help; the failures listed in the filter become one message and exit
 * code 1.
 */
using Velmora.Desktop;
using Velmora.Server;

try
{
    var options = LaunchOptions.Parse(args);
    if (!options.ShowsHelp)
        return DesktopGame.Run(options);

    Console.WriteLine(LaunchOptions.Usage);
    return 0;
}
catch (Exception exception) when (exception is LaunchException or ServerStartException or DirectoryNotFoundException)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
