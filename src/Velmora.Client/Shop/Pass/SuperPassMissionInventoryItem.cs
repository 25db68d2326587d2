/*
 * Refresh sets what stays fixed for a step and hands the two rewards to their pieces, one for each
 * track. UpdateUI then redraws the progress when the mission index or the score changes.
 */
namespace Velmora.Client.Shop.Pass;

/// <summary>One mission of the pass: its progress, between its free and its premium reward.</summary>
public sealed class SuperPassMissionInventoryItem : InventoryItem<(SuperPassSheet.Elem Step, SuperPassModel Pass)>
{
    public Image IMG_Current = null!;
    public Image IMG_Premium_Lock = null!;
    public Image IMG_Check = null!;
    public Label TXT_Desc = null!;
    public Label TXT_MissionScore = null!;
    public Label TXT_Number = null!;
    public Slider SLI_Score = null!;
    public SuperPassMissionInventoryItemPiece UI_Item = null!;
    public SuperPassMissionInventoryItemPiece UI_PremiumItem = null!;

    protected override void Refresh()
    {
        var (step, pass) = Data;
        var mission = step.Mission.Row;
        TXT_Number.Text = (Index + 1).ToString(CultureInfo.InvariantCulture);
        TXT_Desc.Localize(mission.Description.Id, mission.Goal.FormatBigNumber());
        UI_Item.SetData(Index, step, pass, isPremium: false);
        UI_PremiumItem.SetData(Index, step, pass, isPremium: true);
        pass.IsPurchased.Select(static bought => !bought).SubscribeToActive(IMG_Premium_Lock).AddTo(_disposables);
        pass.MissionIndex.MergeUnit(pass.Score).Subscribe(_ => UpdateUI()).AddTo(_disposables);
    }

    private void UpdateUI()
    {
        // With the current index at 3, cells 0 to 2 show a check and no number, cell 3 its number
        // and the marker, and later cells only their number.
        var (current, goal) = (Data.Pass.MissionIndex.Value, Data.Step.Mission.Row.Goal);
        IMG_Check.SetActive(Index < current);
        IMG_Current.SetActive(Index == current);
        TXT_Number.SetActive(Index >= current);
        // The pass's score belongs to the current mission alone, so earlier ones show their full
        // goal and later ones 0.
        if (Index == current)
            SetScore(Data.Pass.Score.Value, goal);
        else
            SetScore(Index < current ? goal : 0, goal);
    }

    private void SetScore(double score, double goal)
    {
        TXT_MissionScore.Text = $"{score.FormatBigNumber()}/{goal.FormatBigNumber()}";
        // The slider takes a fraction: 50 of 200 gives 0.25.
        SLI_Score.Value = (float)(score / goal);
    }
}
