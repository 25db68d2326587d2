using Velmora.Engine.Platform;

namespace Velmora.Client.Services.Notices;

/// <summary>Buttons that lead out of the game.</summary>
public static class LinkButton
{
    /// <summary>The address is a text, so that each language can have its own page. A key without one opens nothing.</summary>
    public static IDisposable OpensPage(this Button button, LocaleManager locale, string addressKey) =>
        button.OnClick(() => Device.Current.OpenUrl(locale.GetText(addressKey)));
}
