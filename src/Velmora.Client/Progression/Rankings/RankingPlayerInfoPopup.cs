/*
 * Shows an opponent's name, stars, portrait, leader and normal deck, all read from the
 * OpponentModel passed in. The leader is the cat in slot 0 of that deck and is redrawn when the
 * slot changes. The fight button needs a team on the opponent's side; a tap loads a room scene
 * with both players' models.
 */
using Velmora.Client.Cats.Decks;
using Velmora.Client.Run;
using Velmora.Client.Run.Requests;
using Velmora.Client.Services.Profile;

namespace Velmora.Client.Progression.Rankings;

/// <summary>Another player's profile and team beside the player's own, and the way into a friendly fight between them.</summary>
[Popup("UI/Town/RankingPlayerInfoPopup.prefab")]
public sealed class RankingPlayerInfoPopup : BwPopup<OpponentModel, Unit, RankingPlayerInfoPopup>
{
    public Button BTN_FriendlyFight = null!;
    public Label TXT_PlayerName = null!;
    public Label TXT_Star = null!;
    public Portrait UI_Portrait = null!;
    public RankingPlayerInfoDeck UI_Leader = null!;
    public CatDeck UI_RankerDeck = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly Transition _transition = null!;

    /// <summary>
    /// Read anew at each call, so it tells of the deck that is current at that moment.
    /// </summary>
    private bool HasTeam => _parameter.CurrentDeck.Cats.Value.Count > 0;

    protected override void OnShowing()
    {
        TXT_PlayerName.Text = _parameter.Name.Value;
        TXT_Star.Text = $"{_parameter.Star.Value}";
        UI_Portrait.UpdateData(_parameter.UserPortrait.Value);
        UI_RankerDeck.Init(_parameter.GetContext(), DeckType.Normal);
        WhileShown(
            _parameter.CurrentDeckIndex.Select(_ => HasTeam).SubscribeToInteractable(BTN_FriendlyFight),
            _parameter.GetContext().CatInSlot(DeckType.Normal, 0).Subscribe(ShowLeader),
            BTN_FriendlyFight.OnClick(StartFriendlyFight)
        );
    }

    private void ShowLeader(CatModel? leader)
    {
        // An empty slot or an invalid cat clears the face, so the previous leader doesn't stay on
        // view.
        if (leader is { IsValid: true })
            UI_Leader.SetData(leader.Id.Value);
        else
            UI_Leader.ClearData();
    }

    private async Task StartFriendlyFight()
    {
        // The button is refreshed only when the deck index changes, so the team is checked again
        // at the tap.
        if (!HasTeam)
            return;

        // The fight uses the normal deck, the same one that the popup shows.
        var options = new AdventureMetadata { deckType = DeckType.Normal };
        await _transition.LoadRoomScene(new RoomLoadRequest_FriendlyFight(_sheet, _model.User, _parameter, options));
    }
}
