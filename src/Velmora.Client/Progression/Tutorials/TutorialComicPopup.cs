namespace Velmora.Client.Progression.Tutorials;

/// <summary>The story that opens the game.</summary>
[Popup("UI/Town/TutorialComicPopup.prefab")]
public sealed class TutorialComicPopup : BwPopup<TutorialComicPopup>;
