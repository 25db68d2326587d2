namespace Velmora.Client.Services.Accounts;

/// <summary>The stand-in for a provider's sign-in page. It answers with the chosen profile, or null when closed.</summary>
[Popup("UI/Popup/LocalSignInPopup.prefab")]
public sealed class LocalSignInPopup : BwPopup<FirebaseAuthProviderType, string?, LocalSignInPopup>
{
    public Label TXT_Provider = null!;

    /// <summary>The name of a button's node is its profile's id.</summary>
    public List<Button> profiles = [];

    protected override void OnShowing()
    {
        TXT_Provider.Text = _locale.GetText($"T_Provider_{_parameter}") ?? "";
        foreach (var profile in profiles)
            WhileShown(profile.OnClick(() => Hide(profile.Node.Name)));
    }
}
