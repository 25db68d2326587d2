/*
 * Fills one row from its achievement model and lets the player claim it. Refresh sets the fixed
 * parts once and subscribes the changing ones: the cleared state drives the score bar and the
 * claim button, while the level drives the stars and the rewards. A claim goes to the network
 * first, and its answer is what the reward display receives.
 */
using Velmora.Client.Net;
using Velmora.Client.Shop.Rewards;

namespace Velmora.Client.Shop.Achievements;

/// <summary>One achievement: a star for each level, the way to the next goal, and its reward.</summary>
public sealed class AchievementInventoryItem : InventoryItem<AchievementModel>
{
    public List<Image> IMG_Star = [];
    public List<Image> IMG_StarBG = [];
    public Image IMG_Emblem = null!;
    public Button BTN_Claim = null!;
    public Label TXT_Title = null!;
    public Label TXT_Desc = null!;
    public Label TXT_MissionScore = null!;
    public Node OBJ_Finished = null!;
    public Slider SLI_Score = null!;
    public PossessionPanel UI_Rewards = null!;

    [Inject]
    private readonly NetworkLogic _network = null!;

    [Inject]
    private readonly RewardLogic _reward = null!;

    [Inject]
    private readonly Possession.Factory _possession = null!;

    protected override void Refresh()
    {
        TXT_Title.Localize(Data.Row.Title.Id);
        Light(IMG_StarBG, Data.Row.Count);
        Data.Icon.SubscribeToImage(IMG_Emblem).AddTo(_disposables);
        Data.Desc.SubscribeToText(TXT_Desc).AddTo(_disposables);
        Data.IsCleared.Subscribe(RefreshScore).AddTo(_disposables);
        Data.Level.Subscribe(RefreshLevel).AddTo(_disposables);
        BTN_Claim.OnClick(HandleAchievementComplete).AddTo(_disposables);
    }

    /// <summary>
    /// Shows the first count stars and hides the rest: a level of 2 with three stars leaves the
    /// third hidden.
    /// </summary>
    private static void Light(List<Image> stars, int count)
    {
        foreach (var (index, star) in stars.Index())
            star.SetActive(index < count);
    }

    private void RefreshScore(bool isCleared)
    {
        var goal = Data.Elem.Goal;
        // Capped at the goal, so that a score of 2300 for a goal of 1500 reads "1.5K/1.5K" with a
        // full bar.
        var score = Math.Min(Data.Score.Value, goal);
        SLI_Score.Value = (float)(score / goal);
        TXT_MissionScore.Text = $"{score.FormatBigNumber()}/{goal.FormatBigNumber()}";
        // The button and the bar exclude each other: a cleared goal shows the claim button in
        // place of the bar.
        BTN_Claim.SetActive(isCleared);
        SLI_Score.SetActive(!isCleared);
    }

    private void RefreshLevel(int level)
    {
        OBJ_Finished.SetActive(Data.IsFinished);
        Light(IMG_Star, level);
        var rewards = _possession.CreateList(Data.Elem.Reward.Ref);
        // A portrait is not part of the reward list, so it is appended when the level has one.
        if (Data.Elem.Portrait.Ref is { } portrait)
            rewards.Add(_possession.Create(portrait));
        UI_Rewards.UpdateData(rewards);
    }

    private async Task HandleAchievementComplete() =>
        await _reward.Show(await _network.AchievementComplete([Data.Id.Value]), skipChest: false);
}
