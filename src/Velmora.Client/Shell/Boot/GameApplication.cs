using Velmora.Engine.Assets;

namespace Velmora.Client.Shell.Boot;

/// <summary>Starts the game in a running engine. The desktop program, the tests and the tools all come in here.</summary>
public static class GameApplication
{
    /// <param name="configName">The build variant; null for the one that players get.</param>
    /// <param name="serverUrl">Replaces the variant's server address when given.</param>
    /// <param name="serverStart">The start of the server that the host runs for the game, if it runs one.</param>
    public static void Start(string? configName, string? serverUrl, ServerStart? serverStart = null)
    {
        var config = new Config(ConfigAsset.Load(configName ?? ConfigAsset.ProductionConfigFile), serverUrl);
        var installer = new RuntimeInstaller(config, serverStart ?? ServerStart.None);
        SceneLoader.Current.StartApplication(installer.InstallBindings);
        AssetSystem.Current.LoadScene(SceneKeys.PreLoading);

        // All that the start has built is young, and the start screen's first collection would copy it while the player
        // watches: age it before the first frame, where it costs a little of the start.
        GC.Collect();
    }
}
