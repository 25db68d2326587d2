using System.Runtime.InteropServices;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Scenes;

/// <summary>A named object of the scene: a place in the hierarchy, a transform and a set of components.</summary>
public sealed partial class Node : Entity
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _announcedActive;

    /// <summary>Makes an empty, active node under a parent, or at the root of the scene.</summary>
    public Node(string name, Node? parent = null)
        : this(name, parent, isTemplate: parent?.IsTemplate ?? false, held: false)
    {
        RefreshActivation();
        parent?.Notify(StepKind.ChildrenChanged);
    }

    internal Node(string name, Node? parent, bool isTemplate, bool held)
    {
        Name = name;
        Parent = parent;
        IsTemplate = isTemplate;
        IsHeld = held;
        Siblings?.Add(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public int Layer { get; set; }
    public Node? Parent { get; private set; }

    /// <summary>A template is only read and cloned: it is in no scene, and its components never run.</summary>
    public bool IsTemplate { get; }

    /// <summary>The node of a template that this one is a copy of, directly or through other copies.</summary>
    public Node? Source { get; internal init; }

    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }

    public IReadOnlyList<Node> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The components themselves, for walks that must see those added on the way.</summary>
    internal List<Component> ComponentList => _components;

    /// <summary>For per-frame walks that change no parent: enumerating it allocates nothing.</summary>
    public ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(_children);

    /// <inheritdoc cref="ChildSpan"/>
    public ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(_components);

    public Node Root => Parent?.Root ?? this;
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Whether this root outlives a change of scene.</summary>
    public bool KeepAcrossScenes { get; set; }

    public int SiblingIndex
    {
        get => Siblings is { } siblings ? IndexAmong(siblings) : 0;
        set
        {
            if (Siblings is not { } siblings || !LeaveSiblings())
                return;
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.Notify(StepKind.ChildrenChanged);
        }
    }

    /// <summary>A fresh copy is held inactive until it has been placed and injected.</summary>
    internal bool IsHeld { get; set; }

    private List<Node>? Siblings => Parent?._children ?? (IsTemplate ? null : Runtime.Current.Graph.Roots);

    /// <summary>Makes the root of a template. Nodes made under it belong to the template too.</summary>
    public static Node CreateTemplate(string name) => new(name, null, isTemplate: true, held: true);

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDying)
            return;

        ActiveSelf = active;
        RefreshActivation();
        Parent?.Notify(StepKind.ChildrenChanged);
    }

    public void SetParent(Node? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent || IsDying)
            return;
        if (parent is not null && (parent.IsDestroyed || parent.IsTemplate != IsTemplate || parent.IsUnder(this)))
            throw new InvalidOperationException($"'{Path}' cannot become a child of '{parent.Path}'.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        var previous = Parent;
        LeaveSiblings();
        Parent = parent;
        Siblings?.Add(this);
        InvalidateTransform();
        if (keepWorldPlacement)
            PlaceInWorld(position, rotation, scale);

        NotifyAncestorsChanged();
        RefreshActivation();
        previous?.Notify(StepKind.ChildrenChanged);
        parent?.Notify(StepKind.ChildrenChanged);
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True for the ancestor itself too.</summary>
    public bool IsUnder(Node ancestor) => this == ancestor || Parent?.IsUnder(ancestor) == true;

    /// <summary>Adds a component; <paramref name="configure"/> runs before any of its steps.</summary>
    public T AddComponent<T>(Action<T>? configure = null)
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        configure?.Invoke(component);
        component.Refresh();
        return component;
    }

    public Component AddComponent(Type type)
    {
        var component = (Component)Activator.CreateInstance(type)!;
        Attach(component);
        component.Refresh();
        return component;
    }

    public override void DestroyNow()
    {
        if (IsDying)
            return;

        IsDying = true;
        RefreshActivation();
        DestroySubtree();
        LeaveSiblings();
        Parent?.Notify(StepKind.ChildrenChanged);
    }

    public override string ToString() => Path;

    internal void Attach(Component component)
    {
        component.Node = this;
        _components.Add(component);
        if (component is IRendererHost)
            ForgetAncestry();
    }

    internal void Detach(Component component)
    {
        // A destroyed node keeps its components, so late callers find dead objects instead of none.
        if (!IsDying && _components.Remove(component) && component is IRendererHost)
            ForgetAncestry();
    }

    /// <summary>Lets a held copy come alive.</summary>
    internal void Release()
    {
        IsHeld = false;
        RefreshActivation();
        Parent?.Notify(StepKind.ChildrenChanged);
    }

    private bool LeaveSiblings()
    {
        if (Siblings is not { } siblings || IndexAmong(siblings) is not (>= 0 and var index))
            return false;
        siblings.RemoveAt(index);
        return true;
    }

    // By identity: a search through Equals reads every sibling from memory, and a fight spawns thousands of them.
    private int IndexAmong(List<Node> siblings)
    {
        var span = CollectionsMarshal.AsSpan(siblings);
        for (var i = 0; i < span.Length; i++)
        {
            if (ReferenceEquals(span[i], this))
                return i;
        }
        return -1;
    }

    private void DestroySubtree()
    {
        IsDying = true;
        using (var components = new Snapshot<Component>(_components))
        {
            foreach (var component in components)
                component.DestroyNow();
        }

        using (var children = new Snapshot<Node>(_children))
        {
            foreach (var child in children)
            {
                if (child.Parent == this && !child.IsDying)
                    child.DestroySubtree();
            }
        }
        RaiseDestroyed();
    }

    // Every flag of the subtree is right before the first step runs, so that a step sees its relatives as active.
    private void RefreshActivation()
    {
        if (UpdateActiveFlags())
            AnnounceActivation();
    }

    private bool UpdateActiveFlags()
    {
        var active = ActiveSelf && !IsHeld && !IsDying && Parent?.ActiveInHierarchy != false;
        if (active == ActiveInHierarchy)
            return false;

        ActiveInHierarchy = active;
        foreach (var child in _children)
            child.UpdateActiveFlags();
        return true;
    }

    private void AnnounceActivation()
    {
        var changed = _announcedActive != ActiveInHierarchy;
        _announcedActive = ActiveInHierarchy;
        using (var components = new Snapshot<Component>(_components))
        {
            foreach (var component in components)
                component.Refresh();
        }

        if (changed && !ActiveInHierarchy)
            RaiseDisabled();

        using var children = new Snapshot<Node>(_children);
        foreach (var child in children)
        {
            if (child._announcedActive != child.ActiveInHierarchy)
                child.AnnounceActivation();
        }
    }

    private void NotifyAncestorsChanged()
    {
        foreach (var component in ComponentSpan)
            component.ForgetAncestry();
        Notify(StepKind.AncestorsChanged);
        for (var i = 0; i < _children.Count; i++)
            _children[i].NotifyAncestorsChanged();
    }

    /// <summary>Tells the components here and below that what they found above them may have changed.</summary>
    private void ForgetAncestry()
    {
        foreach (var component in ComponentSpan)
            component.ForgetAncestry();
        foreach (var child in ChildSpan)
            child.ForgetAncestry();
    }

    private void Notify(StepKind step)
    {
        for (var i = 0; i < _components.Count && !IsDying; i++)
        {
            if (_components[i].IsCreated)
                _components[i].RunStep(step);
        }
    }
}
