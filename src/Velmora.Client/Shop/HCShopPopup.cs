using Velmora.Client.Progression;
using Velmora.Client.Shop.Achievements;

namespace Velmora.Client.Shop;

/// <summary>The gem shop, which opens when the player is short of gems. In the town it also shows how to earn them.</summary>
[Popup("UI/Popup/HCShopPopup.prefab")]
public sealed class HCShopPopup : BwPopup<HCShopPopup>
{
    public Button BTN_Achievement = null!;
    public Button BTN_Adventure = null!;
    public Node OBJ_Purchases = null!;

    [Inject]
    private readonly Config _config = null!;

    [Inject]
    private readonly Transition _transition = null!;

    [Inject]
    private readonly BwPopupManager _popupManager = null!;

    [Inject]
    private readonly ChapterPopup.Loader _chapterPopup = null!;

    [Inject]
    private readonly AchievementPopup.Loader _achievementPopup = null!;

    public void GoToAdventure() => LeaveFor(_chapterPopup).Forget();

    public void GoToAchievement() => LeaveFor(_achievementPopup).Forget();

    protected override void OnShowing()
    {
        OBJ_Purchases.SetActive(!_config.IsChinaBuild);
        BTN_Adventure.Interactable = BTN_Achievement.Interactable = _transition.CurrentSceneName == SceneKeys.Town;
        WhileShown(BTN_Adventure.OnClick(GoToAdventure), BTN_Achievement.OnClick(GoToAchievement));
    }

    private async Task LeaveFor<T>(BwPopup<Unit, Unit, T>.Loader destination)
        where T : BwPopup<T>
    {
        _popupManager.CloseAllPopups();
        // It may have been among them, and cannot open while it is still closing.
        await Wait.Until(() => !destination.IsShowing, this);
        destination.Show();
    }
}
