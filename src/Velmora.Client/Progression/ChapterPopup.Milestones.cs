/*
 * Decides, at each showing of the map, whether a newly opened feature is announced. CheckUnlock
 * tries the milestones in a fixed order, shows the dialog of the first one due, may lead the
 * player straight to the feature, and then lights its flash. TakeMilestone keeps the record in the
 * device's preferences.
 */
using Velmora.Client.Progression.Tutorials;

namespace Velmora.Client.Progression;

// The notices that a stage has unlocked something. Each is given once on a device, and one at most in a showing.
public sealed partial class ChapterPopup
{
    private const float FlashDelay = 0.5f;

    public Node OBJ_EventDungeonFlash = null!;
    public Node OBJ_HardModeFlash = null!;

    [Inject]
    private readonly MilestoneDialogPopup.Loader _milestonePopup = null!;

    private async Task CheckUnlock()
    {
        // These resets run before the first await, so a flash from an earlier showing is gone at
        // once.
        OBJ_EventDungeonFlash.SetActive(false);
        OBJ_HardModeFlash.SetActive(false);
        SetUnlockEffects(false);

        // TakeMilestone spends the flag as it answers. The chain stops at the first success, so
        // later milestones keep theirs for another showing.
        if (TakeMilestone("UnlockDailyDungeon", GameConstants.UnlockDailyDungeon))
        {
            if (await _milestonePopup.ShowAsync(new() { Mode = MilestoneDialogPopup.PopupMode.Daily }))
                await _dailyDungeonPopup.ShowAsync();
            await Wait.Seconds(FlashDelay, this);
            OBJ_EventDungeonFlash.SetActive(true);
        }
        else if (TakeMilestone("UnlockResourceDungeon", GameConstants.UnlockResourceStage))
        {
            // The gold stage is sought on the current page only, once the dialog has returned
            // true.
            if (
                await _milestonePopup.ShowAsync(new() { Mode = MilestoneDialogPopup.PopupMode.Resource })
                && MapData.CurrentStages.FirstOrDefault(stage => stage.Row.Mode == ChapterMode.ResourceGold) is { } gold
            )
                await _stagePopup.ShowAsync(gold.Id.Value);
            await Wait.Seconds(FlashDelay, this);
            SetUnlockEffects(true);
        }
        else if (TakeMilestone("UnlockHardMode", GameConstants.UnlockHardMode))
        {
            await _milestonePopup.ShowAsync(new() { Mode = MilestoneDialogPopup.PopupMode.HardMode });
            await Wait.Seconds(FlashDelay, this);
            OBJ_HardModeFlash.SetActive(true);
        }
    }

    /// <summary>
    /// A closed gate leaves the flag at 0, so the milestone can still be taken once the gate opens.
    /// </summary>
    private bool TakeMilestone(string flag, GameConstants feature)
    {
        if (Preferences.GetInt(flag) != 0 || !_gates.IsOpen(feature).CurrentValue)
            return false;

        Preferences.SetInt(flag, 1);
        return true;
    }

    private void SetUnlockEffects(bool isOn)
    {
        foreach (var button in _chapterButtonDict.Values)
            button.SetActivateUnlockEffect(isOn);
    }
}
