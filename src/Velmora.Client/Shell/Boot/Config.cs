using Velmora.Engine.Platform;

namespace Velmora.Client.Shell.Boot;

/// <summary>The running build's settings, the addresses that the server's hello supplies, and the local folders.</summary>
/// <param name="serverUrl">Replaces the variant's server address when given.</param>
public sealed class Config(ConfigAsset asset, string? serverUrl = null) : IInitializable
{
    /// <summary>The address of the sheet archive. Null until a hello has been answered.</summary>
    public static string? RemoteSheetPath { get; set; }

    /// <summary>The base address of the asset catalogue and its bundles.</summary>
    public static string? RemoteAssetPath { get; set; }

    /// <summary>A development switch: while it is on, no request leaves the client.</summary>
    public bool SimulateOffline { get; set; }

    public ConfigAsset Asset => asset;
    public ConfigAsset.TableSource SheetSource => asset.tableSource;
    public string GoogleSheetURL => asset.tableUrl;
    public string ServerUrl { get; } = (serverUrl ?? asset.serverUrl).TrimEnd('/');
    public bool DebugAllowed => asset.debugAllowed;
    public bool IsChinaBuild => asset.isChinaBuild;
    public bool EnableAnalytics => asset.enableAnalytics;
    public string MopubId => asset.androidMopubId;
    public string AdjustToken => asset.adjustToken;
    public int VersionCode => asset.version.versionCode;
    public string VersionString => asset.version.versionString;
    public string SheetLoadPath { get; } = Path.Combine(Device.Current.DataFolder, "Sheets");
    public string UserDataSavePath { get; } = Path.Combine(Device.Current.DataFolder, "SaveData");

    public void Initialize() => Device.Current.CrashKeys["velmora.config"] = asset.Name;
}
