using System.Numerics;

namespace Velmora.Client.Run;

/// <summary>
/// Reuses the objects that come and go in a fight. An instance rests until the frame after its return, so that whoever
/// still holds it in this one, such as an agent's list of buffs, never finds it in another use.
/// </summary>
public sealed class ObjectPoolManager : Component
{
    private readonly Dictionary<Node, Queue<PooledObject>> _idle = [];
    private readonly PriorityQueue<DelayedDespawn, float> _delayed = new();

    [Inject]
    private SceneLoader _scenes = null!;

    private Container? _scene;
    private Node inactiveRoot = null!;

    /// <summary>Sees to it that this many instances are waiting.</summary>
    public void Preload(Node template, int count)
    {
        template = Original(template);
        var idle = IdleOf(template);
        while (idle.Count < count)
            idle.Enqueue(Create(template));
    }

    /// <summary>An active instance, placed relative to the parent. The template may be an inactive part of another.</summary>
    public Node Spawn(Node template, Vector3 position, Quaternion rotation, Node? parent)
    {
        template = Original(template);
        var pooled = Take(template);
        var instance = pooled.Node;
        instance.Name = template.Name;
        instance.LocalPosition = position;
        instance.LocalRotation = rotation;
        instance.LocalScale = template.LocalScale;
        if (pooled.SpentParts is { } parts)
        {
            parts.ForEach(static part => part.SetActive(true));
            parts.Clear();
        }

        instance.SetParent(parent, keepWorldPlacement: false);
        instance.SetActive(true);
        return instance;
    }

    public T Spawn<T>(T template, Vector3 position, Quaternion rotation, Node? parent)
        where T : Component => Spawn(template.Node, position, rotation, parent).RequireComponent<T>();

    /// <summary>Takes an active object away. One that did not come from the pool is destroyed.</summary>
    public void Despawn(Node? obj)
    {
        if (!obj.IsAlive() || !obj.ActiveSelf)
            return;

        obj.SetActive(false);

        // A node that is being destroyed refuses to be switched off, and switching off may have destroyed it.
        if (obj.ActiveSelf || !obj.IsAlive() || !this.IsAlive())
            return;

        if (obj.GetComponent<PooledObject>() is { Template: { } template } pooled && pooled.Origin == _scene)
        {
            obj.SetParent(inactiveRoot);
            pooled.ReturnedInFrame = GameTime.Frame;
            IdleOf(template).Enqueue(pooled);
        }
        else if (obj.Parent?.GetComponentInParent<PooledObject>() is { Template: not null } whole)
            (whole.SpentParts ??= []).Add(obj);
        else
            obj.Destroy();
    }

    /// <summary>Calls back and despawns after some game time, unless the object is switched off before.</summary>
    public void Despawn(Node? obj, float delay, Action? callback = null)
    {
        if (!obj.IsAlive() || !obj.ActiveSelf)
            return;

        var pooled = obj.GetComponent<PooledObject>() ?? obj.AddComponent<PooledObject>();
        _delayed.Enqueue(new DelayedDespawn(pooled, pooled.Use, callback), GameTime.Now + delay);
    }

    public void Despawn<T>(T? component)
        where T : Component => Despawn(component.OrNull()?.Node);

    protected override void OnCreated()
    {
        inactiveRoot = new Node("Inactive", Node);
        inactiveRoot.SetActive(false);
        _scenes.Loaded.Subscribe(_ => LeaveOldScene()).AddTo(this);
    }

    protected override void OnUpdate()
    {
        while (_delayed.TryPeek(out var timer, out var due) && due <= GameTime.Now)
        {
            _delayed.Dequeue();
            if (!timer.Pooled.IsAlive() || timer.Pooled.Use != timer.Use)
                continue;
            timer.Callback?.Invoke();
            Despawn(timer.Pooled.Node);
        }
    }

    // Every copy of a bomb has its own copy of the blast inside it; they all draw on the pool of the template's blast.
    private static Node Original(Node node) => node.IsTemplate ? node : node.Source ?? node;

    private PooledObject Take(Node template)
    {
        var idle = IdleOf(template);
        while (idle.TryPeek(out var next) && next.ReturnedInFrame < GameTime.Frame)
        {
            if (idle.Dequeue().IsAlive())
                return next;
        }
        return Create(template);
    }

    private PooledObject Create(Node template)
    {
        var instance = _scene!.Instantiate(template, new Placement(inactiveRoot) { Inactive = true });
        var pooled = instance.GetComponent<PooledObject>() ?? instance.AddComponent<PooledObject>();
        pooled.Template = template;
        pooled.Origin = _scene;
        return pooled;
    }

    private Queue<PooledObject> IdleOf(Node template)
    {
        LeaveOldScene();
        return _idle.TryGetValue(template, out var idle) ? idle : _idle[template] = [];
    }

    // Instances hold the services of the scene that they were made in, so none is taken along to the next.
    private void LeaveOldScene()
    {
        if (_scene == _scenes.SceneContainer)
            return;

        _scene = _scenes.SceneContainer;
        _idle.Clear();
        _delayed.Clear();
        while (inactiveRoot.Children is [.., var last])
            last.DestroyNow();
    }

    private readonly record struct DelayedDespawn(PooledObject Pooled, int Use, Action? Callback);
}
