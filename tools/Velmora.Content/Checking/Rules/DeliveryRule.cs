using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Behaviours;
using Velmora.Client.Combat.Buffs;
using Velmora.Client.Combat.Deliveries;
using Velmora.Client.Combat.Effects;
using Velmora.Client.Progression.Tutorials;
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;

namespace Velmora.Content.Checking.Rules;

/// <summary>No delivery, effect, buff or boss is left with a default at which it silently does nothing.</summary>
public sealed class DeliveryRule : ContentRule
{
    public override bool NeedsSheets => false;

    public override IEnumerable<ContentFault> Check(ContentCheck content) =>
        from each in content.Components<Component>()
        let message = FaultOf(each.Component)
        where message is not null
        select new ContentFault(each.File.Location, $"{each.Component}: {message}");

    private static string? FaultOf(Component component) =>
        component switch
        {
            EffectDelivery { effectiveTeam: 0, ignoreEffectableCheck: false, canEffectInteractables: false } delivery
                when NeedsVictims(delivery) => "it has no effectiveTeam, so it hits nobody",
            EffectDelivery { multiplierStat: var stat } when !IsStat(stat) => $"there is no stat '{stat}'",
            ApplyBuff { multiplierStat: var stat } when !IsStat(stat) => $"there is no stat '{stat}'",
            ApplyBuff { buff.IsInfinite: true } => "its buff needs a duration",
            Heal { multiplier: <= 0 } => "it needs a multiplier",
            SlipperyBuff { dragMultiplier: <= 0 } => "a dragMultiplier of 0 cannot be undone",
            EscortedBoss { accel: <= 0 } => "it needs an accel, or it never gets going",
            Ricochet { speed: <= 0 } => "it needs a speed",
            Straight_Bounce { bounceLimit: > 0, bounceDelivery.IsSet: false } => "it needs a bounceDelivery to bounce",
            StartTutorial { tutorial: var step } when !Enum.GetNames<TutorialStep>().Contains(step) =>
                $"there is no tutorial step '{step}'",
            _ => Placed(component).FirstOrDefault(RoomRule.IsOwnerlessDelivery) is { } orphan
                ? $"nothing would launch {orphan.Name}, as it only places what it spawns"
                : null,
        };

    private static bool NeedsVictims(EffectDelivery delivery) =>
        delivery is Zone or Straight_Magnet || delivery.effect.OrThoseOn(delivery.Node).Length > 0;

    private static bool IsStat(string name) => CombatStat.GetStatNames().Contains(name);

    private static IEnumerable<Node> Placed(Component spawner) =>
        spawner switch
        {
            Spawn_Trigger trigger => trigger.sceneObjectList,
            SpawnChance chance => chance.spawnObjects.Select(choice => choice.spawnedObject),
            SpawnOverride timed => timed.SpawnObjectList.SelectMany(entry => entry.spawnedObjects),
            _ => [],
        };
}
