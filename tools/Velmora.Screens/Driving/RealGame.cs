/*
 * Runs the desktop program as a child process on a temporary data folder, steers it through
 * xdotool, and learns what it does only from its log files and exit code. Until is the link
 * between the two: it polls the analytics log and repeats a gesture, such as Click or Hold, until
 * the wanted event shows up. The window id is looked up once and kept, so callers wait for a first
 * popup before they ask for Size or click. Dispose deletes the folder with the logs, so Errors has
 * to be read out before that.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Velmora.Engine.Platform;
using Velmora.Testing;

namespace Velmora.Screens.Driving;

/// <summary>The shipped program on an empty data folder, seen from outside: through its window and its logs.</summary>
internal sealed class RealGame : IDisposable
{
    /// <summary>
    /// Each Until call gets this much time for itself, and Quit allows the same for the process to
    /// end.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(200);

    /// <summary>A click that comes while a popup is still springing in can miss; a player would click again.</summary>
    private static readonly TimeSpan TimeBeforeRepeating = TimeSpan.FromSeconds(3);

    private readonly string _folder = Directory.CreateTempSubdirectory("velmora-").FullName;
    private readonly Process _process;
    private string? _window;

    public RealGame() =>
        _process = Process.Start(
            "dotnet",
            [Path.Combine(AppContext.BaseDirectory, "Velmora.Desktop.dll"), "--data-dir", _folder]
        );

    public Vector2 Size
    {
        get
        {
            // The wanted part reads like "540x960" and a line break. Splitting at the x leaves the
            // break on the height, which int.Parse accepts as trailing white space.
            var size = Xdotool("getwindowgeometry", Window).Split("Geometry: ")[1].Split('x');
            return new(
                int.Parse(size[0], CultureInfo.InvariantCulture),
                int.Parse(size[1], CultureInfo.InvariantCulture)
            );
        }
    }

    /// <summary>
    /// Lazy: each enumeration reads the log anew, so copy the lines into a list before Dispose
    /// removes the file.
    /// </summary>
    public IEnumerable<string> Errors =>
        ReadLog("game.log").Where(line => line.Contains(" Error: ", StringComparison.Ordinal));

    /// <summary>
    /// The first answer is kept for good, so the first use must come once the window is visible.
    /// </summary>
    private string Window => _window ??= Xdotool("search", "--onlyvisible", "--pid", $"{_process.Id}").Trim();

    /// <summary>Waits until the game has recorded an analytics event that often, making the gesture until it has.</summary>
    public void Until(string name, string detail = "", int times = 1, Action? gesture = null)
    {
        var waited = Stopwatch.StartNew();
        // The first gesture waits 4 × 200 ms = 800 ms, and is not made at all if the event gets
        // recorded before then.
        var nextGesture = 4 * Glance;
        // Counts over the whole log since the start, not since this call: waiting for the second
        // showing of a popup takes times: 2, even if the first was waited for earlier.
        while (ReadLog("analytics.jsonl").Count(IsWanted) < times)
        {
            // Doubles as the pause between polls: it returns false after 200 ms while the game
            // lives, and true at once when it has ended, so a crash does not use up the whole 90
            // seconds.
            if (_process.WaitForExit(Glance) || waited.Elapsed > Patience)
                throw new GameFailedException(
                    $"The game in the window never got to {name} {detail}, after:\n{string.Join('\n', ReadLog("analytics.jsonl").TakeLast(6))}"
                );
            if (waited.Elapsed < nextGesture)
                continue;

            gesture?.Invoke();
            // Read after the gesture has returned, so a key held for 4 seconds is still followed
            // by a full 3 seconds of waiting.
            nextGesture = waited.Elapsed + TimeBeforeRepeating;
        }

        // The name must fill its quotes, while the detail may stand anywhere in the line. A caller
        // who needs an exact detail puts quotes into it, and an empty one matches every line.
        bool IsWanted(string line) =>
            line.Contains($"\"{name}\"", StringComparison.Ordinal) && line.Contains(detail, StringComparison.Ordinal);
    }

    /// <param name="point">From the bottom left, as the game counts.</param>
    public void Click(Vector2 point) =>
        Xdotool(
            "windowfocus",
            Window,
            "mousemove",
            "--window",
            Window,
            $"{(int)point.X}",
            $"{(int)(Size.Y - point.Y)}",
            "click",
            "1"
        );

    /// <summary>
    /// Names no window, so the keys go to whichever has the focus; an earlier Click has given it to
    /// the game.
    /// </summary>
    public void Type(string text) => Xdotool("type", "--delay", "60", text);

    /// <summary>
    /// One xdotool call presses, sleeps and releases, so this blocks for the whole time.
    /// </summary>
    public void Hold(string keys, int seconds) => Xdotool("keydown", keys, "sleep", $"{seconds}", "keyup", keys);

    /// <summary>Asks the process to end, as a desktop does at log-out.</summary>
    /// <returns>Whether it ended in good order.</returns>
    public bool Quit()
    {
        // A plain kill sends SIGTERM, which the game can answer by closing down; Process.Kill
        // would end it on the spot.
        Run("sh", "-c", $"kill {_process.Id}");
        // The wait must come first, as ExitCode throws while the process is still running.
        return _process.WaitForExit(Patience) && _process.ExitCode == 0;
    }

    public void Dispose()
    {
        _process.Kill();
        // The folder can only go once the process no longer writes into it.
        _process.WaitForExit();
        _process.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private static string Xdotool(params string[] arguments) => Run("xdotool", arguments);

    private static string Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        // Read to the end before waiting: a child that fills the pipe would otherwise block, and
        // never exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? output
            : throw new GameFailedException($"{program} {string.Join(' ', arguments)} failed.");
    }

    private string[] ReadLog(string name)
    {
        var path = Path.Combine(Device.LogFolderIn(_folder), name);
        // Until the game writes its first line there is no log, which counts as no events yet.
        if (!File.Exists(path))
            return [];

        // The game still has the log open for writing, so this reader must allow sharing for both.
        // A last line caught half written just fails to match until the next poll.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Split('\n');
    }
}
