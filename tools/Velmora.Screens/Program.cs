/*
 * Sends a lone --drive to the real program and anything else to the photographer, then prints the
 * faults and exits with 0 for none, 1 for some, or 2 for arguments that make no sense.
 */
using Velmora.Screens;
using Velmora.Screens.Driving;

if (args is ["--drive"])
    return Report(FirstLaunchDrive.Run());

ScreensOptions options;
try
{
    options = ScreensOptions.Parse(args);
}
catch (FormatException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 2;
}

using var photographer = new Photographer(options);
return Report(photographer.Run());

static int Report(IReadOnlyList<string> faults)
{
    foreach (var fault in faults)
        Console.Error.WriteLine(fault);
    return faults.Count == 0 ? 0 : 1;
}
