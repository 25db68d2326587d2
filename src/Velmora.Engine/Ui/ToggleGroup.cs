using Velmora.Engine.Scenes;

namespace Velmora.Engine.Ui;

/// <summary>Keeps at most one of the toggles below it on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Lets a click switch off the one that is on.</summary>
    public bool allowsNone;

    public List<Toggle> Toggles =>
        GetComponentsInChildren<Toggle>(includeInactive: true).FindAll(toggle => toggle.Group == this);
}
