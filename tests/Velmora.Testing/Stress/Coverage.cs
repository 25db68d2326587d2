/*
 * Gathers what sessions of play have reached and prints it as a report. The caller raises the
 * counters and fills the sets as it plays, so one instance handed to several sessions adds them
 * up, and names met twice count once.
 */
using System.Reflection;
using Velmora.Client.Shell.Ui.Popups;

namespace Velmora.Testing.Stress;

/// <summary>Where one or several monkeys have been, and what they have asked of the server.</summary>
public sealed class Coverage
{
    public int Actions { get; set; }
    public long Frames { get; set; }

    /// <summary>How often client and server were compared.</summary>
    public int Audits { get; set; }

    public SortedSet<string> Scenes { get; } = [];
    public SortedSet<string> Popups { get; } = [];
    public SortedSet<string> Rooms { get; } = [];
    public SortedSet<string> Calls { get; } = [];

    public override string ToString()
    {
        // Found by reflection, so a new popup in this assembly is reported as missed without being
        // registered. The subtraction works because Popups holds plain type names, as Place.Of
        // gives them.
        var missed = typeof(BwPopup)
            .Assembly.GetTypes()
            .Where(type => type.GetCustomAttribute<PopupAttribute>() is not null)
            .Select(type => type.Name)
            .Except(Popups)
            .Order();
        return $"""
            {Actions} actions in {Frames} frames, {Audits} audits
            {Line("scenes and pages", Scenes)}
            {Line("rooms", Rooms)}
            {Line("calls", Calls)}
            {Line("popups", Popups)}
            {Line("popups not reached", [.. missed])}
            """;
    }

    /// <summary>
    /// Two rooms named a and b give "2 rooms: a b".
    /// </summary>
    private static string Line(string title, ICollection<string> names) =>
        $"{names.Count} {title}: {string.Join(' ', names)}";
}
