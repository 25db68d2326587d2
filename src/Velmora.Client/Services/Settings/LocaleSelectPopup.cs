/*
 * Builds one button for each supported language and answers the caller with its code when it is
 * clicked. The caller changes the locale and hides the popup.
 */
namespace Velmora.Client.Services.Settings;

/// <summary>The list of languages. It answers with each one that is chosen, and stays open.</summary>
[Popup("UI/Popup/LocaleSelectPopup.prefab")]
public sealed class LocaleSelectPopup : BwPopup<Unit, LocaleCode, LocaleSelectPopup>
{
    public Node RT_Content = null!;
    public Button buttonTemplate = null!;

    [Inject]
    private readonly Container _diContainer = null!;

    /// <summary>The key of a language's own name for itself.</summary>
    public static string NameKey(LocaleCode code) => $"T_Locale_{code}";

    protected override void OnShowing()
    {
        // The buttons are created at each showing, so those of the previous one must go first or
        // the list would grow.
        RT_Content.ClearChildren();
        foreach (var code in LocaleManager.SUPPROTED_LANGUAGES)
            AddButton(new Option(code, _locale.GetText(NameKey(code), code) ?? ""));
    }

    private void AddButton(Option option)
    {
        var button = _diContainer.Instantiate(buttonTemplate, RT_Content);
        button.Node.Name = option.Locale.ToString();
        button.Node.Find("Chosen")?.SetActive(option.Locale == _locale.CurrentLocale);

        // Inactive children are searched too, so a caption that is switched off is still found.
        var caption = button.GetComponentInChildren<LocaleRichTextGUI>(includeInactive: true)!;
        caption.RequireComponent<Label>().Text = option.Text;
        // The caption already holds the language's own name, so only its locale is changed and the
        // text is kept.
        caption.ChangeLocale(option.Locale, changeText: false);
        // Return answers without hiding, unlike Hide.
        WhileShown(button.OnClick(() => Return(option.Locale)));
    }

    private readonly record struct Option(LocaleCode Locale, string Text);
}
