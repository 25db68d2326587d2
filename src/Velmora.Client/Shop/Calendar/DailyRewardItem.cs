/*
 * Holds the widgets of one calendar day and sets its marks; DailyRewardPopup fills in the label
 * texts and the prize.
 */
namespace Velmora.Client.Shop.Calendar;

/// <summary>One day's leaf of the login calendar.</summary>
[AutoMapping]
public sealed class DailyRewardItem : BwUI
{
    public Node OBJ_Claimed = null!;
    public Button OBJ_CanClaim = null!;
    public Label TXT_Day = null!;
    public Label TXT_TimeLeft = null!;

    [Field]
    private readonly PossessionItem _possessionItem = null!;

    public PossessionItem PossessionItem => _possessionItem;

    public void ShowMarks(bool isClaimed, bool isDue)
    {
        OBJ_Claimed.SetActive(isClaimed);
        OBJ_CanClaim.SetActive(isDue);
        // While the day is due, a tap on the prize claims it, so the info must not open on the
        // same tap.
        _possessionItem.showInfoWhenClick = !isDue;
    }
}
