using Velmora.Engine.Scenes;

namespace Velmora.Engine.Trees.Nodes;

/// <summary>Runs its children in order until one fails. A plain list in a tree file is one of these.</summary>
internal sealed class Sequence : Composite
{
    private int _current;

    /// <summary>Asks the conditions that it has passed again in every tick.</summary>
    [Field]
    private bool Recheck { get; set; }

    protected override Status Run(bool isStarting)
    {
        if (isStarting)
            _current = 0;
        for (var i = 0; Recheck && i < _current; i++)
        {
            if (Do[i] is ConditionTask or Not && Do[i].Tick() == Status.Failure)
                return EndWith(Status.Failure);
        }

        for (; _current < Do.Length; _current++)
        {
            if (Do[_current].Tick() is not (Status.Success or Status.Optional) and var status)
                return status;
        }
        return Status.Success;
    }
}
