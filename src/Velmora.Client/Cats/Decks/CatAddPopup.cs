using Velmora.Client.Cats.Roster;
using Velmora.Client.Net;

namespace Velmora.Client.Cats.Decks;

/// <summary>
/// Fills, replaces or empties one slot of the current deck. The first slot takes only leaders and is never empty; the
/// others take only followers, and no cat is in a deck twice.
/// </summary>
[Popup("UI/Town/CatAddPopup.prefab")]
public sealed class CatAddPopup : BwPopup<CatAddPopup.Parameter, Unit, CatAddPopup>
{
    public Button BTN_Remove = null!;
    public Node OBJ_NoCats = null!;
    public CatAddPanel UI_Candidates = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly NetworkLogic _network = null!;

    private bool IsLeaderSlot => _parameter.Index == 0;

    protected override void OnShowing()
    {
        var team = _model.User.CurrentDeck(_parameter.DeckType).Cats.Value.ToList();
        var candidates = CatInventoryFilter
            .SortByLevel(
                _model.User.OwnedCats.Where(cat =>
                    cat.IsLeader == IsLeaderSlot && !team.Exists(entry => entry.CatId == cat.Id.Value)
                )
            )
            .ToList();

        UI_Candidates.UpdateData(candidates);
        OBJ_NoCats.SetActive(candidates.Count == 0);
        ShowRemovable(team);
        WhileShown(
            UI_Candidates.WhenClick.SubscribeTask(cat => Assign(team, cat)),
            BTN_Remove.OnClick(() => Assign(team, null))
        );
    }

    private bool IsInSlot(DeckCatModel entry) => entry.Index == _parameter.Index;

    private void ShowRemovable(List<DeckCatModel> team) =>
        BTN_Remove.Interactable = !IsLeaderSlot && team.Exists(IsInSlot);

    private async Task Assign(List<DeckCatModel> team, CatModel? cat)
    {
        var (type, slot) = _parameter;
        team.RemoveAll(IsInSlot);
        if (cat is not null)
            team.Add(new(cat.Id.Value, slot));

        // A refused change stays in the working team, which the next choice starts from.
        ShowRemovable(team);
        await _network.CatAssign(_model.User.CurrentDeckIndex(type).Value, type, team);
        Hide();
    }

    /// <param name="Index">The slot.</param>
    public readonly record struct Parameter(DeckType DeckType, int Index);
}
