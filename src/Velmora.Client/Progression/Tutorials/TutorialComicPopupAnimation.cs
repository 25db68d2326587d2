namespace Velmora.Client.Progression.Tutorials;

/// <summary>Passes on the event at the end of the comic's clip.</summary>
public sealed class TutorialComicPopupAnimation : Component
{
    public Action? callback { get; set; }

    public void OnAnimationEvent() => callback?.Invoke();
}
