using Velmora.Engine.Containers;
using Velmora.Engine.Ui;

namespace Velmora.Testing.Screens;

/// <summary>
/// A walk through the screens of one feature, in a game of its own. Every subclass in this assembly is played twice: by
/// the screens tool, which saves each picture, and without a window by the tests, which only check each layout.
/// </summary>
public abstract class ScreenScript
{
    /// <summary>Long enough for a popup to spring in.</summary>
    private const float SettleSeconds = 0.8f;

    private Action<string> _takePicture = _ => { };

    /// <summary>The class's name without "Script".</summary>
    public string Name => GetType().Name.Replace("Script", "", StringComparison.Ordinal);

    /// <summary>The faults that the layout check found in the pictures so far.</summary>
    public List<string> Faults { get; } = [];

    public HeadlessGame Game { get; private set; } = null!;

    /// <summary>The container that the script's popups come from.</summary>
    public virtual Container Services => SceneLoader.Current.SceneContainer;

    public static IEnumerable<ScreenScript> All() =>
        typeof(ScreenScript)
            .Assembly.GetTypes()
            .Where(type =>
                type.IsSubclassOf(typeof(ScreenScript)) && type.GetConstructor([]) is not null && !type.IsAbstract
            )
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (ScreenScript)Activator.CreateInstance(type)!);

    /// <param name="takePicture">Called with the picture's name while the game stands at it.</param>
    public void Run(GameSetup setup, Action<string> takePicture)
    {
        _takePicture = takePicture;
        using (Game = new HeadlessGame(Adjust(setup)))
            Play();
    }

    /// <summary>A script's chance to choose its build variant or date, or to do without the game's start-up.</summary>
    protected virtual GameSetup Adjust(GameSetup setup) => setup;

    protected abstract void Play();

    /// <summary>Lets the screen come to rest and pictures it. Name it after the screen's or popup's class.</summary>
    protected void Picture(string name, float after = SettleSeconds)
    {
        Game.Advance(after);
        Faults.AddRange(LayoutCheck.Run().Select(fault => $"{name}: {fault}"));
        _takePicture(name);
    }
}
