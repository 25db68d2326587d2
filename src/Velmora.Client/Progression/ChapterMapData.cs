using Velmora.Engine.Platform;

namespace Velmora.Client.Progression;

/// <summary>The pages of one difficulty of the chapter map, and which of them the player is looking at.</summary>
public sealed class ChapterMapData : IDisposable
{
    public readonly int ChapterMin;

    /// <summary>The page after the last chapter, which announces more to come.</summary>
    public readonly int ChapterMax;

    public readonly ReactiveProperty<int> ChapterIndex;

    private readonly DifficultyMode _difficulty;
    private readonly ModelContainer _model;

    public ChapterMapData(DifficultyMode difficulty, SheetContainer sheet, ModelContainer model)
    {
        (_difficulty, _model) = (difficulty, model);
        var chapters = sheet.Chapters.Where(row => row.Difficulty == difficulty).ToList();
        ChapterMin = chapters.Min(row => row.Chapter);
        ChapterMax = chapters.Max(row => row.Chapter) + 1;

        ChapterIndex = new(Math.Clamp(Preferences.GetInt(PKEY_CHAPTER, 1), ChapterMin, ChapterMax));
        ChapterIndex.Subscribe(index =>
        {
            var row = chapters.Find(row => row.Chapter == index);
            CurrentChapter = row is null ? null : model.User.Chapters.GetOrCreate(row.Id);
        });

        // The page read at opening is found the same way next time, so only a turn is worth writing the file for.
        ChapterIndex.Skip(1).Subscribe(index => Preferences.SetInt(PKEY_CHAPTER, index));
    }

    /// <summary>Null on the coming-soon page.</summary>
    public ChapterModel? CurrentChapter { get; private set; }

    public IEnumerable<StageModel> CurrentStages =>
        CurrentChapter?.Row.Select(elem => _model.User.Stages.GetOrCreate(elem.Stage.Id!)) ?? [];

    public IEnumerable<StageModel> MainStages => CurrentStages.Where(stage => stage.IsMainStory);
    public int MainStageCount => MainStages.Count();
    public int ClearedMainStageCount => MainStages.Count(stage => stage.IsCleared.Value);
    public int CurrentStar => MainStages.Sum(stage => stage.Star.Value);
    public int MaxStar => 3 * MainStageCount;

    private static Preferences Preferences => Device.Current.Preferences;
    private string PKEY_CHAPTER => $"CurrentChapter::{_difficulty}::{_model.User.Id.Value}";

    private string PKEY_CHAPTER_CLEAR =>
        $"CurrentChapterClear::{_difficulty}::{ChapterIndex.Value}::{_model.User.Id.Value}";

    public void UpdateChapter(int addPage) =>
        ChapterIndex.Value = Math.Clamp(ChapterIndex.Value + addPage, ChapterMin, ChapterMax);

    /// <summary>Turns a finished chapter's page, but only once: the player may go back to it and stay.</summary>
    public void AutoNextChapter()
    {
        if (MainStageCount == 0 || ClearedMainStageCount < MainStageCount)
            return;
        if (Preferences.GetInt(PKEY_CHAPTER_CLEAR) != 0)
            return;

        // The turn writes the page as well: both go in one write of the file.
        Preferences.Batch(() =>
        {
            Preferences.SetInt(PKEY_CHAPTER_CLEAR, 1);
            ChapterIndex.Value++;
        });
    }

    public void Dispose() => ChapterIndex.Dispose();
}
