/*
 * Shows the user's team power for the deck kind given as the parameter, and passes that kind on to
 * the slots and shares through their Init.
 */
using Velmora.Client.Cats.Decks;

namespace Velmora.Client.Cats.Team;

/// <summary>The battle power of the current deck, and each cat's share of it.</summary>
[Popup("UI/Town/TeamPowerPopup.prefab")]
public sealed class TeamPowerPopup : BwPopup<DeckType, Unit, TeamPowerPopup>
{
    public Label TXT_TeamPower = null!;
    public CatDeckItem[] UI_CatDeckItem = [];
    public CatDeckBattlePower[] UI_CatDeckBattlePower = [];

    [Inject]
    private readonly ModelContainer _model = null!;

    protected override void OnShowing()
    {
        WhileShown(_model.User.CurrentTeamBattlePower(_parameter).SubscribeToPower(TXT_TeamPower));
        // Init runs at each showing, since the deck kind may differ from the last one.
        foreach (var slot in UI_CatDeckItem)
            slot.Init(_parameter);
        foreach (var share in UI_CatDeckBattlePower)
            share.Init(_parameter);
    }
}
