using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Objects;

/// <summary>Replaces a list of objects with one that lacks those of certain names.</summary>
public sealed class RemoveElementsFromSceneObjectList : InstantTask
{
    public Output<List<Node>> targetList;
    public Param<List<string>> removeList;

    protected override void Execute()
    {
        if (targetList.Value is { } nodes && removeList.Value is { } names)
            targetList.Set(nodes.FindAll(node => !names.Contains(node.Name)));
    }
}
