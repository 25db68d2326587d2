namespace Velmora.Core.Data.Annotations;

/// <summary>Marks a text column that names a JSON asset.</summary>
public sealed class JsonAssetAttribute(string prefix = "") : RemoteAssetAttribute(prefix)
{
    public override string Postfix => ".json";
}
