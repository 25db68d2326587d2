using Velmora.Client.Combat.Agents;
using Velmora.Client.Run.Cameras;
using Velmora.Client.Run.Dialogue;

namespace Velmora.Client.Run;

/// <summary>Binds what every scene with a world in it needs.</summary>
public class WorldSceneInstaller : Component, IInstaller
{
    public QualityManager qualityManagerTemplate = null!;
    public CameraManager cameraManagerTemplate = null!;
    public DialogueManager dialogueManagerTemplate = null!;
    public NavigationManager navigationManagerTemplate = null!;
    public MaintenanceCandidateUI maintenanceCandidateUITemplate = null!;

    public virtual void InstallBindings(Binder binder)
    {
        binder.FromHierarchy<JoystickInput>();
        binder.FromRequester<AgentHolder>();
        binder.Install(new BwPopupInstaller());
        binder.FromTemplate(navigationManagerTemplate).AtStart();
        binder.FromTemplate(cameraManagerTemplate).AtStart();
        binder.FromTemplate(qualityManagerTemplate).AtStart();
        binder.FromTemplate(dialogueManagerTemplate).AtStart();
        binder.FromTemplate(maintenanceCandidateUITemplate).AtStart();
    }
}
