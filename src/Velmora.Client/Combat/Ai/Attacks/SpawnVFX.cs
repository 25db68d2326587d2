using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Attacks;

/// <summary>Shows a pooled effect at an object or a point.</summary>
public sealed class SpawnVFX : InstantTask<ICombatManagerProvider>
{
    public Param<Node> spawnVFX;

    /// <summary>An object also gives the effect its rotation.</summary>
    [BoundTo("self")]
    public Param<TreeValue> spawnPosition;
    public Param<Node> parentTransform;

    /// <summary>0 leaves the effect to its own lifetime.</summary>
    public Param<float> destroyTime;

    public override string Summary => $"Spawn {spawnVFX} at {spawnPosition} under {parentTransform} parent";

    protected override void Execute()
    {
        var place = spawnPosition.Value;
        if (place.IsEmpty)
            return;
        var effect = Agent.combatManager.Spawn(
            spawnVFX.Required,
            place.As<Vector3>(),
            place.As<Node>()?.Rotation ?? Quaternion.Identity
        );
        if (parentTransform.Value is { } parent)
            effect.SetParent(parent);
        if (destroyTime.Value > 0)
            Agent.combatManager.Despawn(effect, destroyTime.Value);
    }
}
