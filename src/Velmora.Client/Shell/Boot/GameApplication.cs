using Velmora.Engine.Assets;

namespace Velmora.Client.Shell.Boot;

/// <summary>Starts the game in a running engine. The desktop program, the tests and the tools all come in here.</summary>
public static class GameApplication
{
    /// <param name="configName">The build variant; null for the one that players get.</param>
    /// <param name="serverUrl">Replaces the variant's server address when given.</param>
    public static void Start(string? configName, string? serverUrl)
    {
        var config = new Config(ConfigAsset.Load(configName ?? ConfigAsset.ProductionConfigFile), serverUrl);
        SceneLoader.Current.StartApplication(new RuntimeInstaller(config).InstallBindings);
        AssetSystem.Current.LoadScene(SceneKeys.PreLoading);

        // All that the start has built is young, and the start screen's first collection would copy it while the player
        // watches: age it before the first frame, where it costs a little of the start.
        GC.Collect();
    }
}
