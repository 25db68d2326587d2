namespace Velmora.Engine.Trees;

/// <summary>A cell of an agent's blackboard. A constant is a nameless one that all agents share.</summary>
internal class TreeVariable(string name, TreeValue value = default)
{
    public string Name => name;

    public virtual TreeValue Value { get; set; } = value;

    public override string ToString() => name == "" ? Value.ToString() : "$" + name;
}
