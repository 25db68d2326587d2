namespace Velmora.Engine.Trees;

/// <summary>Offers a public property of a component, as the variable of that name, to the tree on the same node.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class TreePropertyAttribute : Attribute;
