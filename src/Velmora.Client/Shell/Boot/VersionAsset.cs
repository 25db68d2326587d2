using Velmora.Engine.Assets;
using Velmora.Engine.Templates;

namespace Velmora.Client.Shell.Boot;

/// <summary>The build's version. The code is what the sheets' minimum and recommended versions are compared with.</summary>
[AssetKind(".version")]
public sealed class VersionAsset : Asset
{
    public string versionString = "0.0.1";
    public int versionCode = 1;
}
