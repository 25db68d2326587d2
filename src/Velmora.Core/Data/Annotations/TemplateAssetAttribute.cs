namespace Velmora.Core.Data.Annotations;

/// <summary>Marks a text column that names an object template.</summary>
public sealed class TemplateAssetAttribute(string prefix = "") : RemoteAssetAttribute(prefix)
{
    public override string Postfix => ".prefab";
}
