namespace Velmora.Engine.Scenes;

/// <summary>Marks a public field as run-time state: templates do not set it and copies do not take it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotFieldAttribute : Attribute;
