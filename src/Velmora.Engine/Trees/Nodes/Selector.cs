namespace Velmora.Engine.Trees.Nodes;

/// <summary>Tries its children in order until one succeeds, and stays with one that runs.</summary>
internal class Selector : Composite
{
    private int _current;

    protected virtual bool Rechecks => false;

    protected override Status Run(bool isStarting)
    {
        if (isStarting)
            _current = 0;
        for (var i = Rechecks ? 0 : _current; i < Do.Length; i++)
        {
            var status = Do[i].Tick();
            if (status is not (Status.Success or Status.Running))
                continue;
            if (i < _current)
                Do[_current].Interrupt();
            _current = i;
            return status;
        }
        return Status.Failure;
    }
}
