/*
 * Plays the opening of a reward chest, then hands over to the windows that show its contents.
 * OnShowing picks the chest node from the reward's sheet row and waits for a tap; Open then runs
 * the animation, the cat reveal and the reward list in turn, and hides the popup last. A token
 * tied to the showing links the two, so that the sequence ends with it.
 */
using Velmora.Client.Shell.Audio;

namespace Velmora.Client.Shop.Rewards;

/// <summary>A shut chest. A tap opens it, and it stays behind the windows that show what was inside.</summary>
[Popup("UI/Popup/ChestPopup.prefab")]
public sealed class ChestPopup : BwPopup<RewardPackageDto, Unit, ChestPopup>
{
    public Button BTN_Confirm = null!;
    public Button BTN_Chest = null!;
    public Node OBJ_Chests = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly RewardLogic _reward = null!;

    [Inject]
    private readonly RewardPopup.Loader _rewardPopup = null!;

    private ChestAnimation? _chestAnimation;

    /// <summary>The name of the child of <see cref="OBJ_Chests"/> in which a reward comes.</summary>
    public static string ChestName(RewardSheet.Row? reward) => Path.GetFileName(reward?.Chest ?? "");

    protected override void OnShowing()
    {
        var chest = OBJ_Chests.SelectChild(ChestName(_sheet.Rewards.Find(_parameter.RewardId)));
        _chestAnimation = chest?.GetComponent<ChestAnimation>();
        BTN_Confirm.SetActive(true);

        var showing = new CancellationDisposable();
        var taps = BTN_Confirm.WhenClicked.Merge(BTN_Chest.WhenClicked).Take(1);
        // With no chest to animate there is nothing to tap, so the sequence starts at once.
        var opening = _chestAnimation is null ? Observable.ReturnUnit() : taps;
        WhileShown(showing, opening.SubscribeTask(_ => Open(showing.Token)));
    }

    private async Task Open(CancellationToken showing)
    {
        BTN_Confirm.SetActive(false);
        if (_chestAnimation is not null)
        {
            GetComponent<SoundTrigger>()?.Trigger();
            await _chestAnimation.Open(showing);
        }

        await _reward.ShowRecruit(_parameter);
        // The popup may have been hidden during the wait; throwing here keeps an outdated run from
        // opening the next window or hiding a later showing.
        showing.ThrowIfCancellationRequested();
        await _rewardPopup.ShowAsync(_parameter);
        showing.ThrowIfCancellationRequested();
        Hide();
    }
}
