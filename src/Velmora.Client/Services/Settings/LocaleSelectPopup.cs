namespace Velmora.Client.Services.Settings;

/// <summary>The list of languages. It answers with each one that is chosen, and stays open.</summary>
public sealed class LocaleSelectPopup : BwPopup<Unit, LocaleCode, LocaleSelectPopup>;
