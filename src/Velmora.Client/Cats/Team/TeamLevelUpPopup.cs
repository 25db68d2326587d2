/*
 * Shows the level before and after a rise, and reports the new level to analytics at each showing,
 * so showing the same rise twice counts it twice.
 */
namespace Velmora.Client.Cats.Team;

/// <summary>The announcement that the team's level has risen.</summary>
[Popup("UI/Popup/TeamLevelUpPopup.prefab")]
public sealed class TeamLevelUpPopup : BwPopup<TeamLevelUpPopup.Parameter, Unit, TeamLevelUpPopup>
{
    public Button BTN_Confirm = null!;
    public Label TXT_LevelPrev = null!;
    public Label TXT_LevelCurr = null!;

    /// <summary>
    /// Answers with Unit; the confirm button takes this path too.
    /// </summary>
    public override void Close() => Hide(Unit.Default);

    protected override void OnShowing()
    {
        _analytics.TeamLevelUp(_parameter.Curr);
        TXT_LevelPrev.Text = $"{_parameter.Prev}";
        TXT_LevelCurr.Text = $"{_parameter.Curr}";
        WhileShown(BTN_Confirm.OnClick(Close));
    }

    public readonly record struct Parameter(int Prev, int Curr);
}
