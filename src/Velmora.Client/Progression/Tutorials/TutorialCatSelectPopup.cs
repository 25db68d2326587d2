/*
 * Shows the leaders of two preset teams side by side and returns both teams, reordered so that the
 * chosen one leads. The figures load through subscriptions held only while the popup is shown.
 */
using Teams = (
    Velmora.Core.Data.Sheets.CatTeamPresetsSheet.Row First,
    Velmora.Core.Data.Sheets.CatTeamPresetsSheet.Row Second
);

namespace Velmora.Client.Progression.Tutorials;

/// <summary>A choice between two ready-made teams, shown by their leaders. It answers with the chosen one first.</summary>
[Popup("UI/Popup/TutorialCatSelectPopup.prefab")]
public sealed class TutorialCatSelectPopup : BwPopup<Teams, Teams, TutorialCatSelectPopup>
{
    public Button BTN_Select1 = null!;
    public Button BTN_Select2 = null!;
    public Label TXT_Name1 = null!;
    public Label TXT_Name2 = null!;
    public UiRect OBJ_SkeletonAnchor1 = null!;
    public UiRect OBJ_SkeletonAnchor2 = null!;

    /// <summary>So many metres fill an anchor.</summary>
    public float figureHeight = 1.6f;

    protected override void OnShowing()
    {
        var (first, second) = _parameter;
        WhileShown(
            LoadSkeleton(first.Leader.Row, OBJ_SkeletonAnchor1, TXT_Name1),
            LoadSkeleton(second.Leader.Row, OBJ_SkeletonAnchor2, TXT_Name2),
            BTN_Select1.OnClick(() => Hide((first, second))),
            BTN_Select2.OnClick(() => Hide((second, first)))
        );
    }

    /// <summary>
    /// Empties the anchor first, so that a figure from an earlier showing doesn't stand beside the
    /// new one. The caller must hold the returned subscription, since disposing it stops a late
    /// figure from being placed.
    /// </summary>
    private IDisposable LoadSkeleton(CatSheet.Row cat, UiRect anchor, Label name)
    {
        anchor.Node.ClearChildren();
        name.Localize(cat.Name.Id);
        return _asset
            .LoadCatFigure(cat.Prefab)
            .Subscribe(figure => AssetManager.LoadSkeletonOnUI(figure, anchor, figureHeight));
    }
}
