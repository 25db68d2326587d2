/*
 * Forwards combat streams and collider contacts to a tree as named events. OnCreated settles the
 * default tree and agent, registers that agent, and goes on to the other agents of both sides only
 * if some receiver looks beyond Self. Register pairs an agent with the receivers that Passes lets
 * through and subscribes to its stream from HitsOf, whose events carry the hit, or from SignalsOf,
 * whose events carry just a name. ColliderTriggered has no stream, so OnContactEnter handles it.
 */
using Velmora.Client.Combat.Agents;
using Velmora.Client.Run;
using Velmora.Engine.Physics;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat;

/// <summary>Turns what happens in the fight into named events for a tree.</summary>
public sealed class CombatEventReceiver : Component, IContactListener
{
    [Engine.Templates.MainField]
    public List<EventReceiver> receivers = [];

    /// <summary>Whom <see cref="EventTarget.Self"/> means; by default the agent of this node.</summary>
    public CombatAgent? combatAgent;

    /// <summary>By default the tree of this node.</summary>
    public TreeOwner? bt;

    [Inject]
    private readonly AdventureModel _adventureModel = null!;

    /// <summary>Whose happenings count.</summary>
    public enum EventTarget
    {
        Self,
        Cat,
        Enemy,
        All,
    }

    public enum EventType
    {
        DamageDealt,
        DamageReceived,
        CriticalDealt,
        CriticalReceived,
        Dead,
        RoomFinished,
        ColliderTriggered,
        Kill,
        SpecialActivated,
    }

    void IContactListener.OnContactEnter(Collider other)
    {
        if (other.GetComponent<CombatAgent>() is not { } agent)
            return;

        foreach (var receiver in receivers)
        {
            if (receiver.type == EventType.ColliderTriggered && Passes(receiver.target, agent))
                bt?.SendEvent(receiver.eventName);
        }
    }

    protected override void OnCreated()
    {
        bt ??= GetComponent<TreeOwner>();
        combatAgent ??= GetComponent<CombatAgent>();
        // Runs even without an agent: Self then matches null, and RoomFinished can still be
        // subscribed because its stream comes from the model.
        Register(combatAgent);

        // Watching both sides costs something for every pair of agents, and most listen only to themselves.
        if (receivers.TrueForAll(static receiver => receiver.target == EventTarget.Self))
            return;

        RegisterOthers(_adventureModel.Cats);
        RegisterOthers(_adventureModel.Enemies);
    }

    /// <summary>
    /// Takes the agents present now and then those added later. The component's own agent is left
    /// out because OnCreated has registered it already, and a second subscription would send its
    /// events twice.
    /// </summary>
    private void RegisterOthers(ReactiveList<CombatAgent> side) =>
        side.ObserveAdd()
            .Select(added => added.Value)
            .Prepend(side.ToArray())
            .Where(agent => agent != combatAgent)
            .Subscribe(Register)
            .AddTo(this);

    private void Register(CombatAgent? agent)
    {
        // Receivers and teams are matched once for each agent, here. A receiver added to the list
        // afterwards gets contacts, which read the list afresh, but no stream of an agent already
        // registered.
        foreach (var receiver in receivers.Where(receiver => Passes(receiver.target, agent)))
        {
            var name = receiver.eventName;
            HitsOf(agent, receiver.type)?.Subscribe(hit => bt?.SendEvent(name, hit, this)).AddTo(this);
            SignalsOf(agent, receiver.type)?.Subscribe(_ => bt?.SendEvent(name)).AddTo(this);
        }
    }

    private static Observable<DamageParameter>? HitsOf(CombatAgent? agent, EventType type) =>
        type switch
        {
            EventType.DamageDealt => agent?.WhenDamageDealt,
            EventType.DamageReceived => agent?.WhenDamaged,
            _ => null,
        };

    /// <summary>
    /// A Kill is a dealt hit whose target has no health left when the hit is announced, so health
    /// must be lowered before that. Null means that the type has no signal here, and Register skips
    /// it.
    /// </summary>
    private Observable<Unit>? SignalsOf(CombatAgent? agent, EventType type) =>
        type switch
        {
            EventType.CriticalDealt => agent?.CriticalDealt,
            EventType.CriticalReceived => agent?.CriticalReceived,
            EventType.Dead => agent?.WhenDead,
            EventType.RoomFinished => _adventureModel.IsRoomFinished.Where(finished => finished).AsUnitObservable(),
            EventType.Kill => agent
                ?.WhenDamageDealt.Where(hit => hit.target.CurrentHealth.Value <= 0)
                .AsUnitObservable(),
            EventType.SpecialActivated => agent?.SpecialActivated,
            _ => null,
        };

    private bool Passes(EventTarget target, CombatAgent? agent) =>
        target switch
        {
            EventTarget.Self => agent == combatAgent,
            EventTarget.Cat => agent?.Team == CombatTag_Team.Cat,
            EventTarget.Enemy => agent?.Team == CombatTag_Team.Enemy,
            _ => true,
        };

    /// <summary>One event to send.</summary>
    [TemplateData]
    public sealed class EventReceiver
    {
        public string eventName = "";
        public EventTarget target;
        public EventType type;
    }
}
