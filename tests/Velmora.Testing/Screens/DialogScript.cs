/*
 * Shows the shared dialogs, the reward cells and the network spinner on a ShellStage, with the
 * game itself not started. Adjust keeps the language and turns the start off, Play builds the
 * stage in that language, and Services hands out the stage's container. Each popup is opened by
 * its own Loader and dismissed before the next one.
 */
using R3;
using Velmora.Client.Net;
using Velmora.Client.Shell.Ui.Dialogs;
using Velmora.Client.Shell.Ui.Popups;
using Velmora.Client.Shell.Ui.Possessions;
using Velmora.Client.Text;
using Velmora.Core.Data;
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;
using Velmora.Engine.Containers;
using Velmora.Engine.Ui;

namespace Velmora.Testing.Screens;

/// <summary>The dialogs and the reward cells that all features share.</summary>
public sealed class DialogScript : ScreenScript
{
    private ShellStage _stage = null!;
    private LocaleCode? _language;

    /// <summary>
    /// Throws if read before Play has set the stage.
    /// </summary>
    public override Container Services => _stage.Resolve<Container>();

    protected override GameSetup Adjust(GameSetup setup)
    {
        // Kept in a field because Play is not handed the setup.
        _language = setup.Language;
        return setup with { StartsGame = false };
    }

    protected override void Play()
    {
        var stage = _stage = new ShellStage(_language);
        var page = stage.Spawn("UI/Kit/Wallpaper");
        var sheets = stage.Resolve<SheetContainer>();
        var popups = stage.Resolve<BwPopupManager>();

        var locale = stage.Resolve<LocaleManager>();
        stage.Resolve<YesNoPopup.Loader>().Show(locale.GetText("T_CloseApplication"));
        Picture(nameof(YesNoPopup));
        // Nothing here uses the answer, so the tap only gets the dialog out of the way.
        Game.Tap("BTN_Yes");

        stage.Resolve<AlertPopup.Loader>().Show(locale.GetText("E_NotEnough_Stamina"));
        Picture(nameof(AlertPopup));
        Game.Tap("BTN_Confirm");

        stage.Resolve<NumberInputPopup.Loader>().Show(null);
        Picture(nameof(NumberInputPopup));
        popups.CloseLastPopup();

        stage.Resolve<TextInputPopup.Loader>().Show(null);
        // The popup must be up before the typing starts, or the name has no field to go to.
        Game.WaitFor<TextInputPopup>();
        Game.Type("Whiskers");
        Picture(nameof(TextInputPopup));
        popups.CloseLastPopup();

        // Offers every cat in the sheet, with only ember not selectable, so one picture shows both
        // states.
        stage
            .Resolve<SelectPopup.Loader>()
            .Show([
                .. sheets.Cats.Select(cat => new SelectPopup.Option(
                    cat.Id,
                    Interactable: Observable.Return(cat.Id != "ember")
                )),
            ]);
        Picture(nameof(SelectPopup));
        popups.CloseLastPopup();

        stage.Resolve<PossibleRewardsPopup.Loader>().Show(sheets.Rewards.Get("AnyFollower"));
        Picture(nameof(PossibleRewardsPopup));
        popups.CloseLastPopup();

        var panel = stage.Spawn("UI/Possession/Panel", page.Parent).RequireComponent<PossessionPanel>();
        panel.Node.UiRect().Margin = new(0, 80, 0, 0);
        panel.UpdateData(EveryKind(stage.Resolve<Possession.Factory>(), sheets));
        // Gives the panel a second before a child is picked from it. Children count from 0, so
        // index 5 is the sixth, and a panel with fewer would throw.
        Game.Advance(1);
        Game.Tap(panel.Node.Children[5]);
        Picture(nameof(PossessionPanel));

        stage.Resolve<NetworkProcessingUI>().Show(showSpinner: true);
        Picture(nameof(NetworkProcessingUI));
    }

    /// <summary>
    /// Makes a cell for each reward tag, a few fixed samples, one for each item, and one package
    /// for each different chest: rewards with chests A, A and B give two packages. An item's Order
    /// serves as its amount, so one with Order 7 is made with 7.
    /// </summary>
    private static IEnumerable<Possession> EveryKind(Possession.Factory factory, SheetContainer sheets) =>
        [
            .. Enum.GetValues<RewardTag>().Select(tag => factory.Create(RewardType.SoftCurrency, null, 2300, tag)),
            factory.Create(RewardType.HardCurrency, null, 50),
            factory.Create(CostType.Stamina, null, 5),
            factory.Create(CostType.SoftCurrency, null, 123_456),
            factory.Create(RewardType.Cat, "mochi", 1),
            .. sheets.Items.Select(item => factory.Create(RewardType.Item, item.Id, item.Order)),
            .. sheets
                .Rewards.Where(reward => reward.Chest != "")
                .DistinctBy(reward => reward.Chest)
                .Select(reward => factory.Create(RewardType.Package, reward.Id, 1)),
        ];
}
