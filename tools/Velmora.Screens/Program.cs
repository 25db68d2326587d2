namespace Velmora.Screens;

internal static class Program
{
    private static int Main() => 0;
}
