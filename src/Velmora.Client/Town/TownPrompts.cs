/*
 * Shows the arrival messages in sequence, awaiting each popup before going on. The rating check
 * and chapter messages come first, then a collected idle reward, and last either the chapter popup
 * after a run or news of buildings. Show may run again on each return to the town page, so
 * whatever it reports is cleared or marked as it goes.
 */
using Velmora.Client.Progression;
using Velmora.Client.Progression.Tutorials;
using Velmora.Client.Town.Buildings;
using Velmora.Client.Town.Idle;
using Velmora.Engine.Trees;

namespace Velmora.Client.Town;

/// <summary>What the town has to tell a player who arrives, one popup after another.</summary>
public sealed class TownPrompts(
    ModelContainer model,
    SheetContainer sheet,
    Container container,
    CatTutorialManager tutorial,
    TownUI townUI,
    ChapterPopup.Loader chapterPopup,
    IdleRewardPopup.Loader idleRewardPopup,
    MilestoneDialogPopup.Loader milestoneDialogPopup,
    BuildingInfoPopup.Loader buildingInfoPopup
)
{
    private readonly TownLoadRequest? _townRequest = container.TryResolve<TownLoadRequest>();

    public async Task Show()
    {
        await tutorial.CheckRateUs();
        if (!tutorial.IsProcessing().CurrentValue)
            await townUI.ShowChapterClearMsg();

        if (model.User.AutoCollectReward is { } reward)
        {
            // Cleared before the popup is awaited, so that another call to Show meanwhile does not
            // present the same reward.
            model.User.AutoCollectReward = null;
            await idleRewardPopup.ShowAsync(reward);
        }

        if (_townRequest is not { LastPlayedStageId.Length: > 0 })
        {
            await AnnounceBuildings();
            return;
        }

        // Emptying the id makes the next Show take the branch that announces buildings.
        _townRequest.LastPlayedStageId = "";
        if (!tutorial.IsProcessing().CurrentValue)
            chapterPopup.Show();
    }

    private async Task AnnounceBuildings()
    {
        var buildable = sheet
            .Buildings.Select(row => model.User.Buildings.GetOrCreate(row.Id))
            .Where(building => building is { Level.Value: 0, SatisfiesAllRequirements.Value: true, IsNew.Value: true })
            .ToList();
        // All are marked before the first notice, including those without an unlock message, so a
        // later round skips them.
        buildable.ForEach(building => building.IsNew.Value = false);

        // The index is taken before filtering because the info popup receives the whole list: if
        // only the third building has a message, it is 2.
        foreach (var (index, building) in buildable.Index().Where(each => each.Item.Row.ShowUnlockMessage))
        {
            var notice = new MilestoneDialogPopup.Parameters
            {
                Mode = MilestoneDialogPopup.PopupMode.Building,
                Param = building.Id.Value,
            };
            if (await milestoneDialogPopup.ShowAsync(notice))
            {
                buildingInfoPopup.Show(new(buildable, index));
                return;
            }
        }
    }
}
