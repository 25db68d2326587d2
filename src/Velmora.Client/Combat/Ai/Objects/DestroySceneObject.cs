using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Objects;

/// <summary>Destroys an object, at the end of the frame or at once.</summary>
public sealed class DestroySceneObject : InstantTask
{
    public Param<Node> target;
    public bool immediately;

    protected override void Execute()
    {
        if (immediately)
            target.Value?.DestroyNow();
        else
            target.Value?.Destroy();
    }
}
