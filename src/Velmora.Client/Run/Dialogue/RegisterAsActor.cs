namespace Velmora.Client.Run.Dialogue;

/// <summary>Lets dialogue trees speak through this node, by a variable of the actor's name.</summary>
public sealed class RegisterAsActor : Component
{
    public string actorName = "";

    [Inject]
    private readonly DialogueManager _dialogueManager = null!;

    protected override void OnCreated()
    {
        if (actorName.Length > 0)
            _dialogueManager.RegisterActor(actorName, Node);
    }
}
