using Velmora.Engine.Diagnostics;

namespace Velmora.Engine.Scenes;

/// <summary>
/// Behaviour attached to a <see cref="Scenes.Node"/>. Its fields are set and its services injected before any step runs.
/// An exception in a step is logged and costs no other component its frame.
/// </summary>
public abstract class Component : Entity
{
    private bool _enabled = true;

    public Node Node { get; internal set; } = null!;

    [Field]
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>Between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool IsCreated { get; private set; }
    internal bool HasHadFirstFrame { get; set; }

    /// <summary>One bit for each <see cref="StepKind"/> whose list holds this component.</summary>
    internal int ListedSteps { get; set; }

    /// <summary>Whether it sits out the per-frame steps until they are resumed or it is enabled again.</summary>
    internal bool HasPausedSteps { get; private set; }

    public T? GetComponent<T>()
        where T : class => Node.GetComponent<T>();

    public T RequireComponent<T>()
        where T : class => Node.RequireComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => Node.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => Node.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => Node.GetComponentInParent<T>();

    /// <summary>Removes this component alone; its node lives on.</summary>
    public sealed override void DestroyNow()
    {
        if (IsDying)
            return;

        IsDying = true;
        Refresh();
        if (IsCreated)
            RunStep(StepKind.Destroyed);
        RaiseDestroyed();
        Node.Detach(this);
    }

    public override string ToString() => $"{GetType().Name} on {Node?.Path}";

    /// <summary>
    /// Sits out the per-frame steps from the next one on, until <see cref="ResumeSteps"/> or until it is enabled again. Pooled
    /// effects linger long after they have played, and in a crowd the idle ones would outnumber the rest.
    /// </summary>
    protected void PauseSteps() => HasPausedSteps = true;

    /// <summary>Takes the per-frame steps up again, after the components that hold their place in them.</summary>
    protected void ResumeSteps()
    {
        if (!HasPausedSteps)
            return;
        HasPausedSteps = false;
        if (IsActiveAndEnabled)
            Runtime.Current.Steps.Enlist(this);
    }

    /// <summary>Once, when its node first becomes active, even if the component itself is disabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, after it was first enabled and before its first per-frame step.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnEndOfFrame() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>Its node, or one above it, has a new parent.</summary>
    protected virtual void OnAncestorsChanged() { }

    /// <summary>A direct child came, left, moved among its siblings or was switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>
    /// Its node, or one above it, has a new parent, or a canvas was added there or taken away: for what a component
    /// keeps of its ancestors. Called at once, created or not, before any step hears of it.
    /// </summary>
    internal virtual void ForgetAncestry() { }

    /// <summary>Runs whichever steps bring it in line with its flags. Any of them may change the flags again.</summary>
    internal void Refresh()
    {
        if (Node is null)
            return;

        if (!IsCreated && !IsDying && Node.ActiveInHierarchy)
        {
            IsCreated = true;
            RunStep(StepKind.Created);
        }

        var active = _enabled && !IsDying && Node.ActiveInHierarchy;
        if (active == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = active;
        if (active)
        {
            HasPausedSteps = false;
            Runtime.Current.Steps.Enlist(this);
            RunStep(StepKind.Enabled);
        }
        else
        {
            RunStep(StepKind.Disabled);
            RaiseDisabled();
        }
    }

    internal void RunStep(StepKind step)
    {
        try
        {
            switch (step)
            {
                case StepKind.FixedStep:
                    OnFixedStep();
                    break;
                case StepKind.Update:
                    OnUpdate();
                    break;
                case StepKind.LateUpdate:
                    OnLateUpdate();
                    break;
                case StepKind.EndOfFrame:
                    OnEndOfFrame();
                    break;
                case StepKind.FirstFrame:
                    OnFirstFrame();
                    break;
                case StepKind.Created:
                    OnCreated();
                    break;
                case StepKind.Enabled:
                    OnEnabled();
                    break;
                case StepKind.Disabled:
                    OnDisabled();
                    break;
                case StepKind.Destroyed:
                    OnDestroyed();
                    break;
                case StepKind.AncestorsChanged:
                    OnAncestorsChanged();
                    break;
                case StepKind.ChildrenChanged:
                    OnChildrenChanged();
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Error($"{this} failed in its {step} step: {exception.Message}", exception);
        }
    }
}
