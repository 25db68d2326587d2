namespace Velmora.Client.Combat.Agents;

/// <summary>In a room the player commands their own leader, and a rival's commands itself.</summary>
public sealed class CombatCommanderFactory(Container container) : Commander.Factory
{
    public override Commander Create(CatController controller) =>
        controller.CombatAgent is { IsColosseumEnemy: true }
            ? container.Create<ColosseumEnemyCommander>()
            : container.Create<CombatPlayerCommander>();
}
