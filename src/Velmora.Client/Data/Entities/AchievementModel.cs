using Velmora.Client.Services;
using Velmora.Engine.Rendering;

namespace Velmora.Client.Data.Entities;

/// <summary>The player's progress in one achievement. Claimed levels are passed on to the platform.</summary>
public sealed class AchievementModel : SheetBackedModel
{
    /// <summary>The number of levels claimed, and so the index of the current one.</summary>
    public readonly ReactiveProperty<int> Level = new();
    public readonly ReactiveProperty<double> Score = new();

    [Inject]
    private readonly IPlatformAchievements _platform = null!;

    [Inject]
    private readonly Logger<AchievementModel> _logger = null!;

    public AchievementSheet.Row Row => _sheet.Achievements.Find(Id.Value)!;

    public override bool IsValid => Row is not null;

    public bool IsFinished => Level.Value >= Row.Count;
    public AchievementSheet.Elem Elem => Row[Math.Min(Level.Value, Row.Count - 1)];
    public bool IsClearedValue => !IsFinished && Score.Value >= Elem.Goal;

    /// <summary>How many levels, from the current one on, the score has reached without their being claimed.</summary>
    public int ClaimableLevels => Row.Skip(Level.Value).TakeWhile(grade => Score.Value >= grade.Goal).Count();

    public Observable<bool> IsCleared => Score.CombineLatest(Level, (_, _) => IsClearedValue);
    public Observable<double> Goal => Level.Select(_ => Elem.Goal);
    public Observable<string> Desc => Goal.Switch(goal => _locale.GetTextObserver(Row.Description.Id, goal));
    public Observable<Sprite> Icon => _asset.LoadSprite(Row.Icon);

    public override void InitProperties() => _disposables.Add(Level.Subscribe(_ => UpdateSocialAchievement()));

    private void UpdateSocialAchievement()
    {
        if (!_platform.IsSignedIn)
            return;

        foreach (var claimed in Row.Take(Level.Value))
        {
            if (claimed.GooglePlayAchievement is { Length: > 0 } id)
                _logger.Debug($"Achievement {id} {_platform.ReportProgress(id, 100)}");
        }
    }
}
