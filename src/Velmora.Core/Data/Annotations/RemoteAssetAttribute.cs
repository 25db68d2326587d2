namespace Velmora.Core.Data.Annotations;

/// <summary>Marks a text column whose value, between a prefix and a postfix, is the address of an asset.</summary>
[AttributeUsage(AttributeTargets.Property)]
public class RemoteAssetAttribute(string prefix = "") : Attribute
{
    public string Prefix { get; } = prefix;

    public virtual string Postfix => "";

    public string AddressOf(string value) => Prefix + value + Postfix;
}
