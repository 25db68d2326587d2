/*
 * Takes the font from the locale manager's sample label, then any matching override, and only then
 * lets the base class write the text.
 */
namespace Velmora.Client.Text;

/// <summary>A localised text that also takes each language's font, and a size and spacing where it has one for it.</summary>
public sealed class LocaleRichTextGUI : LocaleTextGUI
{
    public OverrideLocale[] overrideFonts = [];

    public override void ChangeLocale(LocaleCode locale, bool changeText)
    {
        // Without a manager or a sample for the language, this step is skipped, overrides
        // included, but the text below still changes.
        if (_locale?.GetRichTextFont(locale) is { } sample)
        {
            Label.Font = sample.Font;
            if (overrideFonts.FirstOrDefault(setting => setting.locale == locale) is { } found)
                LoadSetting(found);
        }
        base.ChangeLocale(locale, changeText);
    }

    public void LoadSetting(OverrideLocale setting)
    {
        if (setting.overrideFontSize)
        {
            Label.AutoSize = setting.enableAutoSizing;
            // With auto-sizing, fontSizeMax goes in as the size and fontSize is ignored; MinSize
            // is set either way.
            Label.Size = setting.enableAutoSizing ? setting.fontSizeMax : setting.fontSize;
            Label.MinSize = setting.fontSizeMin;
        }
        if (setting.overrideSpacing)
        {
            Label.LetterSpacing = setting.characterSpacing;
            Label.LineSpacing = setting.lineSpacing;
            Label.WordSpacing = setting.wordSpacing;
            Label.ParagraphSpacing = setting.paragraphSpacing;
        }
    }
}
