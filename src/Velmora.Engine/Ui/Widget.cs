using Velmora.Engine.Scenes;

namespace Velmora.Engine.Ui;

/// <summary>A component that lives in a <see cref="UiRect"/>, which it adds to its node if the template gave none.</summary>
public abstract class Widget : Component
{
    private UiRect? _rect;

    public UiRect UiRect => _rect ??= Node.UiRect();

    /// <summary>Whether a parent should leave it at its own size instead of stretching it.</summary>
    internal virtual bool Hugs => false;

    protected override void OnCreated() => _ = UiRect;

    /// <summary>Sets a value that the widget's size or the placing of its children depends on.</summary>
    protected bool SetLayoutValue<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        MarkLayoutDirty();
        return true;
    }

    /// <summary>Has the widget measured and laid out again before it is next drawn or its size is read.</summary>
    public void MarkLayoutDirty() => (_rect ?? Node?.GetComponent<UiRect>())?.InvalidateContent();
}
