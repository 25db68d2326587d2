namespace Velmora.Engine.Trees;

/// <summary>Names the variable that a task's parameter reads when the tree file leaves it out.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BoundToAttribute(string variable) : Attribute
{
    public string Variable => variable;
}
