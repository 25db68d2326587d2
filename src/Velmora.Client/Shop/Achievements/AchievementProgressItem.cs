/*
 * Plays a score's rise towards an achievement's goal. Show prepares the texts and rewards, then
 * hands over to the base class, which calls SetScore with each value in between.
 */
namespace Velmora.Client.Shop.Achievements;

/// <summary>An achievement's row that only shows its score rising. Its claim button appears at the goal, but takes no tap.</summary>
public sealed class AchievementProgressItem : ProgressItemBase
{
    public const string Address = "UI/Rewards/AchievementProgress.prefab";

    public Button BTN_Claim = null!;
    public Label TXT_Desc = null!;
    public Label TXT_MissionScore = null!;
    public Slider SLI_Score = null!;
    public PossessionPanel UI_Rewards = null!;

    [Inject]
    private readonly Possession.Factory _possession = null!;

    private double _goal;

    public Task Show(AchievementModel achievement, double prevScore, double currentScore)
    {
        // Must be set before IncreaseScore, whose first step already calls SetScore and divides by
        // it.
        _goal = achievement.Elem.Goal;
        BTN_Claim.Enabled = false;
        TXT_Desc.Localize(achievement.Row.Description.Id, _goal.FormatBigNumber());
        UI_Rewards.UpdateData(_possession.CreateList(achievement.Elem.Reward.Ref));
        return IncreaseScore(prevScore, currentScore);
    }

    /// <summary>
    /// Halfway to a goal of 2000, a score of 1000 gives a bar of 0.5, the text "1K/2K" and no
    /// button.
    /// </summary>
    protected override void SetScore(double score)
    {
        SLI_Score.Value = (float)(score / _goal);
        TXT_MissionScore.Text = $"{score.FormatBigNumber()}/{_goal.FormatBigNumber()}";
        BTN_Claim.SetActive(score >= _goal);
    }
}
