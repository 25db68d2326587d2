namespace Velmora.Engine.Templates;

/// <summary>Lets templates write a component as a key of the node itself, such as <c>rect:</c>.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class NodeKeyAttribute(string key) : Attribute
{
    public string Key { get; } = key;
}
