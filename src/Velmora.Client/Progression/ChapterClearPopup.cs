namespace Velmora.Client.Progression;

/// <summary>The notice that a chapter has been cleared.</summary>
[Popup("UI/Popup/ChapterClearPopup.prefab")]
public sealed class ChapterClearPopup : BwPopup<ChapterClearPopup.Parameter, Unit, ChapterClearPopup>
{
    public Label TXT_Text = null!;

    protected override void OnShowing() => TXT_Text.Text = _parameter.text;

    public sealed class Parameter
    {
        public string text = "";
        public string img = "";
    }
}
