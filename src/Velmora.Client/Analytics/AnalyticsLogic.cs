/*
 * Turns the moments that the game measures into named events and hands each one to the back ends
 * held in `_analytics`. The typed methods build the parameters and end in LogEvent, directly or
 * through Log, LogRoom or LogAmount. The array is empty until Initialize finds analytics enabled,
 * so events logged before that are dropped too. Play time crosses launches through the
 * preferences: Initialize arranges the storing, and PlayTime reports the previous launch's value
 * before it lets this launch write.
 */
using Velmora.Engine;
using Velmora.Engine.Platform;

namespace Velmora.Client.Analytics;

/// <summary>One operation for each event that is measured. With analytics off, every event is dropped.</summary>
public sealed class AnalyticsLogic(
    GoogleAnalyticsLogic service,
    EngineAnalyticsLogic engine,
    SheetContainer sheet,
    Config config
) : IInitializable, IAnalytics, IDisposable
{
    /// <summary>
    /// Both keys outlive the launch. Renaming this one would make installations that have already
    /// logged their first start log it again.
    /// </summary>
    private const string PKEY_FIRST_START = "first_start";
    private const string PKEY_PLAY_TIME_SEC = "PlayTime";

    /// <summary>
    /// Marks events that have no other value to tell. The service's back end writes it as the text
    /// "True", the engine's as a real boolean.
    /// </summary>
    private static readonly AnalyticsParameter Check = new("check", true);

    /// <summary>
    /// Empty rather than null, so that LogEvent has nothing to loop over before Initialize or with
    /// analytics off.
    /// </summary>
    private IAnalytics[] _analytics = [];
    /// <summary>
    /// Stays null with analytics off, which is why Dispose tests for it.
    /// </summary>
    private IDisposable? _pauses;
    /// <summary>
    /// Holds back the storing of play time until PlayTime has read the old value; a focus change
    /// before that would overwrite it.
    /// </summary>
    private bool _sentPlayTime;

    private static Preferences Preferences => Device.Current.Preferences;

    /// <summary>
    /// Focus changes and quitting both store the time so far under one key, so the last write
    /// before the process ends is the one that counts: focus lost at 600 and a quit at 900 leave
    /// 900.
    /// </summary>
    public void Initialize()
    {
        if (!config.EnableAnalytics)
            return;

        _analytics = [service, engine];

        // A phone is paused before it is closed; a window may be closed while it has the focus.
        _pauses = Device
            .Current.HasFocus.Changed()
            .AsUnitObservable()
            .Merge(Runtime.Current.Quitting)
            .Where(_ => _sentPlayTime)
            .Subscribe(_ => Preferences.SetFloat(PKEY_PLAY_TIME_SEC, GameTime.RealNow));
    }

    /// <summary>
    /// Ends only the storing of play time; the back ends stay in the array, so events logged
    /// afterwards are still passed on.
    /// </summary>
    public void Dispose() => _pauses?.Dispose();

    /// <summary>
    /// Calls the back ends one after the other with the same parameter array, so a back end must
    /// not change it.
    /// </summary>
    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        foreach (var backEnd in _analytics)
            backEnd.LogEvent(name, parameters);
    }

    /// <summary>Logged once for each installation.</summary>
    public void FirstStart()
    {
        // Any value but 0 means that the start was counted. The mark is set whether or not
        // analytics is on, so an installation first started with it off does not log the event
        // later.
        if (Preferences.GetInt(PKEY_FIRST_START) != 0)
            return;

        Preferences.SetInt(PKEY_FIRST_START, 1);
        LogEvent("first_start");
    }

    /// <summary>Reports how long the previous launch lasted. Only then may this launch store its own time.</summary>
    public void PlayTime()
    {
        // The order matters: read, clear, report, and only then open the gate. Clearing means that
        // a launch which ends without storing a time leaves 0, and the next one reports nothing
        // instead of repeating an old figure. A stored 150 is logged as 2.5 minutes.
        var seconds = Preferences.GetFloat(PKEY_PLAY_TIME_SEC);
        Preferences.SetFloat(PKEY_PLAY_TIME_SEC, 0);
        if (seconds > 0)
            Log("play_time_min", new("time", seconds / 60));
        _sentPlayTime = true;
    }

    public void CdnStart() => LogEvent("cdn_download_start");

    public void CdnEnd() => LogEvent("cdn_download_end");

    public void GameStart() => LogEvent("game_start");

    public void PlayerNameConfirm() => LogEvent("player_name_confirm");

    public void PlayerNameCancel() => LogEvent("player_name_cancel");

    public void TosAccept() => LogEvent("tos_accept");

    public void TosRefuse() => LogEvent("tos_refuse");

    public void LanguageChange(string lang) => Log("language_change", new("lang", lang));

    /// <summary>
    /// Either id may be null in the room events. Such a parameter is left out when the back end
    /// collects the values, but the event itself is still logged.
    /// </summary>
    public void SkipRoom(string? chapter, string? spawner) => LogRoom("skip_room", chapter, spawner);

    public void EnterRoom(string? chapter, string? spawner) => LogRoom("enter_room", chapter, spawner);

    public void ClearRoom(string? chapter, string? spawner) => LogRoom("clear_room", chapter, spawner);

    public void EnterRoomGate(string? chapter, string? spawner) => LogRoom("enter_room_gate", chapter, spawner);

    public void ButtonEvent(string btn) => Log("button_event", new("button", btn));

    public void ShowPopup(string popup) => Log("show_popup", new("popup", popup));

    public void HidePopup(string popup) => Log("hide_popup", new("popup", popup));

    public void PrepareNetworkRequest(string action) => Log("prepare_network_request", new("action", action));

    public void RequestNetworkRequest(string action) => Log("request_network_request", new("action", action));

    public void SuccessNetworkRequest(string action) => Log("success_network_request", new("action", action));

    public void FailNetworkRequest(string action, string? error) =>
        LogEvent("fail_network_request", new("action", action), new("errorMessage", error));

    public void TutorialStepStart(string step) => Log("tutorial_step_start", new("step", step));

    public void TutorialStepComplete(string step) => LogEvent("tutorial_step_complete", Check);

    public void NotificationClick() => LogEvent("push_notification_click", Check);

    public void SignIn() => LogEvent("user_signin", Check);

    public void SignUp() => LogEvent("user_signup", Check);

    public void SignUpWithSocialNetwork(string type) =>
        LogEvent("user_signup_social_network", Check, new("type", type));

    public void TryPurchase(string id) => Log("try_purchase", new("id", id));

    public void CompletePurchase(string id) => Log("complete_purchase", new("id", id));

    /// <summary>
    /// Goes through LogAmount, so a purchase that cost nothing logs no event here.
    /// </summary>
    public void CompletePurchaseHC(string id, double hc) =>
        LogAmount("complete_purchase_use_hc", new("id", id), "hc", hc);

    public void CompletePurchaseSC(string id, double sc) =>
        LogAmount("complete_purchase_use_sc", new("id", id), "sc", sc);

    /// <summary>
    /// The int takes the constructor for long, not the one for double, so the difficulty is
    /// recorded as a whole number.
    /// </summary>
    public void Death(string? stageId, string? spawnerId, int difficulty) =>
        LogEvent("death_stage", new("stage", stageId), new("spawner", spawnerId), new("difficulty", difficulty));

    public void StageEnter(string stageId) => Log("enter_stage", new("stage", stageId));

    public void StageClear(string stageId) => Log("clear_stage", new("stage", stageId));

    public void RateUs() => LogEvent("rateus", Check);

    public void TeamLevelUp(int teamLevel) => Log("team_level_up", new("teamLevel", teamLevel));

    public void LevelUpBuilding(string buildingId, int buildingLevel) =>
        LogEvent("level_up_building", new("buildingName", buildingId), new("buildingLevel", buildingLevel));

    public void LevelUpCat(string catId, int level) => LogEvent("level_up", new("catName", catId), new("level", level));

    /// <summary>
    /// Takes the amount spent, not the balance. Unlike the purchase and income events it is logged
    /// for 0 as well, since it bypasses LogAmount.
    /// </summary>
    public void LevelUpCatsSC(double sc) => Log("level_up_sc", new("sc", sc));

    public void UnlockTalent(string catId, string talentId) =>
        LogEvent("unlock_talent", new("catName", catId), new("talentName", talentId));

    public void LevelUpTalent(string catId, string talentId, int talentLevel) =>
        LogEvent(
            "level_up_talent",
            new("catName", catId),
            new("talentName", talentId),
            new("talentLevel", talentLevel)
        );

    public void BattlePower(double power) => Log("level_up", new("cbp", power));

    public void PlayerRevive() => LogEvent("player_revive", Check);

    /// <summary>Logs the running season's missions from index <paramref name="prev"/> up to before <paramref name="current"/>.</summary>
    public void CompleteSuperpassMission(int prev, int current)
    {
        // With prev 2 and current 5 this logs the missions at indexes 2, 3 and 4. No running
        // season, or a prev that is not below current, logs nothing.
        foreach (var step in sheet.SuperPass.GetCurrentEvent(TimeModel.Now)?.Take(current).Skip(prev) ?? [])
            Log("superpass_complete", new("id", step.Mission.Id));
    }

    public void CompleteAchievement(string achievementId) => Log("achivement_complete", new("id", achievementId));

    /// <summary>
    /// Adds up the matching lines first: two lines of 10 and 5 hard currency give one event with
    /// 15.
    /// </summary>
    public void AcquiredHC(string eventId, IEnumerable<RewardDto> rewardItems) =>
        LogAmount("income_hc", new("event", eventId), "hc", Total(rewardItems, RewardType.HardCurrency));

    public void AcquiredSC(string eventId, IEnumerable<RewardDto> rewardItems) =>
        LogAmount("income_sc", new("event", eventId), "sc", Total(rewardItems, RewardType.SoftCurrency));

    /// <summary>Logs the hard and then the soft currency of a reward.</summary>
    public void Acquired(string eventId, RewardPackageDto reward)
    {
        // A reward with both currencies gives two events, one with neither gives none. The items
        // are enumerated once for each call.
        AcquiredHC(eventId, reward.Items);
        AcquiredSC(eventId, reward.Items);
    }

    public void AdStart(string trigger) => Log("ad_start", new("trigger", trigger));

    public void AdComplete(string trigger) => Log("ad_complete", new("trigger", trigger));

    public void AdFail(string trigger, string? error) =>
        LogEvent("ad_fail", new("trigger", trigger), new("error", error));

    /// <summary>
    /// Gives 0 when no line has the type, which LogAmount then drops.
    /// </summary>
    private static double Total(IEnumerable<RewardDto> lines, RewardType type) =>
        lines.Where(line => line.Type == type).Sum(line => line.Amount);

    private void Log(string name, AnalyticsParameter parameter) => LogEvent(name, parameter);

    private void LogRoom(string name, string? chapter, string? spawner) =>
        LogEvent(name, new("chapter", chapter), new("spawner", spawner));

    /// <summary>
    /// The currency's short name becomes the parameter's name, so the amount is found under "hc" or
    /// "sc".
    /// </summary>
    private void LogAmount(string name, AnalyticsParameter source, string currency, double amount)
    {
        if (amount > 0)
            LogEvent(name, source, new(currency, amount));
    }
}
