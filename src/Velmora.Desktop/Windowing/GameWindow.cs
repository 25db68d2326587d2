using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Velmora.Desktop.Graphics;
using Velmora.Desktop.Services;
using Velmora.Engine.Diagnostics;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;

namespace Velmora.Desktop.Windowing;

/// <summary>The one window of the process: it shows frames and feeds mouse, keys, size and focus to a device.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Velmora";
    private const int SmallestHeight = 480;
    private const int BackgroundFrameCap = 20;

    /// <summary>Leaves room for the title bar and the desktop's panels.</summary>
    private const float ShareOfScreenHeight = 0.88f;

    private readonly WindowInput _input = new();
    private readonly Backdrop _backdrop = new();
    private readonly ScreenSleep _screenSleep = new();
    private CursorShape _cursor;
    private int _frameCap;

    /// <summary>Opens the window. Where that cannot be done, the process ends with a message.</summary>
    public GameWindow(bool hidden = false)
    {
        LargeBlocks.MapApart();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryWarning);

        // Elsewhere a window is measured in true pixels already.
        var density = OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow
                | ConfigFlags.AlwaysRunWindow
                | ConfigFlags.VSyncHint
                | ConfigFlags.HiddenWindow
                | density
        );
        Raylib.InitWindow(SmallestHeight * 9 / 16, SmallestHeight, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Painter = new FramePainter();
        if (hidden)
            return;

        FitToScreen();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.PollInputEvents();
    }

    public FramePainter Painter { get; }

    public bool CloseRequested => Raylib.WindowShouldClose();

    private static Viewport Viewport => Viewport.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    public void SetIcon(Texture icon)
    {
        fixed (byte* pixels = icon.ReadPixels())
        {
            Raylib.SetWindowIcon(
                new Image
                {
                    Data = pixels,
                    Width = icon.Width,
                    Height = icon.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                }
            );
        }
    }

    /// <summary>Hands the device the window's size, which the game needs before its first frame.</summary>
    public void Attach(Device device) => device.Display.Size = Viewport.Size;

    public static string ReadClipboard() => Raylib.GetClipboardText_() ?? "";

    public static void WriteClipboard(string text) => Raylib.SetClipboardText(text);

    /// <summary>
    /// Tells the device what happened since the last frame, and takes over what the game asks of the window. The focus
    /// is only returned: game code follows it, and so it is for the game's own thread to set.
    /// </summary>
    public bool Exchange(Device device)
    {
        var minimized = Raylib.IsWindowMinimized();
        if (!minimized)
            device.Display.Size = Viewport.Size;
        var hasFocus = _input.Feed(device.Input, Viewport);

        if (_cursor != device.Display.Cursor)
        {
            _cursor = device.Display.Cursor;
            Raylib.SetMouseCursor(
                _cursor switch
                {
                    CursorShape.Hand => MouseCursor.PointingHand,
                    CursorShape.Text => MouseCursor.IBeam,
                    _ => MouseCursor.Default,
                }
            );
        }

        var frameCap = minimized ? BackgroundFrameCap : device.Display.FrameCap;
        if (_frameCap != frameCap)
            Raylib.SetTargetFPS(_frameCap = frameCap);

        _screenSleep.Keep(device.Display.KeepAwake);
        return hasFocus;
    }

    /// <summary>Shows a frame and waits for the next one's turn.</summary>
    /// <param name="frame">What to show.</param>
    /// <param name="builtFor">
    /// The size that the frame was laid out for, when the window may have been resized since: such a frame is shown at
    /// that size in the window's middle rather than stretched, until the next one fits again.
    /// </param>
    /// <param name="batches">The frame's draw calls, if they were arranged where it was built.</param>
    public void Present(Frame frame, Vector2? builtFor = null, FrameBatches? batches = null)
    {
        Raylib.BeginDrawing();
        if (!Raylib.IsWindowMinimized())
        {
            var whole = new Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            var viewport = Viewport;
            if (builtFor is { } size && size != viewport.Size)
            {
                var (width, height) = ((int)size.X, (int)size.Y);
                viewport = new((whole.Width - width) / 2, (whole.Height - height) / 2, width, height);
            }
            if (whole != viewport)
                Painter.Paint(_backdrop.Around(viewport, whole), whole);
            Painter.Paint(frame, viewport, batches);
        }
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        _screenSleep.Dispose();
        Painter.Dispose();
        Raylib.CloseWindow();
    }

    private static void FitToScreen()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (screenWidth, screenHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var sixteenths = Math.Max(Math.Min((int)(screenHeight * ShareOfScreenHeight) / 16, screenWidth / 9), 30);
        var (width, height) = (sixteenths * 9, sixteenths * 16);
        var corner = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowMinSize(SmallestHeight * 9 / 16, SmallestHeight);
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition(
            (int)corner.X + (screenWidth - width) / 2,
            (int)corner.Y + (screenHeight - height) / 2
        );
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLibraryWarning(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        Log.Warning(message);

        // After these the library carries on without a window and crashes, and an exception cannot cross it.
        var reason = message switch
        {
            "GLFW: Failed to initialize GLFW" or "GLFW: Failed to get primary monitor" =>
                "Velmora needs a desktop to open its window on, and found no display.",
            "GLFW: Failed to initialize Window" =>
                "Velmora could not open its window: it needs a graphics driver with OpenGL 3.3.",
            _ => null,
        };
        if (reason is null)
            return;

        Console.Error.WriteLine(reason);
        Environment.Exit(1);
    }
}
