/*
 * Answers true after opening the store page and false when the player declines.
 */
using Velmora.Engine.Platform;

namespace Velmora.Client.Services.Notices;

/// <summary>Asks for a rating. True when the player went to give one.</summary>
[Popup("UI/Popup/RateUsPopup.prefab")]
public sealed class RateUsPopup : BwPopup<string?, bool, RateUsPopup>
{
    public Button BTN_Small_NO = null!;
    public Button BTN_Small_YES = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    protected override void OnShowing() =>
        WhileShown(BTN_Small_YES.OnClick(Rate), BTN_Small_NO.OnClick(() => Hide(false)));

    /// <summary>
    /// Reports the choice to analytics, opens the page and then answers. True means that the page
    /// was requested, not that a rating was given.
    /// </summary>
    private void Rate()
    {
        _analytics.RateUs();
        Device.Current.OpenUrl(_sheet.Constants.GetString(GameConstants.GoogleMarketURL));
        Hide(true);
    }
}
