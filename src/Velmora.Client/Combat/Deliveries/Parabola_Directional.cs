using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Maths;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>A lob at a random spot on the ground around its own start.</summary>
public sealed class Parabola_Directional : GroundLob
{
    protected override Vector3 ChooseSpot(Vector3 stray) => (Node.Position + stray).Flat();

    protected override void OnTouch(CombatAgent? victim)
    {
        if (isHitOnContact)
            Strike(victim, isPiercing: true, breaksOnWalls: true);
    }
}
