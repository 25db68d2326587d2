using Velmora.Screens;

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
var faults = photographer.Run();
foreach (var fault in faults)
    Console.Error.WriteLine(fault);
return faults.Count == 0 ? 0 : 1;
