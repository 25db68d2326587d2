/*
 * Pictures the cat boxes, the catalogue and the coin trades, for a player who is given a stock
 * through the server before the town opens. Each step goes on from the screen that the one before
 * it left, so the order of taps matters.
 */
using Velmora.Client.Cats;
using Velmora.Client.Cats.Catalog;
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;
using Velmora.Engine.Platform;

namespace Velmora.Testing.Screens;

/// <summary>The cat boxes, the catalogue and the trades with coins.</summary>
public sealed class CatalogScript : ScreenScript
{
    protected override void Play()
    {
        Game.EnterTown(prepare: async api =>
        {
            await api.UnlockCatBoxes();
            await api.Give(RewardType.Item, 140, "crystal_shard");
            await api.Give(RewardType.Item, 18, "coin_mochi");
            await api.Give(RewardType.Item, 6, "coin_penny");
            await api.Give(RewardType.Item, 7, "catCoin_Rare");
            await api.GiveCat("penny", 2);
        });
        Game.Tap("BTN_Menu_CatBox");
        Picture(nameof(CatBoxTabUI));

        Game.Tap("BTN_Catalog");
        Picture(nameof(CatCatalogPopup));
        Game.Tap("Rarities/Epic");
        Picture("CatCatalogPopup.Empty");
        Game.Tap("TOG_CatCoin");
        Picture("CatCatalogPopup.Coins");

        Game.Tap("ForLeaders");
        Picture("CatCoinRandomPopup.Empty");
        // Closes the popup so that the next tap reaches the coin panel under it.
        Game.PressKey(Key.Escape);
        Game.Tap("ForRare");
        Picture(nameof(CatCoinRandomPopup));
        Game.PressKey(Key.Escape);

        Game.Tap(Game.WaitFor<CatCoinPanel>().Cells.First());
        Picture(nameof(CatCoinPopup));
        Game.Tap("BTN_GetMore");
        Picture("CatCoinExchangePopup.Empty");
        // Two taps take the exchange out of the empty state just pictured, so one popup gives two
        // pictures.
        Game.Tap("BTN_Plus");
        Game.Tap("BTN_Plus");
        Picture(nameof(CatCoinExchangePopup));
        Game.ClosePopups();
    }
}
