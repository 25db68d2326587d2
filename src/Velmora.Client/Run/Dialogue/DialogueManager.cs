using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Run.Dialogue;

/// <summary>Knows the named actors of a scene, and shows speech bubbles over them.</summary>
public sealed class DialogueManager : Component
{
    public readonly ReactiveProperty<WorldAgent?> Leader = new();

    /// <summary>No dialogue starts while this is set; one that is running goes on.</summary>
    public readonly ReactiveProperty<bool> IsPaused = new(true);

    public SpeechBubble skillSpeechBubble = null!;
    public float skillSpeechTime = 2;

    private readonly ReactiveDictionary<string, Node> _actors = [];

    [Inject]
    private readonly LocaleManager _locale = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly Container _container = null!;

    public static void HideDialogue(SpeechBubble bubble) => bubble.OrNull()?.Node.Destroy();

    public void RegisterActor(string name, Node actor) => _actors[name] = actor;

    /// <summary>Sets the tree's variables that are named after an actor, now and whenever one is registered.</summary>
    public void InjectActors(TreeOwner controller)
    {
        foreach (var (name, actor) in _actors.Where(entry => entry.Value.IsAlive()))
            controller.TrySetVariable(name, actor);

        _actors.ObserveAdd().Subscribe(added => controller.TrySetVariable(added.Key, added.Value)).AddTo(controller);
        _actors
            .ObserveReplace()
            .Subscribe(swap => controller.TrySetVariable(swap.Key, swap.NewValue))
            .AddTo(controller);
    }

    /// <summary>Shows a line, unless its speaker is gone. The stream fires <paramref name="duration"/> after it is subscribed.</summary>
    public Observable<Unit> ShowDialogue(
        Node? actor,
        string? statement,
        string? name,
        SpeechBubble speechBubble,
        float duration
    )
    {
        var timer = Observable.Timer(TimeSpan.FromSeconds(duration), GameTime.Provider);
        if (!actor.IsAlive())
            return timer;

        var bubble = _container.Instantiate(speechBubble, new Placement(actor, actor.Position));
        bubble.SetText(_locale.GetText(statement));
        bubble.SetName(_locale.GetText(name));

        // The cats outlive the room, and would carry its last line into the next fight.
        timer
            .MergeUnit(IsPaused.Changed().Where(isPaused => isPaused))
            .Subscribe(bubble, static (_, shown) => HideDialogue(shown))
            .AddTo(bubble);
        return timer;
    }

    /// <summary>Has a cat call out one of its lines as it uses its special.</summary>
    public void ShowSkillDialogue(CombatAgent agent)
    {
        if (_sheet.Cats.Find(agent.ResourceId) is { } cat && agent.skillDialogueTexts.Any())
            ShowDialogue(
                agent.Node,
                agent.skillDialogueTexts.RandomPick(),
                cat.Name.Id,
                skillSpeechBubble,
                skillSpeechTime
            );
    }

    protected override void OnCreated() =>
        Leader.WhereNotNull().Subscribe(leader => RegisterActor("Leader", leader.Node)).AddTo(this);
}
