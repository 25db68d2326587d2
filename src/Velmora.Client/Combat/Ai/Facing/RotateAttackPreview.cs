/*
 * Sets the mark's rotation outright in each turn, with no easing; the base class decides whether
 * to repeat it.
 */
using Velmora.Client.Combat.Agents;
using Velmora.Client.Shell.Ui;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Facing;

/// <summary>Aims a mark on the ground at a point.</summary>
public sealed class RotateAttackPreview : TurningTask
{
    public Param<AttackPreview> preview;

    public override string Summary => $"Rotate {preview} towards {target}";

    protected override bool Turn()
    {
        // Without a mark the task ends, even when it is set to repeat.
        if (preview.Value?.Node is not { } mark)
            return false;
        mark.Rotation = mark.Position.CalcRotation(target.Value);
        return true;
    }
}
