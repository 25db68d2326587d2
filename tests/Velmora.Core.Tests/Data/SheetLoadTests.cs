/*
 * Checks the way of sheets from CSV through Bake, Store and Load, and what happens when a step
 * fails. A bad cell or row is recorded as a fault and the bake goes on, whereas a failed import, a
 * stage in two chapters or an unreadable stored file throws SheetLoadException. Files are written
 * through FolderTest, whose log the tests compare with the faults.
 */
using Velmora.Core.Data;
using Velmora.Core.Data.Import;
using Velmora.Core.Data.Sheets;
using Velmora.Core.Data.Storage;
using Velmora.Core.Data.Tables;

namespace Velmora.Core.Tests.Data;

public class SheetLoadTests : FolderTest
{
    [Fact]
    public async Task ImportedSheetsSurviveStoreAndLoad()
    {
        // The tables mix quoted commas, quotes and line breaks with remark and blank lines. In the
        // German table "Id" is the key and "ID" a locale, so column names must be matched by case.
        var baked = await Bake(
            (
                "Localization/Menu",
                "Id,EN\n# a remark, with a comma\nT_Hi,\"Hi, \"\"cat\"\"\nagain\"\n\nT_Date,2030-01-01T00:00:00"
            ),
            ("Localization/Translations/German", "Id,DE,ID\nT_Hi,Hallo,Halo"),
            ("Events", "Id,StartTime\nSummer,2030-07-01 00:00"),
            ("CatRarity", "Id,Order\nEpic,3"),
            ("TalentUnlocks", "Id,RequiredLevel\n0,1\n1,5"),
            ("Cats", "Id,Rarity,Name\ntom,Epic,T_Hi"),
            ("CatTeamPresets", "Id,Leader,Slot\nteam,tom,-\n,,tom"),
            ("LocalPush", "Id,Type,Delay\naway,LastPlay,1.02:00:00")
        );
        await baked.Store(PathOf("files"));
        var sheets = new SheetContainer(this);
        await sheets.Load(PathOf("files"));

        // Both containers log to this test, so an empty list covers the bake as well as the load.
        Assert.Empty(Logged);
        Assert.Equal("Hallo", sheets.Localization.GetText("T_Hi", LocaleCode.DE));
        Assert.Equal("Halo", sheets.Localization.GetText("T_Hi", LocaleCode.ID));
        // There is no JP column, so the lookup falls back to the EN text.
        Assert.Equal("Hi, \"cat\"\nagain", sheets.Localization.GetText("T_Hi", LocaleCode.JP));
        // The JSON in between must not turn text that looks like a date into a date and reformat
        // it.
        Assert.Equal("2030-01-01T00:00:00", sheets.Localization.GetText("T_Date", LocaleCode.EN));
        // An unknown key is returned as its own text.
        Assert.Equal("T_Absent", sheets.Localization.GetText("T_Absent", LocaleCode.EN));
        // Sheet times are Pacific: midnight in July, under daylight time, is 07:00 UTC.
        Assert.Equal(new DateTime(2030, 7, 1, 7, 0, 0), sheets.Events.Get("Summer").StartTime);
        // The cell reads 1.02:00:00, one day and two hours.
        Assert.Equal(TimeSpan.FromHours(26), sheets.LocalPush.Get("away").Delay);
        Assert.Equal(
            (5, null),
            (sheets.TalentUnlocks.GetNextStep(0)!.RequiredLevel, sheets.TalentUnlocks.GetNextStep(1))
        );
        var team = sheets.CatTeamPresets.Get("team");
        Assert.Equal([0, 1], team.Select(slot => slot.Index));
        // Going from follower to cat to rarity proves that references are linked again after a
        // load.
        Assert.Equal(3, Assert.Single(team.Followers).Row.Rarity.Row.Order);
    }

    [Theory]
    [InlineData("Items", "Id,Name\n\nfish,T_Absent", 3, "\"T_Absent\", which is not in Localization")]
    [InlineData("Items", "Id,Order\nfish,first", 2, "\"first\" is not a value for Order")]
    [InlineData("Items", "Id,Colour\nfish,red", 2, "no column \"Colour\"")]
    [InlineData("Items", "Id,Icon\nfish,\"a\nb\"\nfish,c", 4, "already defined")]
    [InlineData("Items", "Id,Order\nfish,1\n,2", 3, "needs an Id")]
    [InlineData(
        "Costs",
        "Id,Type,Specifier\nc,Stamina\n,Item,fish",
        3,
        "[Costs>c>1] Cost specifier \"fish\" is not allowed for Item"
    )]
    [InlineData("Rewards", "Id,Type,Specifier\nr,Stamina,x", 2, "Reward specifier \"x\" is not allowed for Stamina")]
    [InlineData("Costs", "Id,Amount,GrowingLevel\nc,1,0\n,2", 2, "[Costs>c] all GrowingLevel values are required")]
    [InlineData("LocalPush", "Id,Type,Specifier\np,ProductionFinish,mill", 2, "specifier \"mill\"")]
    public async Task AFaultIsLoggedWithItsLineAndTheLoadGoesOn(string table, string csv, int line, string message)
    {
        var sheets = await Bake((table, csv));

        var fault = Assert.Single(sheets.Faults);
        Assert.Contains(message, fault.Message);
        Assert.Equal(new SourceLine(PathOf($"csv/{table}.csv"), line), fault.Source);
        Assert.Equal([fault.Message], Logged);
        // A fault does not stop the sheets from counting as loaded.
        Assert.True(sheets.IsLoaded);
    }

    [Fact]
    public async Task AFailedImportOrAStageInTwoChaptersFailsTheBake()
    {
        var sheets = new SheetContainer(this);
        await Assert.ThrowsAsync<SheetLoadException>(() => sheets.Bake(new CsvSheetImporter(PathOf("absent"))));
        Assert.Equal(["Failed to import"], Logged);
        Assert.False(sheets.IsLoaded);

        await Assert.ThrowsAsync<SheetLoadException>(() =>
            Bake(("Stages", "Id\ns"), ("Chapters", "Id,Stage\n1,s\n2,s"))
        );
    }

    /// <summary>
    /// The cases are a file that is absent, JSON of the wrong kind, a JSON null, and JSON cut off
    /// after one good entry.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("[]")]
    [InlineData("null")]
    [InlineData("""{"a":{"Id":"a"},"b":{"Id":""")]
    public async Task AMissingOrBrokenFileFailsTheLoadByName(string? json)
    {
        // Storing a full set of empty sheets first leaves Items and Stages as the only broken
        // files.
        await (await Bake()).Store(PathOf("files"));
        File.Delete(PathOf("files/Items.sc"));
        // Encrypted properly, so that the load gets as far as the JSON and fails there.
        if (json is not null)
            Write("files/Items.sc", EncryptionUtility.EncryptBase64(json));
        // A later sheet that is broken as well must not be the one named.
        Write("files/Stages.sc", EncryptionUtility.EncryptBase64("[]"));
        var sheets = new SheetContainer(this);

        var error = await Assert.ThrowsAsync<SheetLoadException>(() => sheets.Load(PathOf("files")));

        Assert.Contains("Items.sc", error.Message);
        Assert.False(sheets.IsLoaded);
    }
}
