using System.Runtime.ExceptionServices;
using Velmora.Desktop.Graphics;
using Velmora.Desktop.Services;
using Velmora.Engine.Diagnostics;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;

namespace Velmora.Desktop.Windowing;

/// <summary>
/// Plays a game in the window with the game one frame ahead: while the window draws and shows a frame, the game steps
/// and builds the next on a thread of its own, the same for its whole life. The window, the graphics card and the
/// desktop's events stay with the thread that made the window. The two meet once a frame: while the game waits, the
/// window hands it the input and takes its sounds and its finished frame.
/// </summary>
public sealed class FrameLoop(GameWindow window) : IDisposable
{
    /// <summary>As much as a process's first thread has, for the deep trees of templates.</summary>
    private const int StackBytes = 8 << 20;

    private readonly int _windowThread = Environment.CurrentManagedThreadId;

    /// <summary>One is drawn while the game fills the other.</summary>
    private readonly Frame[] _frames = [new(), new()];

    /// <summary>Each frame's draw calls, which the game's thread arranges so that the window's only draws them.</summary>
    private readonly FrameBatches[] _batches = [new(), new()];

    private readonly object _gate = new();
    private readonly Queue<Action> _windowWork = new();
    private Thread? _thread;
    private ILoopGame? _game;
    private ExceptionDispatchInfo? _failure;
    private bool _isFailureKnown;

    // Guarded by the gate.
    private Frame? _built;
    private bool _mayStep;
    private bool _hasFocus = true;
    private bool _isEnding;
    private bool _hasEnded;
    private bool _isClosed;

    // The window's thread alone.
    private bool _hasStopped;

    /// <summary>Plays the sounds that each step asks for; without it the game is silent.</summary>
    internal Speaker? Speaker { get; set; }

    /// <summary>Makes the game on the game thread, which builds its first frame at once.</summary>
    public void Start(Func<ILoopGame> start)
    {
        if (_thread is not null)
            throw new InvalidOperationException("The game has been started already.");
        _thread = new Thread(() => Play(start), StackBytes) { Name = "Game", IsBackground = true };
        _thread.Start();
    }

    /// <summary>
    /// Shows the game's next frame, and lets the game go on to the one after. False, with nothing shown, once the game
    /// has asked to quit or the window to close.
    /// </summary>
    /// <exception cref="Exception">What the game failed with, on its own thread.</exception>
    public bool PlayFrame()
    {
        if (_hasStopped)
            return false;
        if (_thread is null)
            throw new InvalidOperationException("The game has not been started.");

        var frame = AwaitFrame();
        var game = _game;
        if (frame is null || game is null)
        {
            _hasStopped = true;
            ThrowFailure();
            return false;
        }

        // The frame was laid out for the size that the last exchange told the game, which a resize since may have changed.
        var builtFor = game.Device.Display.Size;
        var hasFocus = window.Exchange(game.Device);
        Speaker?.Play(game.Sounds);
        if (game.QuitRequested || window.CloseRequested)
        {
            _hasStopped = true;
            return false;
        }

        lock (_gate)
        {
            _hasFocus = hasFocus;
            _mayStep = true;
            Monitor.PulseAll(_gate);
        }
        window.Present(frame, builtFor, _batches[Array.IndexOf(_frames, frame)]);
        return true;
    }

    /// <summary>Gives the input a clipboard that works from the game's thread, through the window's.</summary>
    public void LendClipboard(InputState input)
    {
        input.ReadClipboard = () => OnWindowThread(GameWindow.ReadClipboard);
        input.WriteClipboard = text => Post(() => GameWindow.WriteClipboard(text));
    }

    /// <summary>Runs work on the window's thread the next time that it waits for the game, and waits for it.</summary>
    /// <exception cref="InvalidOperationException">The window has closed.</exception>
    public T OnWindowThread<T>(Func<T> work)
    {
        if (Environment.CurrentManagedThreadId == _windowThread)
            return work();

        var result = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Post(() =>
        {
            try
            {
                result.SetResult(work());
            }
            catch (Exception exception)
            {
                result.SetException(exception);
            }
        });
        return result.Task.GetAwaiter().GetResult();
    }

    /// <summary>Runs work on the window's thread the next time that it waits for the game; a failure is logged.</summary>
    /// <exception cref="InvalidOperationException">The window has closed.</exception>
    public void Post(Action work)
    {
        lock (_gate)
        {
            if (_isClosed)
                throw new InvalidOperationException("The window has closed.");
            _windowWork.Enqueue(work);
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Lets the game end on its own thread, where it saves, and throws what it failed with.</summary>
    public void End()
    {
        Finish();
        ThrowFailure();
    }

    /// <summary>Ends the game as <see cref="End"/> does. A failure that nobody has heard of yet is only logged.</summary>
    public void Dispose()
    {
        Finish();
        if (_failure is { } failure && !_isFailureKnown)
            Log.Exception(failure.SourceException);
        _isFailureKnown = true;
    }

    private void Play(Func<ILoopGame> start)
    {
        try
        {
            var game = _game = start();
            for (var next = 0; ; next = 1 - next)
            {
                game.BuildFrame(_frames[next]);
                _batches[next].Arrange(_frames[next], game.Device.Display.Size);
                bool hasFocus;
                lock (_gate)
                {
                    _built = _frames[next];
                    Monitor.PulseAll(_gate);
                    while (!_mayStep && !_isEnding)
                        Monitor.Wait(_gate);
                    if (_isEnding)
                        return;
                    _mayStep = false;
                    hasFocus = _hasFocus;
                }

                // Game code follows the focus, so it changes here rather than on the window's thread.
                game.Device.HasFocus.Value = hasFocus;
                game.Step();
            }
        }
        catch (Exception exception)
        {
            _failure = ExceptionDispatchInfo.Capture(exception);
        }
        finally
        {
            try
            {
                _game?.Dispose();
            }
            catch (Exception exception)
            {
                _failure ??= ExceptionDispatchInfo.Capture(exception);
            }
            lock (_gate)
            {
                _hasEnded = true;
                Monitor.PulseAll(_gate);
            }
        }
    }

    /// <summary>Does the window's work meanwhile, since the game may be waiting for it. Null once the game has ended.</summary>
    private Frame? AwaitFrame()
    {
        while (true)
        {
            Action? work;
            lock (_gate)
            {
                while (_built is null && !_hasEnded && _windowWork.Count == 0)
                    Monitor.Wait(_gate);
                if (!_windowWork.TryDequeue(out work))
                {
                    var frame = _built;
                    _built = null;
                    return frame;
                }
            }
            Run(work);
        }
    }

    private void Finish()
    {
        if (_thread is null)
            return;

        lock (_gate)
        {
            _isEnding = true;
            Monitor.PulseAll(_gate);
        }

        // As it ends, the game may still ask for the window.
        while (true)
        {
            Action? work;
            lock (_gate)
            {
                while (!_hasEnded && _windowWork.Count == 0)
                    Monitor.Wait(_gate);
                if (!_windowWork.TryDequeue(out work))
                {
                    _isClosed = true;
                    break;
                }
            }
            Run(work);
        }
        _thread.Join();
        _thread = null;
        _hasStopped = true;
    }

    /// <summary>
    /// Nobody waits to hear how posted work went: were it to throw here, it would leave the game unjoined as the
    /// process ends, in the middle of its save, and take the place of the failure that brought the window down.
    /// </summary>
    private static void Run(Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void ThrowFailure()
    {
        if (_failure is not { } failure || _isFailureKnown)
            return;
        _isFailureKnown = true;
        failure.Throw();
    }
}
