/*
 * Offers one button for claiming everything at once, interactable only while the user model
 * reports an achievement that can be completed.
 */
using Velmora.Client.Net;
using Velmora.Client.Shop.Rewards;

namespace Velmora.Client.Shop.Achievements;

/// <summary>Every achievement, and a button that claims all that are reached.</summary>
[Popup("UI/Town/AchievementPopup.prefab")]
public sealed class AchievementPopup : BwPopup<AchievementPopup>
{
    public Button BTN_CollectAll = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly NetworkLogic _network = null!;

    [Inject]
    private readonly RewardLogic _reward = null!;

    protected override void OnShowing() =>
        WhileShown(
            _model.User.IsAnyAchievementCompletable.SubscribeToInteractable(BTN_CollectAll),
            BTN_CollectAll.OnClick(CollectAll)
        );

    /// <summary>
    /// Passes no ids, where a single row passes its own, and shows the rewards with skipChest set
    /// to true.
    /// </summary>
    private async Task CollectAll() => await _reward.Show(await _network.AchievementComplete(), skipChest: true);
}
