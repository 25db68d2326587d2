/*
 * Stores the automatic play settings in the device's preferences, under keys that hold the user's
 * id, and links them to the current run. CheckStartStage loads them into the run and subscribes to
 * its switches, CheckEndStage counts the finished run, and CanReplay and PayReplayCost decide on
 * and pay for the next one. The count lives in the run's metadata, so it carries over when the
 * next run gets the same record. The preference methods also work without a run, while those that
 * act on one throw.
 */
using Velmora.Client.Net;
using Velmora.Client.Shop.Rewards;
using Velmora.Engine.Platform;

namespace Velmora.Client.Run;

/// <summary>Keeps the player's choices of automatic control and repeat, applies them to a run, and pays for replays.</summary>
/// <param name="adventure">The run; there is none outside the room scene.</param>
public sealed class AutoRepeatLogic(
    ModelContainer model,
    SheetContainer sheet,
    PurchaseLogic purchase,
    NetworkLogic network,
    AdventureModel? adventure = null
) : IDisposable
{
    public const int NoLimit = -1;

    private readonly CompositeDisposable _disposables = [];

    public bool IsActive => adventure?.Metadata.autoRepeating == true;

    private static Preferences Preferences => Device.Current.Preferences;

    private AdventureModel Adventure => adventure ?? throw new InvalidOperationException("No run is being played.");

    private ChapterMode Mode => adventure?.StageRow?.Mode ?? ChapterMode.None;

    private StageModel Stage => model.User.Stages.GetOrCreate(Adventure.StageId);

    /// <summary>
    /// Falls back to a fixed id while no user is loaded, so the keys are still valid.
    /// </summary>
    private string UserId => model.IsInitialized && model.User.Id.Value is { Length: > 0 } id ? id : "Editor";

    private string PKEY_AutoRepeatCount => $"{UserId}::AutoRepeatCount";

    /// <summary>
    /// Mode comes from the current run and is None without one, unlike the repeat key, whose mode
    /// the caller passes in.
    /// </summary>
    private string PKEY_AutoControlSetting => $"{UserId}::{Mode}::AutoControl";

    public bool GetAutoRepeat(ChapterMode mode) => Preferences.GetInt(PKEY_AutoRepeat(mode)) == 1;

    public void SetAutoRepeat(ChapterMode mode, bool isOn) => Preferences.SetInt(PKEY_AutoRepeat(mode), isOn ? 1 : 0);

    public int GetAutoRepeatCount() => Preferences.GetInt(PKEY_AutoRepeatCount, NoLimit);

    public void SetAutoRepeatCount(int count) => Preferences.SetInt(PKEY_AutoRepeatCount, count);

    public void SetAutoControl(bool autoControl) => Preferences.SetInt(PKEY_AutoControlSetting, autoControl ? 1 : 0);

    /// <summary>Applies the stored choices to a run that has just begun.</summary>
    public void CheckStartStage()
    {
        var run = Adventure;
        if (run.AutoAllowed)
            run.AutoControl.Value = Preferences.GetInt(PKEY_AutoControlSetting) == 1;

        // Subscribed before repeat can force control on below, so that a change made there is
        // stored like the player's own.
        run.AutoControl.Changed().Subscribe(SetAutoControl).AddTo(_disposables);
        // Subscribing also delivers the current value, so the metadata is set even if the switch
        // never moves.
        run.AutoRepeat.Subscribe(isOn => run.Metadata.autoRepeating = isOn).AddTo(_disposables);

        run.AutoRepeat.Value = run.AutoAllowed && GetAutoRepeat(Mode);
        if (run.AutoRepeat.Value)
            run.AutoControl.Value = true;
    }

    /// <summary>Counts a finished run of a series, and ends the series at the chosen length.</summary>
    public void CheckEndStage()
    {
        if (!Adventure.AutoRepeat.Value)
            return;

        // With a limit of 3, the first two runs leave repeat on and the third makes 3 >= 3 and
        // turns it off. NoLimit fails the pattern, so the series goes on. Only the run's switch is
        // cleared; the stored choice stays for the next series.
        var played = ++Adventure.Metadata.repeatCount;
        if (GetAutoRepeatCount() is >= 0 and var limit && played >= limit)
            Adventure.AutoRepeat.Value = false;
    }

    public bool CanReplay() => Mode != ChapterMode.Tutorial && IsStageOpen();

    /// <summary>Enters the stage again on the server. Too little stamina opens its shop and gives false.</summary>
    public async Task<bool> PayReplayCost()
    {
        if (!IsStageOpen())
            return false;

        var stageId = Adventure.StageId;
        if (sheet.DailyDungeons.FindByStage(stageId) is { } dungeon)
        {
            // The level sent is the number of levels before the one with this stage, so the
            // dungeon's third level gives 2. This path skips the stamina check.
            await network.AdventureDaily(dungeon.Id, dungeon.TakeWhile(level => level.Stage.Id != stageId).Count());
            return true;
        }

        if (!purchase.CheckStamina(Stage.RequiredStamnia))
            return false;

        await network.AdventureEnter(stageId);
        return true;
    }

    public void Dispose() => _disposables.Dispose();

    private string PKEY_AutoRepeat(ChapterMode mode) => $"{UserId}::AutoRepeat::{mode}";

    /// <summary>
    /// A daily dungeon's stage needs both its own CanPlay and that of the dungeon; other stages
    /// need only the first.
    /// </summary>
    private bool IsStageOpen() =>
        Stage.CanPlay.Value
        && (
            sheet.DailyDungeons.FindByStage(Adventure.StageId) is not { } dungeon
            || model.User.DailyDungeons.GetOrCreate(dungeon.Id).CanPlay.Value
        );
}
