namespace Velmora.Client.Services.Profile;

/// <summary>The grid of portraits. New ones keep their mark for as long as it is open.</summary>
[Popup("UI/Town/PortraitSelectPopup.prefab")]
public sealed class PortraitSelectPopup : BwPopup<PortraitSelectPopup>
{
    [Inject]
    private readonly ModelContainer _model = null!;

    protected override void OnHiding()
    {
        foreach (var portrait in _model.User.Portraits.Values.Where(portrait => portrait.IsAcquiredValue))
            portrait.IsNew.Value = false;
    }
}
