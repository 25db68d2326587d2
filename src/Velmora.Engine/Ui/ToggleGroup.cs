using Velmora.Engine.Scenes;

namespace Velmora.Engine.Ui;

/// <summary>Keeps at most one of the toggles below it on.</summary>
public sealed class ToggleGroup : Component
{
    public List<Toggle> Toggles =>
        GetComponentsInChildren<Toggle>(includeInactive: true).FindAll(toggle => toggle.Group == this);
}
