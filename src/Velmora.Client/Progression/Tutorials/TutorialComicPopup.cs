/*
 * Plays a comic that closes itself when its clip raises the end event, or earlier when the player
 * presses the skip button.
 */
namespace Velmora.Client.Progression.Tutorials;

/// <summary>The story that opens the game.</summary>
[Popup("UI/Town/TutorialComicPopup.prefab")]
public sealed class TutorialComicPopup : BwPopup<TutorialComicPopup>
{
    public Button BTN_Skip = null!;
    public TutorialComicPopupAnimation comicAnimation = null!;

    protected override void OnShowing()
    {
        comicAnimation.callback = Close;
        WhileShown(BTN_Skip.OnClick(Close));
    }
}
