using Velmora.Engine.Assets;
using Velmora.Engine.Templates;

namespace Velmora.Client.Shell.Boot;

/// <summary>The settings of one build variant.</summary>
[AssetKind(Extension)]
public sealed class ConfigAsset : Asset
{
    public const string ConfigAssetDir = "Configs";
    public const string DevelopConfigFile = "DevelopConfig";
    public const string StagingConfigFile = "StagingConfig";
    public const string ProductionConfigFile = "ProductionConfig";
    public const string StagingChinaConfigFile = "StagingChinaConfig";
    public const string ProductionChinaConfigFile = "ProductionChinaConfig";

    private const string Extension = ".config";

    public VersionAsset version = new();
    public TableSource tableSource = TableSource.GoogleSheet;

    /// <summary>The folder of CSV files that stands in for the design spreadsheet.</summary>
    public string tableUrl = "content/sheets";

    /// <summary>Without a closing slash. The stored account is keyed by it.</summary>
    public string serverUrl = "http://127.0.0.1:34789";
    public bool enableAnalytics;
    public bool debugAllowed = true;
    public bool isChinaBuild;

    /// <summary>The rewarded-ad unit.</summary>
    public string androidMopubId = "";

    /// <summary>Names the application to the attribution service.</summary>
    public string adjustToken = "";

    /// <summary>Where the data sheets come from.</summary>
    public enum TableSource
    {
        /// <summary>The archive that the server's hello names.</summary>
        Server,

        /// <summary>An import of the design spreadsheet at every start.</summary>
        GoogleSheet,

        /// <summary>Not supported: the sheet step of the start-up fails.</summary>
        LocalCsv,
    }

    /// <summary>The names that <see cref="Load"/> knows.</summary>
    public static IReadOnlyList<string> Variants { get; } =
    [ProductionConfigFile, StagingConfigFile, DevelopConfigFile, ProductionChinaConfigFile, StagingChinaConfigFile];

    public static ConfigAsset Load(string filename)
    {
        using var handle = AssetSystem.Current.Load<ConfigAsset>($"{ConfigAssetDir}/{filename}{Extension}");
        return handle.Asset;
    }
}
