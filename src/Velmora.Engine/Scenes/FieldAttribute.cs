namespace Velmora.Engine.Scenes;

/// <summary>Lets templates set a private field or a property. Public fields that can be written need no mark.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class FieldAttribute : Attribute;
