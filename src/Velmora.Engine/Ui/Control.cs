using Velmora.Engine.Platform;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Ui;

/// <summary>A widget that the player operates. Its whole rectangle takes presses, whatever is drawn in it.</summary>
public abstract class Control : Widget, IPressHandler
{
    [Field]
    public bool Interactable { get; set; } = true;

    /// <summary>Whether it would answer now: it is switched on, and neither it nor a group above it is locked.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Node);

    /// <summary>Takes presses without looking pressable, as the backdrop of a dialog does.</summary>
    [Field]
    public bool IsBackdrop { get; set; }

    internal virtual CursorShape Cursor => IsInteractable && !IsBackdrop ? CursorShape.Hand : CursorShape.Arrow;

    public virtual void OnPointerDown(PointerEvent pointer) { }
}
