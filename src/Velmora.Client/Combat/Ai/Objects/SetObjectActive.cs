/*
 * Works out one flag for SetActive from the chosen mode: Toggle inverts the node's ActiveSelf,
 * Activate gives true and Deactivate gives false. Without a target nothing happens.
 */
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Objects;

/// <summary>Switches an object on, off or over.</summary>
public sealed class SetObjectActive : InstantTask
{
    public Param<Node> target;
    public SetActiveMode setTo = SetActiveMode.Toggle;

    public enum SetActiveMode
    {
        Deactivate,
        Activate,
        Toggle,
    }

    protected override void Execute()
    {
        if (target.Value is { } node)
            node.SetActive(setTo == SetActiveMode.Toggle ? !node.ActiveSelf : setTo == SetActiveMode.Activate);
    }
}
