namespace Velmora.Client.Text;

/// <summary>Localised texts without a subscription to own.</summary>
public static class LabelExtensions
{
    /// <summary>Shows the text of a key in a label of the kit, and follows the language from then on.</summary>
    public static void Localize(this Label label, string? key, params object?[] arguments) =>
        label.RequireComponent<LocaleTextGUI>().SetKey(key, arguments);
}
