namespace Velmora.Client.Text;

/// <summary>The size and spacing that one text takes in one language.</summary>
[TemplateData]
public sealed class OverrideLocale
{
    public LocaleCode locale;

    public bool overrideFontSize;
    public bool enableAutoSizing;
    public float fontSize;
    public float fontSizeMin;
    public float fontSizeMax;

    public bool overrideSpacing;
    public float characterSpacing;
    public float lineSpacing;
    public float wordSpacing;
    public float paragraphSpacing;
}
