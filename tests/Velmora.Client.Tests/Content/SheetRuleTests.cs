/*
 * Runs the sheet checks over a scratch copy of the shipped CSV sheets, either untouched or with
 * one piece of text replaced. Check writes that copy, opens it as content, and joins the faults
 * met while reading the sheets with those of the SheetRule subclasses, so a test states only the
 * message it expects and not which rule reports it. The theory rows quote text from the shipped
 * sheets, so editing a sheet can mean editing its row here.
 */
using Velmora.Content;
using Velmora.Content.Checking;
using Velmora.Content.Checking.Sheets;
using Velmora.Engine.Templates;

namespace Velmora.Client.Tests.Content;

/// <summary>Spoils one spot of the shipped sheets at a time.</summary>
public sealed class SheetRuleTests
{
    /// <summary>
    /// The values are the sheet's path below content/sheets without its extension, the text to
    /// find, its replacement, and a fragment of the expected message.
    /// </summary>
    [Theory]
    [InlineData("Constants", "TimeBonus,300", "", "TimeBonus has no row")]
    [InlineData("Constants", "WheelCost,", "WheelCost,No", "Costs has no row")]
    [InlineData("FloatCurves", ",21,2", ",21,3", "must end flat")]
    [InlineData("Costs/Shop", ",100,0", ",100,1", "start at level 0")]
    [InlineData("Constants", "WheelCost,Gems_15", "WheelCost,Box_Small", "the wheel cannot have tiers")]
    [InlineData("Purchase/Runs", "Gems_10", "Box_Small", "a cart cannot have tiers")]
    [InlineData("Stages/Practice", "Stamina_0", "Gems_15", "only stamina")]
    [InlineData("Stages/Practice", "Stamina_0", "", "Cost is required")]
    [InlineData("Rewards/Drops", "Drop_Gold,SoftCurrency,", "Drop_Gold,Package,Pass_2030", "cannot give SuperPass")]
    [InlineData("Rewards/Boxes", "AnyCrystal,,Item,crystal_leaf", "AnyCrystal,,Package,Chest_Royal", "contains itself")]
    [InlineData("Rewards/Wheels", "Wheel_Cavern", "", "8 slots")]
    [InlineData("StageRooms/Chapter1", "Brute,End", "Brute,ReturnToCheckpoint", "loop inside a loop")]
    [InlineData("Purchase/Runs", ",1,Gems_10", "", "needs at least one element")]
    [InlineData("Purchase/Packages", "Always,Always", "Always,", "a listed package")]
    [InlineData("SuperPass", "Shop/Pass,Gems_50", "Shop/Pass,", "must come first")]
    [InlineData("TalentUnlocks", "0,1,0", "", "keyed 0, 1, 2")]
    [InlineData("BuildingUpgrades", ",60,480,", ",0,480,", "ProductionInterval")]
    [InlineData("Localization/Missions", "Id,EN", "Id,DE", "no English text")]
    [InlineData("Localization/Translations/Japanese", "T_Yes,", "T_Yea,", "'T_Yes' has no text in JP")]
    [InlineData("Localization/Translations/Japanese", "</b>", "", "other placeholders or tags")]
    public async Task AFaultIsFound(string table, string text, string spoilt, string message)
    {
        // Replace changes each occurrence in the chosen sheet. If the text is no longer there, the
        // sheet stays as shipped and the missing fault fails the test.
        var faults = await Check(
            (file, csv) => file == $"content/sheets/{table}.csv" ? csv.Replace(text, spoilt) : csv
        );

        Assert.Contains(faults, fault => fault.Message.Contains(message));
    }

    [Fact]
    public async Task TheShippedSheetsAreSound() => Assert.Empty(await Check((_, csv) => csv));

    private static async Task<List<ContentFault>> Check(Func<string, string, string> edit)
    {
        var shipped = Repository.Find();
        using var scratch = new ScratchRepository();
        // Deleting a file that does not exist is no error, but the sheets folder itself must
        // already be there.
        File.Delete(Path.Combine(scratch.Folders.Content, "sheets", "Localization.csv"));
        foreach (var file in Repository.FilesIn(Path.Combine(shipped.Content, "sheets")))
            scratch.Write(shipped.Relative(file), edit(shipped.Relative(file), File.ReadAllText(file)));

        var check = await ContentCheck.OpenAsync(scratch.Folders);
        // IsSubclassOf leaves out SheetRule itself. A new rule in that assembly is picked up by
        // itself, provided it is concrete and has a public parameterless constructor.
        var rules = typeof(SheetRule).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(SheetRule)));
        // The spreads run the lazy queries to their end here, before the scratch repository is
        // disposed.
        return
        [
            .. check.Sheets.Faults.Select(fault => check.Fault(fault.Source, fault.Message)),
            .. rules.SelectMany(type => ((SheetRule)Activator.CreateInstance(type)!).Check(check)),
        ];
    }
}
