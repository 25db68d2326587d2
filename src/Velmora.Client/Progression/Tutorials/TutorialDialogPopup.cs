/*
 * Shows a message beside one of several prepared faces, and ends with an empty Unit result once
 * the player confirms it.
 */
namespace Velmora.Client.Progression.Tutorials;

/// <summary>One line of advice, with the face of whoever gives it.</summary>
[Popup("UI/Popup/TutorialDialogPopup.prefab")]
public sealed class TutorialDialogPopup : BwPopup<(string Message, string Face), Unit, TutorialDialogPopup>
{
    public const string DefaultFace = "default";
    public const string OfflineFace = "tutorial_catUpgrade";

    public Button BTN_Confirm = null!;
    public Label TXT_Text = null!;
    public Node OBJ_Face = null!;

    public override bool IsFullScreen => false;

    public override void Close() => Hide(Unit.Default);

    protected override void OnShowing()
    {
        TXT_Text.Text = _parameter.Message;
        var face = _parameter.Face.IsNullOrEmpty() ? DefaultFace : _parameter.Face;
        // Inactive images are searched too, since a face hidden now may be the one wanted; a name
        // that matches no node hides them all.
        foreach (var image in OBJ_Face.GetComponentsInChildren<Image>(includeInactive: true))
            image.SetActive(image.Node.Name == face);
        WhileShown(BTN_Confirm.OnClick(Close));
    }
}
