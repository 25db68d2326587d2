/*
 * Shows the text and picture given in its parameter, and ends with an empty result when the
 * confirm button calls Close, the same method that is the popup's own way of closing.
 */
namespace Velmora.Client.Progression;

/// <summary>The notice that a chapter has been cleared.</summary>
[Popup("UI/Popup/ChapterClearPopup.prefab")]
public sealed class ChapterClearPopup : BwPopup<ChapterClearPopup.Parameter, Unit, ChapterClearPopup>
{
    public Image IMG_Chapter = null!;
    public Button BTN_Confirm = null!;
    public Label TXT_Text = null!;

    public override void Close() => Hide(Unit.Default);

    protected override void OnShowing()
    {
        TXT_Text.Text = _parameter.text;
        WhileShown(ShowSprite(IMG_Chapter, _parameter.img), BTN_Confirm.OnClick(Close));
    }

    public sealed class Parameter
    {
        public string text = "";
        public string img = "";
    }
}
