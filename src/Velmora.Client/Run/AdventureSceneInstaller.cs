/*
 * Registers what a run needs in its scene's container: the model and plain services as single
 * instances, the managers and damage texts from the templates assigned to this installer, and two
 * displays taken from the scene's hierarchy.
 */
using Velmora.Client.Combat;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Display;
using Velmora.Client.Combat.Drops;
using Velmora.Client.Run.Display;
using Velmora.Client.Run.Results;
using Velmora.Client.Run.Rooms;

namespace Velmora.Client.Run;

/// <summary>Binds the services of a run. Whoever loads the scene adds the request.</summary>
public sealed class AdventureSceneInstaller : WorldSceneInstaller
{
    public GameManager gameManagerTemplate = null!;
    public CombatManager combatManagerTemplate = null!;
    public LootManager lootManagerTemplate = null!;
    public DamageTextSpawner damageTextSpawner = null!;

    public override void InstallBindings(Binder binder)
    {
        base.InstallBindings(binder);
        binder.Single<RoomAssetLoader>();
        // Binding the interfaces as well lets the container drive the model's Initialize, Tick and
        // Dispose; its subscriptions, combo timeouts and time scale depend on them.
        binder.Single<AdventureModel>().WithInterfaces();
        binder.Single<ResultChain>();
        binder.Single<CombatCommanderFactory>().As<Commander.Factory>();
        binder.FromHierarchy<IngameUI>();
        binder.FromTemplate(combatManagerTemplate).AtStart();
        binder.FromTemplate(gameManagerTemplate).AtStart();
        binder.FromTemplate(lootManagerTemplate).AtStart();
        binder.FromTemplate(damageTextSpawner).AtStart();
        binder.FromHierarchy<SpecialActionUI>();
    }
}
