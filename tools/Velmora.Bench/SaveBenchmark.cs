/*
 * Signs a player up against a server, fills the player's model from the sheets, and then measures
 * the median frame and the median call of Save. The model is filled once, before either figure, so
 * both carry that load. FillEverything writes the records that need values of their own and leaves
 * the plain ones to Fill.
 */
using Velmora.Client.Data;
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;
using Velmora.Testing;

namespace Velmora.Bench;

/// <summary>What the model of a late-game player costs the main thread: in a save, and in every frame.</summary>
internal sealed class SaveBenchmark : Benchmark
{
    protected override GameSetup Setup => new() { StartsGame = false, HasServer = true };

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        using var player = PlayerServices.SignUp(Game);
        var (user, sheets) = (player.Models.User, player.Resolve<SheetContainer>());
        FillEverything(user, sheets);

        yield return ("model.frame_ms", MedianMilliseconds(() => Game.Step()));
        yield return ("save.main_thread_ms", MedianMilliseconds(player.Models.Save));
    }

    // More than any player holds: a record for every row, and an evening of results that wait for their upload.
    private static void FillEverything(UserModel user, SheetContainer sheets)
    {
        foreach (var row in sheets.Cats)
        {
            var cat = user.Cats.GetOrCreate(row.Id);
            // The level is the number of rows in the cat's upgrade table, so a table of 40 rows
            // gives level 40.
            cat.Level.Value = row.Upgrade.Row.Count;
            foreach (var slot in row.TalentSet.Row)
                cat.GetOrCreateTalent(slot.Talent.Row.Id).UnlockedAt.Value = TimeModel.Now;
        }
        foreach (var id in sheets.Buildings.Keys)
        {
            user.Buildings.GetOrCreate(id).ProducedAt.Value = TimeModel.Now;
            user.Buildings[id].Level.Value = 1;
        }
        foreach (var id in sheets.Stages.Keys)
        {
            user.Stages.GetOrCreate(id).ClearedAt.Value = TimeModel.Now;
            // Names the first five cats in the model, or fewer if it holds fewer. This is why the
            // loop over the cats has to come first.
            user.OfflineResults.Add(
                new AdventureResultDto { StageId = id, ParticipatedCatIds = [.. user.Cats.Keys.Take(5)] }
            );
        }
        // Records go by product, so two offers with the same ProductID would end in a single
        // record.
        foreach (var offer in sheets.Purchase)
            user.ShopPurchases.GetOrCreate(offer.ProductID).LastPurchasedAt.Value = TimeModel.Now;

        Fill(user.Items, sheets.Items.Keys);
        Fill(user.Portraits, sheets.Portraits.Keys);
        Fill(user.Chapters, sheets.Chapters.Keys);
        Fill(user.DailyDungeons, sheets.DailyDungeons.Keys);
    }

    /// <summary>
    /// For collections where the presence of a record is load enough: each id gets one, and no
    /// value is written to it.
    /// </summary>
    private static void Fill<T>(ModelCollection<string, T> collection, IEnumerable<string> ids)
        where T : ModelCollectionItem<string>, new()
    {
        foreach (var id in ids)
            collection.GetOrCreate(id);
    }
}
