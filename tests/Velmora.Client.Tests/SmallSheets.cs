/*
 * Builds a small, complete set of design sheets for tests of the rules. The tables are kept as CSV
 * text, written to a temporary folder, read by the same importer type that takes a folder of CSV
 * files, and baked into one SheetContainer. That happens at the first use of Sheets, and later
 * readers share the result.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Velmora.Core.Data.Import;
using Velmora.Core.Data.Sheets;

namespace Velmora.Client.Tests;

/// <summary>A tiny design of round numbers, so that tests of the rules do not move with the game's balance.</summary>
internal static class SmallSheets
{
    /// <summary>
    /// The key becomes the file name. A line with an empty Id continues the entry above it: the
    /// cost mixed is 5 stamina and 10 SoftCurrency, and the upgrade cat has two levels. Cells at
    /// the end of a line may be left out. Tables refer to one another by Id, so stage one costs
    /// first, which is 3.5 stamina, and stage two needs stage one and costs mixed. Renaming an Id
    /// means changing the cells that name it.
    /// </summary>
    private static readonly Dictionary<string, string> Tables = new()
    {
        ["Constants"] = """
            Id,Value
            MaxStamina,10
            StaminaChargeInterval,300
            MaxCatCount,3
            EnableResume,1
            DailyDungeonRewardLimit,3
            SuperPassRewardMultiplier,2
            """,
        ["Costs"] = """
            Id,Type,Specifier,Amount
            first,Stamina,,3.5
            replay,Stamina,,2.5
            mixed,Stamina,,5
            ,SoftCurrency,,10
            gold,SoftCurrency,,100
            ,Advertise,,1
            """,
        ["Rewards"] = """
            Id,Type,Specifier,Amount,Probability
            gold,SoftCurrency,,10
            gems,HardCurrency,,5
            wheel,HardCurrency,,1,1
            ,HardCurrency,,1,3
            refused,Wheel,,1
            """,
        ["Items"] = "Id\ncrystal\ncoin\ncatCoin_Random\ncatCoin_Leader\ncatCoin_Common\ncatCoin_Rare\ncatCoin_Epic",
        ["Portraits"] = "Id,DuplicateConvert\nface,50",
        ["CatRarity"] = "Id,UpgradeItem\nLeader,crystal\nCommon,crystal",
        ["Cats"] = """
            Id,Upgrade,Rarity,DuplicateConvert,DuplicateConvertCount,TalentSet,GoldMultiplier,PassiveValue
            boss,cat,Leader,coin,7,set
            tom,cat,Common,coin,7,set,0.5,20
            kit,cat,Common,coin,7,set
            pip,cat,Common,coin,7,set
            """,
        ["CatUpgrades"] = """
            Id,BattlePower,UpgradeCost,RequiredCrystal,RequiredBuilding,RequiredBuildingLevel,RequiredStage
            cat,10,gold
            ,20,gold,2,mill,1,one
            """,
        ["TalentSets"] = "Id,Talent\nset,luck",
        ["Talents"] = """
            Id,Type,Specifier,Value,BattlePower,RequiredCoin,RequiredCrystal
            luck,Passive,PassiveEffeciency,0.5,1.2,1,1
            """,
        ["TalentUnlocks"] = "Id,RequiredLevel,UnlockRequiredCrystal\n0,0,0\n1,1,2\n2,2,5",
        ["Buildings"] = "Id,Upgrade,AutoCollect\nmill,building,false\nmint,building,true",
        ["BuildingUpgrades"] = "Id,UpgradeCost,Reward,MaxStack,ProductionInterval\nbuilding,gold,gold,3,60",
        ["Stages"] = """
            Id,StageRoom,RequiredStage,Cost,ReplayableCost,Reward,ReplayableReward,WheelReward,Star1,Star2,Star3,AllowStarReward
            one,plan,,first,replay,gems,gold,wheel,100,200,300,true
            two,plan,one,mixed,mixed,refused
            """,
        ["StageRooms"] = "Id,Room,GenerativeRule,GenerativeValue\nplan,pool,Repeat,2",
        ["Rooms"] = "Id,Spawners,Weights,OverrideDropRewards\npool,room,1,gold",
        ["Spawners"] = "Id,Data\nroom,room",
        ["DailyDungeons"] = "Id,DayOfWeek,Stage\ncave,Wednesday,two",
        ["Achievements"] = "Id,Type,Specifier,Goal\nspender,SpendCurrency,Stamina,10",
        ["Events"] = "Id,StartTime,EndTime\nalways,2026-01-01,2027-01-01",
        ["SuperPass"] = "Id,EventPeriod,Mission\nseason,always,hunt\n,,hunt",
        ["SuperPassMissions"] = "Id,Type,Goal\nhunt,KillEnemy,10",
        ["Purchase"] = "Id,ProductID,Limit,LimitResetTime,Cost\noffer,product,2,1.00:00:00,gold",
    };

    /// <summary>
    /// Baked once and then handed out as the same instance, so a test that changed a row would
    /// change it for the others.
    /// </summary>
    public static SheetContainer Sheets => field ??= Bake();

    private static SheetContainer Bake()
    {
        // The folder gets a unique name, so test processes running side by side do not write over
        // each other's tables.
        var folder = Directory.CreateTempSubdirectory("velmora-").FullName;
        foreach (var (name, text) in Tables)
            File.WriteAllText(Path.Combine(folder, name + ".csv"), text);

        var sheets = new SheetContainer(NullLogger.Instance);
        // The bake runs on a pool thread, so its continuations do not wait for the thread that is
        // blocked here. GetResult throws the bake's own exception and not an AggregateException.
        Task.Run(() => sheets.Bake(new CsvSheetImporter(folder))).GetAwaiter().GetResult();
        // Only after the bake has ended, since the importer reads from this folder until then.
        Directory.Delete(folder, recursive: true);
        return sheets;
    }
}
