/*
 * Makes a button for each name in the parameter, and closes with the name tapped or with
 * CurrentTeam.
 */
namespace Velmora.Client.Cats.Team;

/// <summary>A choice between the current team and some named ones. It answers with the name.</summary>
[Popup("UI/Popup/TeamSelectPopup.prefab")]
public sealed class TeamSelectPopup : BwPopup<IReadOnlyList<string>, string?, TeamSelectPopup>
{
    /// <summary>
    /// A listed team of this same name could not be told apart in the answer.
    /// </summary>
    public const string CurrentTeam = "CurrentTeam";

    public Button BTN_CurrentTeam = null!;
    public Node RT_Content = null!;
    public Button buttonTemplate = null!;

    [Inject]
    private readonly Container _diContainer = null!;

    protected override void OnShowing()
    {
        WhileShown(BTN_CurrentTeam.OnClick(() => Hide(CurrentTeam)));
        // Buttons made at an earlier showing would otherwise stay beside the new ones.
        RT_Content.ClearChildren();
        foreach (var team in _parameter)
        {
            var button = _diContainer.Instantiate(buttonTemplate, RT_Content);
            button.GetComponentInChildren<Label>(includeInactive: true)!.Text = team;
            WhileShown(button.OnClick(() => Hide(team)));
        }
    }
}
