using System.Runtime.InteropServices;

namespace Velmora.Desktop.Graphics;

/// <summary>
/// A software graphics driver keeps every texture in the process's own memory, megabytes a piece. The C library on
/// Linux gives so large a block a mapping of its own, which goes back to the system when it is freed, but each such
/// free raises the size that counts as large, until atlases lie on the shared heap among small blocks. There, the
/// memory of a scene's atlases stays with the process after it has gone. Fixed sizes keep them apart.
/// </summary>
internal static partial class LargeBlocks
{
    /// <summary>The C library's name for the free space that it keeps at the top of the heap.</summary>
    private const int TrimThresholdOption = -1;

    /// <summary>The C library's name for the size from which a block is mapped on its own.</summary>
    private const int MapThresholdOption = -3;

    /// <summary>Far above the driver's and the runtime's everyday blocks, and below all but the smallest atlases.</summary>
    private const int MapThreshold = 1 << 20;

    /// <summary>
    /// Fixing the threshold above also fixes this one, at a size so small that the heap would be shrunk and grown
    /// again in every frame. This is about what the library would have come to by itself.
    /// </summary>
    private const int TrimThreshold = 32 << 20;

    public static void MapApart()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            SetOption(TrimThresholdOption, TrimThreshold);
            SetOption(MapThresholdOption, MapThreshold);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library keeps its own rules.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
