/*
 * Runs the tests inherited from FuzzTests against the shipped sheets, and adds a walk that wins
 * the stages in order and then buys the offers on sale. PackSheets is replaced so that the server
 * and the test's own Sheets use the same packed archive.
 */
using Velmora.Engine.Assets;
using Velmora.Testing.Server;

namespace Velmora.Server.Tests;

/// <summary>The fuzz again, and a walk through the whole game, under the sheets that ship.</summary>
public sealed class ShippedSheetsTests : FuzzTests
{
    protected override async Task PackSheets(string archive)
    {
        File.Copy(Path.Combine(PackedContent.Find(), PackedContent.SheetArchive), archive);
        await using var stream = File.OpenRead(archive);
        Sheets.LoadArchive(stream);
    }

    [Fact]
    public async Task Every_stage_can_be_won_and_every_offer_on_sale_bought()
    {
        // The order matters: a locked stage refuses entry, so the stages that it requires have to
        // be won first.
        foreach (
            var stage in Sheets
                .Chapters.OrderBy(chapter => chapter.Difficulty)
                .SelectMany(chapter => chapter.Arr)
                .Select(stop => stop.Stage.Row)
        )
        {
            // Lets stamina come back between entries.
            Clock.Advance(TimeSpan.FromMinutes(15));
            await Api.Call(AdventureEnter, new() { StageId = stage.Id });
            var result = new AdventureResultDto
            {
                StageId = stage.Id,
                ClearedAt = Clock.UtcNow,
                ParticipatedCatIds = [],
                ClearedRoomCount = stage.StageRoom.Row.GetRooms(null).Count,
            };
            Assert.NotEmpty((await Api.Call(AdventureResult, new() { Result = result })).Reward.Items);
        }

        await LateGame.Reach(Api, Sheets);
        // An offer without a sale period gives null and counts as on sale.
        foreach (var offer in Sheets.Purchase.Where(offer => offer.SalePeriod.Ref?.IsProcessing(Clock.UtcNow) ?? true))
            await Api.Call(PurchasePurchase, new() { PurchaseId = offer.Id });
    }
}
