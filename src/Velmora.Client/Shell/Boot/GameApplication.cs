using Velmora.Engine.Assets;
using Velmora.Engine.Containers;

namespace Velmora.Client.Shell.Boot;

/// <summary>Starts the game in a running engine. The desktop program, the tests and the tools all come in here.</summary>
public static class GameApplication
{
    /// <param name="configName">The build variant; null for the one that players get.</param>
    /// <param name="serverUrl">Replaces the variant's server address when given.</param>
    public static void Start(string? configName, string? serverUrl)
    {
        SceneLoader.Current.StartApplication(_ => { });
        AssetSystem.Current.LoadScene("PreLoading");
    }
}
