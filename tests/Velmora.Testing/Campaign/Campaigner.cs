/*
 * Plays through the campaign in a headless game by making one player's choices. PlayThrough clears
 * the required stages first and retries a lost one, calling Train between attempts; both go
 * through Play, which waits for stamina, runs the stage, writes a diary entry and then does the
 * chores. The diary is also working state: RunsOf counts its entries to limit attempts and to vary
 * the practice stages. The constructor enters the town, and Play returns there after a run.
 */
using Velmora.Client.Data;
using Velmora.Client.Data.Entities;
using Velmora.Client.Run.Display;
using Velmora.Client.Shell.Boot;
using Velmora.Core.Data.Sheets;
using Velmora.Testing.Runs;

namespace Velmora.Testing.Campaign;

/// <summary>
/// Plays a new account with nothing that a player lacks: auto control, rewards, boxes, upgrades and patience. It never
/// dodges, revives or watches an advert, so whoever plays by hand has an easier time.
/// </summary>
public sealed class Campaigner
{
    public const string LastNormalBoss = "chapter_2_boss_1";

    private const int MostAttempts = 8;

    private readonly HeadlessGame _game;
    private readonly SheetContainer _sheets;
    private readonly UserModel _user;
    private readonly Chores _chores;

    public Campaigner(HeadlessGame game)
    {
        _game = game.EnterTown();
        _sheets = game.Resolve<SheetContainer>();
        _user = game.Resolve<ModelContainer>().User;
        _chores = new(game);
    }

    public event Action<DiaryEntry>? Wrote;

    public List<DiaryEntry> Diary { get; } = [];

    private IEnumerable<StageModel> Map =>
        _sheets.Chapters.SelectMany(chapter => chapter.Arr).Select(stop => _user.Stages.GetOrCreate(stop.Stage.Id!));

    /// <summary>Clears a stage and all that lead to it. After a defeat it goes to earn some levels first.</summary>
    public void PlayThrough(string stageId)
    {
        var stage = _user.Stages.GetOrCreate(stageId);
        if (stage.IsCleared.Value)
            return;
        if (stage.RequiredStage is { } before)
            PlayThrough(before.Id);

        while (!Play(stage).Outcome.Won)
        {
            // Runs are counted from the diary, so earlier practice on this stage uses up attempts
            // too. With a limit of 8, the eighth run gives up if it is lost.
            if (RunsOf(stage) >= MostAttempts)
                throw new GameFailedException($"Gave up on {stageId}:\n{string.Join('\n', Diary)}");
            Train(stage);
        }
    }

    private int RunsOf(StageModel stage) => Diary.Count(entry => entry.StageId == stage.Id.Value);

    /// <summary>Plays other stages until the team is as strong as the stage's popup asks, and at least one.</summary>
    private void Train(StageModel goal)
    {
        do
        {
            // Story stages qualify once cleared, so practice does not run ahead in the story;
            // others qualify as soon as they can be played.
            var open = Map.Where(stage => stage.IsMainStory ? stage.IsCleared.Value : stage.CanPlay.Value)
                .Where(stage => stage.Row.StageDifficultyBattlePower <= _user.CurrentNormalTeamBattlePower.Value)
                .OrderByDescending(stage => stage.Row.StageDifficultyBattlePower)
                .ToList();
            // An uncleared stage comes first, the strongest of them; otherwise the least played of
            // the three strongest, ties going to the stronger. With nothing open MinBy gives null,
            // and the caller simply tries its stage again.
            if ((open.Find(stage => !stage.IsCleared.Value) ?? open.Take(3).MinBy(RunsOf)) is not { } practice)
                return;
            Play(practice);
        } while (_user.CurrentNormalTeamBattlePower.Value < goal.Row.StageDifficultyBattlePower);
    }

    private DiaryEntry Play(StageModel stage)
    {
        var waited = WaitForStamina(stage.RequiredStamnia);
        // Levels and power are noted before the run because the upgrades at the end change them.
        var (levels, power) = (
            _chores.Team.ConvertAll(cat => cat.Level.Value),
            _user.CurrentNormalTeamBattlePower.Value
        );
        var start = _game.Clock.UtcNow;

        _game.StartStage(stage.Id.Value);
        var outcome = Outcome.OfRun(_game);
        if (!outcome.Won)
            _game.WaitFor<LeaderRevivePopup>();
        _game.Tap(_game.SkipToResult().BTN_Confirm);
        _game.WaitForScene(SceneKeys.Town);
        _game.ClosePopups();

        // The entry is not in the diary yet, hence the + 1.
        var entry = new DiaryEntry(
            stage.Id.Value,
            RunsOf(stage) + 1,
            levels,
            power,
            stage.Row.StageDifficultyBattlePower,
            outcome,
            _game.Clock.UtcNow - start,
            waited
        );
        Diary.Add(entry);
        Wrote?.Invoke(entry);

        // The chores come before the return because Train checks the team's power right after it.
        _chores.ClaimRewards();
        _chores.Recruit();
        _chores.Upgrade();
        return entry;
    }

    private TimeSpan WaitForStamina(int needed)
    {
        var (start, minute) = (_game.Clock.UtcNow, TimeSpan.FromMinutes(1));
        while (_user.Stamina.Value < needed)
        {
            // The game has to advance after the clock so that it can take up the new time before
            // stamina is checked again.
            _game.Clock.Advance(minute);
            _game.Advance(1);
        }
        return _game.Clock.UtcNow - start;
    }
}
