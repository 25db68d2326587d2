using Velmora.Engine.Containers;
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;
using Velmora.Engine.Timing;
using Velmora.Engine.Trees.Loading;

namespace Velmora.Engine.Trees;

/// <summary>
/// Holds one object's copy of a tree with its blackboard. The copy is made on first use and keeps its state when the
/// tree is stopped. Switching the object off stops it.
/// </summary>
public sealed class TreeOwner : Component, IReadsData
{
    private const string VariablesKey = "variables";

    /// <summary>Values that hold over the tree's own. Cloning points those that name nodes at the copies.</summary>
    [Field]
    private Dictionary<string, object?> _variables = [];

    private readonly Dictionary<string, SentEvent> _events = [];
    private TreeNode? _root;
    private bool _ticksItself;
    private bool _isTicking;
    private bool _mustInterrupt;

    [Field, MainField]
    public TreeAsset Tree { get; set; } = null!;

    /// <summary>Whether the tree starts over when it ends, as a behaviour does, or stops, as a dialogue does.</summary>
    [Field]
    public bool Repeats { get; set; } = true;

    /// <summary>Starts and ticks the tree without a runner.</summary>
    [Field]
    public bool StartsItself { get; set; }

    /// <summary>The seconds that a runner waits before it starts the tree.</summary>
    [Field]
    public float InitTime { get; set; }

    public bool IsRunning { get; private set; }

    /// <summary>The node that was entered last; after an exception, the one that threw it.</summary>
    public TreeNode? LastNode { get; internal set; }

    [Inject(Optional = true)]
    internal Container? Container { get; set; }

    internal TreeVariable[] Variables => field ??= [.. Tree.Variables.All.Select(MakeVariable)];

    /// <param name="ticksItself">False leaves every <see cref="Tick"/> to the caller.</param>
    public void Start(bool ticksItself = true)
    {
        _root ??= Tree.Root.Build(this);
        _ticksItself = ticksItself;
        IsRunning = true;
    }

    /// <summary>Interrupts what is running. When a task of this tree asks for it, that waits for the end of the tick.</summary>
    public void Stop()
    {
        IsRunning = false;
        _mustInterrupt = _isTicking;
        if (!_isTicking)
            _root?.Interrupt();
    }

    /// <summary>A task's exception is passed on, and the next tick goes on from that task.</summary>
    public void Tick()
    {
        if (!IsRunning || _isTicking)
            return;
        _isTicking = true;
        try
        {
            if (_root!.Tick() != Status.Running && !Repeats)
                IsRunning = false;
        }
        finally
        {
            _isTicking = false;
            if (_mustInterrupt)
                _root!.Interrupt();
            _mustInterrupt = false;
        }
    }

    public void SendEvent(string name) => SendEvent(name, default(TreeValue));

    public void SendEvent<T>(string name, T value, Component? sender = null) =>
        _events[name] = new SentEvent(
            _events.GetValueOrDefault(name).Serial + 1,
            GameTime.Now,
            TreeValue.From(value),
            sender
        );

    /// <summary>Sets a variable if the tree has one of that name.</summary>
    public bool TrySetVariable<T>(string name, T value)
    {
        if (Tree.Variables.Find(name) is not { } plan)
            return false;
        Variables[plan.Index].Value = TreeValue.From(value);
        return true;
    }

    public T? GetVariable<T>(string name) =>
        Tree.Variables.Find(name) is { } plan ? Variables[plan.Index].Value.As<T>() : default;

    void IReadsData.Read(DataNode data, FieldReader reader)
    {
        var fields = data.AsMap();
        reader.Populate(this, fields.Without(VariablesKey));
        foreach (var entry in fields[VariablesKey]?.AsMap().ToList() ?? [])
        {
            var plan = Tree.Variables.Find(entry.Key) ?? throw entry.Fault($"{Tree} has no variable '{entry.Key}'");
            _variables[entry.Key] = VariablePlan.ReadValue(plan.Type, entry.Value, reader);
        }
        if (Mismatches(data.Location).Select(text => new ContentFault(data.Location, text)).ToList() is [_, ..] faults)
            throw new ContentException(faults);
    }

    internal SentEvent? LatestEvent(string name) => _events.TryGetValue(name, out var sent) ? sent : null;

    protected override void OnFirstFrame()
    {
        if (StartsItself)
            Start();
    }

    protected override void OnUpdate()
    {
        if (_ticksItself)
            Tick();
    }

    protected override void OnDisabled() => Stop();

    private TreeVariable MakeVariable(VariablePlan plan)
    {
        if (!_variables.TryGetValue(plan.Name, out var value))
        {
            if (plan.FindProperty(Node) is var (component, property))
            {
                var type = typeof(PropertyVariable<>).MakeGenericType(property.PropertyType);
                return (TreeVariable)Activator.CreateInstance(type, component, property)!;
            }
            value = plan.Initial is null ? null : Cloner.CopyData(plan.Initial);
        }
        return new TreeVariable(plan.Name, TreeValue.From(value is Descendant named ? named.FindUnder(Node) : value));
    }

    /// <summary>What the tree expects of its object and does not find there.</summary>
    private IEnumerable<string> Mismatches(SourceLocation location)
    {
        foreach (var type in Tree.AgentTypes.Where(type => Node.GetComponent(type) is null))
            yield return $"{Tree} has tasks that need a {type.Name} on '{Node.Name}'";

        foreach (var plan in Tree.Variables.All)
        {
            var isGiven = _variables.TryGetValue(plan.Name, out var given);
            if ((isGiven ? given : plan.Initial) is Descendant named && named.FindUnder(Node) is null)
                yield return $"{Tree} needs a node '{named.Path}' below '{Node.Name}'";
            else if (plan.FindProperty(Node) is var (_, property))
                plan.CheckFits(property.PropertyType, location);
            else if (!isGiven && plan.Declaration is null && !plan.IsWritten)
                yield return $"${plan.Name} ({plan.Location}) is not declared, set, or a property of '{Node.Name}'";
        }
    }

    internal readonly record struct SentEvent(int Serial, float Time, TreeValue Value, Component? Sender);
}
