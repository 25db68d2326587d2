/*
 * Play subscribes to the manager's pause flag, and the tree starts as soon as that flag is or
 * becomes false. Tasks of the tree reach the speech bubbles, the run's model and the combat
 * manager through this component.
 */
using Velmora.Client.Combat;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Run.Dialogue;

/// <summary>Starts the dialogue tree of its node once the room has begun, and lends its tasks the run's services.</summary>
public sealed class DialogueTreeHelper : Component, ICombatManagerProvider
{
    public bool autoPlay = true;

    [Inject]
    private readonly DialogueManager _dialogueManager = null!;

    [Inject]
    public AdventureModel adventureModel { get; private set; } = null!;

    [Inject]
    public CombatManager combatManager { get; private set; } = null!;

    /// <summary>
    /// The subscription lasts as long as this component, so a tree that has ended starts again when
    /// a later pause is lifted.
    /// </summary>
    [AnimationEvent]
    public void Play() => _dialogueManager.IsPaused.Subscribe(SetPaused).AddTo(this);

    public void SetPaused(bool isPaused)
    {
        var controller = RequireComponent<TreeOwner>();
        if (isPaused || controller.IsRunning)
            return;

        Log.Info($"Starting DialogueTree {Node.Name}");
        // The actors go in first, so that the tree's first task already finds them.
        _dialogueManager.InjectActors(controller);
        controller.Start();
    }

    public Observable<Unit> RequestSpeech(
        Node? actor,
        string? statement,
        string? name,
        SpeechBubble speechBubble,
        float duration
    ) => _dialogueManager.ShowDialogue(actor, statement, name, speechBubble, duration);

    protected override void OnFirstFrame()
    {
        if (autoPlay)
            Play();
    }
}
