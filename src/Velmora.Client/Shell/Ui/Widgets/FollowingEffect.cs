using System.Numerics;

namespace Velmora.Client.Shell.Ui.Widgets;

/// <summary>Holds a node on the line from here to a target. An animation of <see cref="followRatio"/> makes it travel.</summary>
public sealed class FollowingEffect : Component
{
    public Node? movingTransform;
    public Node? targetTransform;
    public float followRatio;
    public bool fixZ;

    public void SetTarget(Node? target)
    {
        if (target is null)
            Log.Error("NullException: target is null");
        targetTransform = target;
    }

    public void ResetRatio()
    {
        followRatio = 0;
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (!movingTransform.IsAlive() || !targetTransform.IsAlive())
            return;

        var position = Vector3.Lerp(Node.Position, targetTransform.Position, followRatio);
        movingTransform.Position = fixZ ? position with { Z = movingTransform.Position.Z } : position;
    }
}
