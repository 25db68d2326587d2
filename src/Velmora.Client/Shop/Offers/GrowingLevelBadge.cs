/*
 * Binds the star count to a label, and joins it with a localized word as the title of the help
 * tooltip.
 */
namespace Velmora.Client.Shop.Offers;

/// <summary>The player's stars, beside offers that grow with them. A tap explains it.</summary>
public sealed class GrowingLevelBadge : BwUI
{
    public Label TXT_GrowingLevel = null!;
    public Button BTN_GrowingLevelHelp = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly TooltipBubble.Loader _tooltip = null!;

    protected override void OnFirstFrame()
    {
        var stars = _model.User.Star;
        // Both parts are observed, so a change of either renews the title; "Star" and 12 give
        // "Star 12".
        var title = _locale.GetTextObserver("T_Abbr_Star").CombineLatest(stars, (word, count) => $"{word} {count}");
        stars.SubscribeToText(TXT_GrowingLevel).AddTo(this);
        BTN_GrowingLevelHelp
            .OnClick(() => _tooltip.Show(Node, title, _locale.GetTextObserver("T_CatBoxUI_GrowingRewardDesc")))
            .AddTo(this);
    }
}
