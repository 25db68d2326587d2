namespace Velmora.Core.Data.Annotations;

/// <summary>Marks a text column whose value, after a prefix, is the path of a sprite in an atlas.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class SpriteAssetAttribute(string prefix = "") : Attribute
{
    public string Prefix { get; } = prefix;
}
