using Velmora.Client.Net;

namespace Velmora.Client.Cats.Decks;

/// <summary>The toggles of a deck kind's presets. One of the player's own that is still empty starts with the initial team.</summary>
[AutoMapping]
public sealed class CatDeckSelection : BwUI
{
    /// <summary>In the order of the presets.</summary>
    public Toggle[] TOG_DeckButton = [];

    private readonly CompositeDisposable _bindings = [];

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly NetworkLogic _network = null!;

    public CatDeckSelection() => _bindings.AddTo(this);

    public void Init(ModelContext context, DeckType type)
    {
        _bindings.Clear();
        context.CurrentDeckIndex(type).Subscribe(ShowChosen).AddTo(_bindings);
        foreach (var (preset, toggle) in TOG_DeckButton.Index())
            toggle.OnChosen(() => SelectDeck(context, type, preset).Forget()).AddTo(_bindings);
    }

    private void ShowChosen(int chosen)
    {
        foreach (var (preset, toggle) in TOG_DeckButton.Index())
            toggle.SetWithoutNotify(preset == chosen);
    }

    private async Task SelectDeck(ModelContext context, DeckType type, int preset)
    {
        var chosen = context.CurrentDeckIndex(type);
        var previous = chosen.Value;
        chosen.Value = preset;
        if (context is not UserModelContext)
            return;

        try
        {
            if (context.CurrentCats(type).CurrentValue.Count == 0)
                await _network.CatAssign(preset, type, InitialTeam());
        }
        catch (NetworkException)
        {
            // The preset has stayed empty, and no run can start without a leader.
            chosen.Value = previous;
        }
        _model.Save();
    }

    private IEnumerable<DeckCatModel> InitialTeam()
    {
        var team = _sheet.CatTeamPresets.Get(_sheet.Constants.GetString(GameConstants.InitialTeamPreset)!);
        return team.Followers.Prepend(team.Leader).Select((cat, slot) => new DeckCatModel(cat.Row.Id, slot));
    }
}
