using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Run;
using Velmora.Engine.Animation;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai;

/// <summary>
/// Runs an agent's tree: once a frame while the run is not paused, with a failed tick costing one line in the log. Its
/// properties are the variables through which the tree sees the agent.
/// </summary>
public sealed class BehaviourTreeHelper : Component
{
    [Inject(Optional = true)]
    private AdventureModel? _adventureModel;

    [Field]
    private TreeOwner _owner = null!;

    private CatController? _controller;
    private CombatAgent? _combatAgent;
    private WorldAgent? _worldAgent;
    private bool _isInitialised;

    [TreeProperty]
    public CombatAgent? CombatAgent => _combatAgent;

    [TreeProperty]
    public CombatAgent? CurrentTarget
    {
        get => _combatAgent?.GetCurrentTarget();
        set => _combatAgent?.SetCurrentTarget(value);
    }

    [TreeProperty]
    public List<CombatAgent>? CurrentTargets => _combatAgent?.GetCurrerntTargetList();

    [TreeProperty]
    public Animator? Animator => _worldAgent?.AgentHolder?.animator;

    [TreeProperty]
    public bool IsHolding => _controller?.IsHolding == true;

    [TreeProperty]
    public bool IsMoving => _controller?.IsMoving ?? _worldAgent?.IsMoving.CurrentValue == true;

    [TreeProperty]
    public Vector3 SkillPosition => _controller?.SkillPosition ?? Vector3.Zero;

    [TreeProperty]
    public bool IsStun => _combatAgent?.IsStun.CurrentValue == true;

    [TreeProperty]
    public bool IsDead => _combatAgent?.IsDead.CurrentValue == true;

    [TreeProperty]
    public WorldAgent? Leader => _worldAgent?.Leader.Value;

    [TreeProperty]
    public IReadOnlyList<WorldAgent>? Followers => _controller?.Followers;

    /// <summary>Followers look for targets around their leader, so that they do not stray from it.</summary>
    [TreeProperty]
    public Vector3 SearchOrigin => (_combatAgent?.Leader.Value.OrNull()?.Node ?? Node).Position;

    protected override void OnCreated()
    {
        _controller = GetComponent<CatController>();
        _combatAgent = GetComponent<CombatAgent>();
        _worldAgent = GetComponent<WorldAgent>();
    }

    protected override void OnEnabled()
    {
        // A pooled object's tree was stopped when it went back to the pool.
        if (_isInitialised)
            _owner.Start(ticksItself: false);
    }

    protected override void OnFirstFrame() => Init().Forget();

    private async Task Init()
    {
        await Wait.Seconds(_owner.InitTime, this);
        _isInitialised = true;
        if (IsActiveAndEnabled)
            _owner.Start(ticksItself: false);
        Frames.Update.Subscribe(_ => Tick()).AddTo(this);
    }

    private void Tick()
    {
        if (_adventureModel?.IsPause.CurrentValue == true || !_owner.IsAlive())
            return;
        try
        {
            _owner.Tick();
        }
        catch (Exception exception)
        {
            var last = _owner.LastNode;
            Log.Error(
                $"BT ERROR [{Node.Name}/{last?.TreeName}/{last?.Name}/{last?.Summary}] {exception.Message}",
                exception
            );
        }
    }
}
