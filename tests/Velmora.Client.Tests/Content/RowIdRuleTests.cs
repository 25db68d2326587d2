/*
 * Expects RowIdRule to report an id without a row, an id in a source file where it is not
 * accepted, and a building id that is unknown.
 */
using Velmora.Content.Checking;
using Velmora.Content.Checking.Rules;

namespace Velmora.Client.Tests.Content;

public sealed class RowIdRuleTests
{
    [Fact]
    public async Task AnIdWithoutItsRowAndAnUnmarkedIdAreFound()
    {
        using var scratch = new ScratchRepository();
        scratch.Write("content/sheets/Purchase.csv", "Id\nStamina_1");
        scratch.Write("src/PurchaseLogic.cs", "\"Stamina_1\"\n\"Stamina_ad\"");
        // This id has its row, yet it is a fault here and not in PurchaseLogic.cs.
        scratch.Write("src/Stray.cs", "\"Stamina_1\"");
        scratch.Write(
            "content/assets/Hut.prefab.yaml",
            "components: { TownBuilding: { buildingId: gone } }\nchildren: { buildingLevelAnchor: {} }"
        );

        var check = await ContentCheck.OpenAsync(scratch.Folders);
        // Leaves out faults placed at the sheets folder itself, which are not under test.
        var faults = new RowIdRule().Check(check).Where(fault => fault.Location.File != "content/sheets");

        Assert.Equal(
            ["content/assets/Hut.prefab.yaml:1", "src/PurchaseLogic.cs:2", "src/Stray.cs:1"],
            faults.Select(fault => $"{fault.Location}")
        );
    }
}
