/*
 * Runs a volley that launches at the target's present position and can show a warning beforehand.
 * OnSpawn sets the first rotation and puts the warning up; each Tick then works out the aim before
 * LaunchDue uses it. It ends once the owner or the target is gone.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Maths;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>A volley that follows its target, and ends with its owner.</summary>
public sealed class Delay_FollowLookAt : Volley
{
    /// <summary>Times a frame's length, the share of the turn towards the target that it makes. Negative for none.</summary>
    public float lookAtTargetSpeed = -1;
    public AttackPreview? attackPreview;
    public bool useAttackPreviewPositionForAttackPreview;
    public float attackPreviewHideTime = 2;

    private Quaternion _lookRotation = Quaternion.Identity;

    protected override void OnSpawn()
    {
        base.OnSpawn();
        if (!owner.IsAlive() || target is not { } aim)
        {
            Despawn();
            return;
        }

        // A speed of 0 still faces the target once, here; only a negative one skips the turn.
        if (lookAtTargetSpeed >= 0)
            Node.Rotation = _lookRotation = CalcRotation(aim.Node);
        // Any null along this chain makes the owner's node the origin instead.
        var origin = useAttackPreviewPositionForAttackPreview
            ? (owner as CombatAgent)?.AgentHolder?.attackPreviewPosition
            : null;
        ShowPreview(attackPreview, (origin ?? owner.Node).Position.Flat(), Node.Rotation, owner.Node);
    }

    protected override void Tick()
    {
        if (!owner.IsAlive() || target is not { } aim)
        {
            Despawn();
            return;
        }

        if (lookAtTargetSpeed >= 0)
        {
            var share = Scalar.Clamp01(lookAtTargetSpeed * GameTime.Delta);
            _lookRotation = Quaternion.Lerp(Node.Rotation, CalcRotation(aim.Node), share);
            Preview?.Rotation = _lookRotation;
        }

        LaunchDue(aim.Node.Position, _lookRotation);
        // Stays true in later frames, where HidePreview finds nothing left to take down.
        if (attackPreviewHideTime <= Elapsed)
            HidePreview();
        // Comes after LaunchDue, so deliveries due in the frame of the owner's death can still go
        // out.
        if (owner is CombatAgent { IsDead.Value: true })
            Despawn();
    }
}
