using Velmora.Client.Combat.Agents;
using Velmora.Engine.Maths;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Facing;

/// <summary>Aims a mark on the ground at a point.</summary>
public sealed class RotateAttackPreview : TurningTask
{
    public Param<AttackPreview> preview;

    public override string Summary => $"Rotate {preview} towards {target}";

    protected override bool Turn()
    {
        if (preview.Value?.Node is not { } mark)
            return false;
        mark.Rotation = Rotations.Yaw((target.Value - mark.Position).Yaw());
        return true;
    }
}
