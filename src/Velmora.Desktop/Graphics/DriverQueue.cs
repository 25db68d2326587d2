using System.Runtime.InteropServices;

namespace Velmora.Desktop.Graphics;

/// <summary>
/// Hands the graphics driver what it has been sent so far. A software driver only starts to fill pixels then, or when
/// the frame is shown, and it can fill the ones sent already while the rest of the frame is still on its way.
/// </summary>
internal static unsafe class DriverQueue
{
    private static readonly delegate* unmanaged<void> FlushCall = Find();

    public static void Flush()
    {
        if (FlushCall != null)
            FlushCall();
    }

    private static delegate* unmanaged<void> Find()
    {
        var name =
            OperatingSystem.IsLinux() ? "libGL.so.1"
            : OperatingSystem.IsWindows() ? "opengl32.dll"
            : null;
        if (name is null || !NativeLibrary.TryLoad(name, out var library))
            return null;
        return NativeLibrary.TryGetExport(library, "glFlush", out var flush) ? (delegate* unmanaged<void>)flush : null;
    }
}
