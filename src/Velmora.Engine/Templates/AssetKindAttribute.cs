namespace Velmora.Engine.Templates;

/// <summary>Gives an asset class its address suffix: with ".clip", "X.clip" is read from the file X.clip.yaml.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AssetKindAttribute(string suffix) : Attribute
{
    public string Suffix { get; } = suffix;
}
