/*
 * Aims a GroundLob at targetPosition plus the stray it is handed, and can turn the node to the
 * target once, at spawn. Contact strikes only with isHitOnContact, and breaksOnWalls holds
 * whatever isPiercing says.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>A lob at the aim point.</summary>
public sealed class Parabola_Position : GroundLob
{
    public bool isPiercing;
    public bool isLookAtTarget;

    protected override Vector3 ChooseSpot(Vector3 stray) => targetPosition + stray;

    protected override void OnSpawn()
    {
        base.OnSpawn();
        if (isLookAtTarget && target is { } aim)
            Node.LookAt(aim.Node.Position);
    }

    protected override void OnTouch(CombatAgent? victim)
    {
        if (isHitOnContact)
            Strike(victim, isPiercing, breaksOnWalls: true);
    }
}
