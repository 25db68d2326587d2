using System.Numerics;

namespace Velmora.Client.Data.Entities;

/// <summary>What the player has achieved in one stage.</summary>
public sealed class StageModel : SheetBackedModel
{
    public readonly TimeModel ClearedAt = new();

    /// <summary>The stage's button has not shown its "new" effect yet.</summary>
    public readonly ReactiveProperty<bool> IsNew = new(true);
    public readonly ReactiveProperty<int> Star = new();
    public readonly ReactiveProperty<double> Score = new();
    public readonly ReactiveProperty<bool> PerfectClear = new();

    public DeferredProperty<bool> CanPlay { get; } = new();
    public DeferredProperty<bool> IsCleared { get; } = new();

    public StageSheet.Row Row => _sheet.Stages.Find(Id.Value)!;

    public override bool IsValid => Row is not null;

    public ChapterSheet.Row? ChapterRow => _sheet.Chapters.FindByStage(Id.Value);
    public ChapterSheet.Elem? ChapterElem => ChapterRow?.FirstOrDefault(elem => elem.Stage.Id == Id.Value);
    public bool IsMainStory => Row.Mode is ChapterMode.Story or ChapterMode.Challenge or ChapterMode.Boss;
    public StageSheet.Row? RequiredStage => Row.RequiredStage.Ref;

    /// <summary>The stamina that entering costs now.</summary>
    public int RequiredStamnia => IsCleared.Value ? Row.GetReplayableStamina() : Row.GetStamina();

    /// <summary>Where the stage's button lies on its chapter's page.</summary>
    public Vector2 ChapterPosition =>
        ChapterElem?.IconPosition?.Split(',') is [var left, var right]
        && float.TryParse(left, CultureInfo.InvariantCulture, out var x)
        && float.TryParse(right, CultureInfo.InvariantCulture, out var y)
            ? new Vector2(x, y)
            : Vector2.Zero;

    /// <summary>
    /// A boss's number is put after its chapter's, unless it names the chapter already, as "2-6" does: the unlock notices
    /// asked the player to clear "2-2-6".
    /// </summary>
    public string StageName =>
        ChapterElem switch
        {
            null => _locale.GetText(Row.Name.Id) ?? "",
            var elem when Row.Mode == ChapterMode.Boss && !elem.StageNumber.Contains('-') =>
                $"{ChapterRow!.Chapter}-{elem.StageNumber}",
            var elem => elem.StageNumber,
        };

    public override void InitProperties()
    {
        Derive(IsCleared, ClearedAt.Select(static time => time.HasValue));
        Derive(CanPlay, _context.Stages.AsObservable().Select(IsUnlocked));
    }

    // Reads the clear time, not the flag: the required stage may be initialised after this one.
    private bool IsUnlocked(ModelCollection<string, StageModel> stages) =>
        RequiredStage is not { } required
        || (stages.TryGetValue(required.Id, out var stage) && stage.ClearedAt.HasValue);
}
