namespace Velmora.Engine.Templates;

/// <summary>Marks the member that is set when a single value or a list stands in place of the object's fields.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MainFieldAttribute : Attribute;
