namespace Velmora.Client.Combat.Agents;

/// <summary>The floating joystick.</summary>
public sealed class JoystickInput : Component
{
    public readonly ReactiveProperty<bool> IsMoving = new();

    public void ShowDragGuide(bool show) { }
}
