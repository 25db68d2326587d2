using Velmora.Engine.Animation;

namespace Velmora.Client.Shell.Ui.Widgets;

/// <summary>One page of a <see cref="BwTabGroup"/>.</summary>
public class BwTab : BwUI
{
    /// <summary>How long it stays visible after another tab has been chosen.</summary>
    public float animationTime = 0.15f;

    /// <summary>The subscriptions that live while the tab is the active one.</summary>
    protected readonly CompositeDisposable _deactivateDisposables = [];

    public virtual void OnActivate() => GetComponent<Animator>()?.SetTrigger("Appear");

    public virtual void OnDeactivate()
    {
        _deactivateDisposables.Clear();
        GetComponent<Animator>()?.SetTrigger("Disappear");
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _deactivateDisposables.AddTo(this);
    }
}
