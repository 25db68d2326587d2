using R3;
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Ui;

/// <summary>A control that a click switches on or off. Below a <see cref="ToggleGroup"/> it is one choice of several.</summary>
[NodeKey("toggle")]
public sealed class Toggle : Control, IClickHandler
{
    private readonly Subject<bool> _changed = new();
    private readonly Subject<Unit> _clicked = new();

    [Field]
    private bool isOn;

    /// <summary>Shown only while it is on.</summary>
    [Field]
    private Node? On { get; set; }

    /// <summary>Shown only while it is off.</summary>
    [Field]
    private Node? Off { get; set; }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Each change from now on, whether the player or code made it.</summary>
    public Observable<bool> WhenChanged => _changed;

    /// <summary>Each click on it, also one that leaves it as it was: a choice of a group that is chosen already.</summary>
    public Observable<Unit> WhenClicked => _clicked;

    public ToggleGroup? Group => GetComponentInParent<ToggleGroup>() is { Enabled: true } group ? group : null;

    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (!IsInteractable)
            return;
        if (!(isOn && Group is not null))
            IsOn = !isOn;
        _clicked.OnNext(Unit.Default);
    }

    protected override void OnEnabled() => Show();

    protected override void OnDestroyed()
    {
        _changed.OnCompleted();
        _clicked.OnCompleted();
    }

    private void Set(bool value, bool notify)
    {
        if (value == isOn)
            return;

        isOn = value;
        Show();
        if (value && Group is { } group)
        {
            foreach (var other in group.Toggles)
            {
                if (other != this)
                    other.Set(false, notify);
            }
        }
        if (notify)
            _changed.OnNext(value);
    }

    private void Show()
    {
        On?.SetActive(isOn);
        Off?.SetActive(!isOn);
    }
}
