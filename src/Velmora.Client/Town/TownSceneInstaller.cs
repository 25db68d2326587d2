/*
 * Registers what the town's injected members ask for. Managers are made from the templates
 * assigned below, whereas the UI, canvas, team and level components are taken from the hierarchy
 * and so must exist there. A new injected service of the town needs its binding here or in an
 * installer it calls.
 */
using Velmora.Client.Combat.Agents;
using Velmora.Client.Run;
using Velmora.Client.Run.Cameras;
using Velmora.Client.Town.Inhabitants;

namespace Velmora.Client.Town;

/// <summary>Binds the services of the town scene.</summary>
public sealed class TownSceneInstaller : Component, IInstaller
{
    public CameraManager cameraManagerTemplate = null!;
    public QualityManager qualityManagerTemplate = null!;
    public NavigationManager navigationManagerTemplate = null!;
    public TownManager townManagerTemplate = null!;
    public MaintenanceCandidateUI maintenanceCandidateUITemplate = null!;

    public void InstallBindings(Binder binder)
    {
        binder.Install(new BwPopupInstaller());
        binder.FromTemplate(cameraManagerTemplate).AtStart();
        binder.FromTemplate(qualityManagerTemplate).AtStart();
        binder.FromTemplate(navigationManagerTemplate);
        binder.FromTemplate(townManagerTemplate).AtStart();
        binder.FromHierarchy<TownUI>();
        binder.FromHierarchy<TownCanvas>();
        binder.FromHierarchy<TownTeamManager>();
        binder.FromHierarchy<TownLevelManager>();
        binder.FromTemplate(maintenanceCandidateUITemplate).AtStart();
        binder.FromRequester<AgentHolder>();
        // A plain class, not a component: its constructor receives the container to look up the
        // optional load request.
        binder.Single<TownPrompts>();
    }
}
