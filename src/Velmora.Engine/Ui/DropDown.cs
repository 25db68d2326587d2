using System.Numerics;
using R3;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Ui;

/// <summary>Shows one of several texts, and opens a list of them all when it is clicked.</summary>
public sealed class DropDown : Control, IClickHandler
{
    private readonly Subject<int> _changed = new();

    [Field]
    private List<string> options = [];
    private int _index;

    [Field]
    private Label Caption { get; set; } = null!;

    /// <summary>Covers the screen while the list is open, and closes it when clicked.</summary>
    [Field]
    private Button Overlay { get; set; } = null!;

    /// <summary>The box of the list, which hangs below the control, or above it where the screen would end.</summary>
    [Field]
    private UiRect Panel { get; set; } = null!;

    [Field]
    private ScrollView List { get; set; } = null!;

    [Field]
    private Toggle OptionTemplate { get; set; } = null!;

    public IReadOnlyList<string> Options => options;

    public int Index
    {
        get => _index;
        set
        {
            var before = _index;
            SetWithoutNotify(value);
            if (_index != before)
                _changed.OnNext(_index);
        }
    }

    /// <summary>The text of the chosen option.</summary>
    public string Text => options.Count > 0 ? options[_index] : "";

    /// <summary>Each change of the index from now on.</summary>
    public Observable<int> WhenChanged => _changed;

    /// <summary>Keeps the index where the new list is long enough, and otherwise takes its last entry.</summary>
    public void SetOptions(IEnumerable<string> texts)
    {
        options = [.. texts];
        Index = _index;
    }

    public void SetWithoutNotify(int index)
    {
        _index = Math.Max(0, Math.Min(index, options.Count - 1));
        Caption.Text = Text;
    }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (IsInteractable)
            Open();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Overlay.WhenClicked.Subscribe(_ => Close()).AddTo(this);
        SetWithoutNotify(_index);
    }

    protected override void OnDisabled() => Close();

    protected override void OnDestroyed() => _changed.OnCompleted();

    private void Open()
    {
        Overlay.Node.SetActive(true);
        UiRect? chosen = null;
        foreach (var (index, text) in options.Index())
        {
            var entry = OptionTemplate.Clone(List.Content.Node);
            entry.GetComponentInChildren<Label>()!.Text = text;
            entry.SetWithoutNotify(index == _index);
            entry.WhenChanged.Subscribe(_ => Choose(index)).AddTo(entry);
            chosen = index == _index ? entry.UiRect : chosen;
        }

        Panel.Width = UiRect.Size.X;
        var bounds = UiRect.BoundsIn(Overlay.Node);
        var fitsBelow = UiRect.ScreenRect.Y > Panel.ScreenRect.Height;
        Panel.AnchoredPosition = bounds.Center + new Vector2(0, (bounds.Height + Panel.Size.Y) / (fitsBelow ? -2 : 2));
        if (chosen is not null)
            List.ScrollTo(chosen);
    }

    private void Choose(int index)
    {
        Close();
        Index = index;
    }

    private void Close()
    {
        Overlay.Node.SetActive(false);
        foreach (var entry in List.Content.Node.Children)
            entry.Destroy();
    }
}
