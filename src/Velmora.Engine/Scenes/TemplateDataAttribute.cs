namespace Velmora.Engine.Scenes;

/// <summary>Marks a plain class or struct that templates may fill in. Each copy of a component gets its own.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class TemplateDataAttribute : Attribute
{
    /// <summary>For data that never changes and refers to no node, such as a curve: all copies use the same one.</summary>
    public bool Shared { get; set; }
}
