namespace Velmora.Client.Progression.Tutorials;

/// <summary>One line of advice, with the face of whoever gives it.</summary>
[Popup("UI/Popup/TutorialDialogPopup.prefab")]
public sealed class TutorialDialogPopup : BwPopup<(string Message, string Face), Unit, TutorialDialogPopup>;
