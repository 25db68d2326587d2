/*
 * Plays the chosen scripts one after another and, for each picture name that a script announces,
 * renders the current frame into an album. Faults are gathered in one list instead of ending the
 * run, so that a single run reports on all the scripts it plays. Without a folder there is neither
 * window nor album, and only the scripts' own faults count.
 */
using Velmora.Desktop.Windowing;
using Velmora.Engine;
using Velmora.Engine.Rendering;
using Velmora.Testing.Screens;

namespace Velmora.Screens;

/// <summary>Plays scripts and draws their pictures with the game's own window, which stays hidden.</summary>
internal sealed class Photographer(ScreensOptions options) : IDisposable
{
    private readonly GameWindow? _window = options.Folder is null ? null : new(hidden: true);
    private readonly Album? _album = options.Folder is null ? null : new(options.Folder);
    private readonly List<string> _faults = [];

    /// <returns>Everything that went wrong.</returns>
    public IReadOnlyList<string> Run()
    {
        List<ScreenScript> scripts =
            options.Templates.Count > 0
                ? [.. options.Templates.Select(address => new TemplateScript(address))]
                : [.. ScreenScript.All()];
        // The filter is tried on script names first. If any match, only those play and all their
        // pictures are taken; if none do, every script plays and the filter picks single pictures.
        // An empty filter matches every name.
        var named = scripts.FindAll(script => Matches(script.Name));
        foreach (var script in named.Count > 0 ? named : scripts)
            Play(script, takesAll: named.Count > 0);

        // Without an album the count is null, not 0, so a mere check is not blamed for taking no
        // pictures.
        if (_album?.Count == 0)
            _faults.Add("No picture was taken.");
        _album?.SaveContactSheets();
        return _faults;
    }

    public void Dispose()
    {
        _album?.Dispose();
        _window?.Dispose();
    }

    private bool Matches(string name) => name.Contains(options.Filter, StringComparison.OrdinalIgnoreCase);

    private void Play(ScreenScript script, bool takesAll)
    {
        try
        {
            script.Run(
                options.Setup,
                name =>
                {
                    if (takesAll || Matches(name))
                        Take(name);
                }
            );
        }
        catch (Exception exception)
        {
            // A script that throws loses the rest of its pictures, but the next ones still play,
            // and the faults it had collected are added below.
            _faults.Add($"{script.Name}: {exception}");
        }
        _faults.AddRange(script.Faults);
    }

    private void Take(string name)
    {
        if (_window is null || _album is null)
            return;

        var size = Runtime.Current.Device.Display.Size;
        var (width, height) = ((int)size.X, (int)size.Y);
        var pixels = _window.Painter.Photograph(Runtime.Current.System<RenderSystem>().BuildFrame(), width, height);
        // A blank picture is reported and still goes into the album, where it can be looked at.
        if (Album.IsBlank(pixels))
            _faults.Add($"{name}: the picture is blank.");
        _album.Add(name, pixels, width, height);
    }
}
