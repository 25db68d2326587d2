/*
 * Checks that players and device-wide files survive being written and read back, and that damaged
 * or refused input does not spoil them. Most tests change the models, save, and load again through
 * Models.Init or Load, then compare the result with what was there before. Init switches the
 * current player, so User means another model after it.
 */
using System.Globalization;
using Velmora.Client.Data;
using Velmora.Client.Data.Mapping;
using Velmora.Client.Data.Storage;
using Velmora.Client.Run;
using Velmora.Core.Data;
using Velmora.Core.Data.Storage;
using Velmora.Core.NetTypes;

namespace Velmora.Client.Tests.Data;

public sealed class SaveFileTests : PlayerTest
{
    private SaveFolder Files => Services.Resolve<SaveFolder>();

    [Fact]
    public void AFilledPlayerComesBackWholeAndAlive()
    {
        Own("tom").GetOrCreateTalent("luck").Level.Value = 1;
        Mapper.Mail.MapModel([new MailDto { Id = 123, ExpiresAt = Now.AddDays(1) }], User.Mails);
        Mapper.AccountLink.MapModel([new AccountLinkDto { AuthType = AuthType.Firebase }], User.AccountLinks);
        User.CurrentSuperPass.Value.NormalRewards.Value = [1];
        User.OfflineResults.Add(new() { StageId = "one", CurrentCatIds = ["boss"] });
        // Drawing once moves the generator off its starting state, so the save has to carry its
        // progress as well as its seed.
        User.AdventureRandom.Value.Next();
        User.ResumeData = new ResumeModel
        {
            LootRandom = new SeededRandom(5),
            Deck = [AdventureCatModel.FromCatModel(User.Cats["tom"])],
            StageRooms = [.. SmallSheets.Sheets.StageRooms.Get("plan").GetRooms(new SeededRandom(5))],
        };
        var before = Files.Serialize(User);

        Models.Save();
        Models.Init("ada");

        // Comparing the serialized text covers the stored fields at once, and the lines after it
        // cover what that text leaves out.
        Assert.Equal(before, Files.Serialize(User));
        Assert.Contains("\"Stamina\":{\"Value\":10}", before);
        Assert.DoesNotContain("TotalBattlePower", before);
        // Derived values are not stored and must be computed anew after loading: 10 for boss and
        // 12 for tom with luck.
        Assert.Equal((22, true), (User.TotalBattlePower.Value, User.IsAnyMail.Value));
        Assert.Equal("gold", User.ResumeData!.StageRooms[0].OverrideDropReward!.Id);
        Assert.DoesNotContain(Game.Log.Entries, entry => entry.Severity == Engine.Diagnostics.LogSeverity.Warning);
    }

    [Fact]
    public void ASaveHoldsThePlayerAsOfTheCallAndGoesToThatPlayersFile()
    {
        for (var gold = 1; gold <= 20; gold++)
        {
            User.SoftCurrency.Value = gold;
            Models.Save();
        }
        // Set after the last Save, so it must not reach the file, even if the writing ends later.
        User.SoftCurrency.Value = -1;

        Models.Init("bob");
        Game.Step();
        // A save asked for under ada must not end up under the player who is current when it is
        // written.
        Assert.False(File.Exists(Files.PathOf("bob")));

        Models.Init("ada");
        // The last of the twenty saves wins.
        Assert.Equal(20, User.SoftCurrency.Value);
    }

    [Fact]
    public void ADamagedSaveIsKeptAndThePlayerStartsBlank()
    {
        var json = Files.Serialize(User);
        var whole = EncryptionUtility.Encrypt(json);
        // The fixed seed makes the same bytes get damaged on each run.
        var random = new SeededRandom(1);
        List<byte[]> damaged =
        [
            [],
            EncryptionUtility.Encrypt(json[..^40]),
        ];
        for (var i = 0; i < 20; i++)
        {
            var flipped = whole.ToArray();
            flipped[random.Next(20, whole.Length)] ^= 0x55;
            // Each round adds two cases, one with a changed byte and one cut short, which makes 42
            // with the two above.
            damaged.AddRange(flipped, whole[..random.Next(whole.Length)]);
        }

        foreach (var bytes in damaged)
        {
            AtomicFile.Write(Files.PathOf("ada"), bytes);
            Models.Init("ada");
            // The blank player must also be alive: IsAnyMail has a value only once its derived
            // state has been computed.
            Assert.Equal(("", true), (User.Name.Value, User.IsAnyMail.HasValue));
        }

        // Each damaged file is kept under a name of its own, so a later one must not overwrite an
        // earlier one.
        Assert.Equal(
            damaged.Count,
            Directory.GetFiles(Path.GetDirectoryName(Files.PathOf("ada"))!, "*.damaged*").Length
        );
    }

    /// <summary>
    /// The first two contain path separators, the others match names of device files, also when the
    /// case differs.
    /// </summary>
    [Theory]
    [InlineData("../ada")]
    [InlineData("a\\b")]
    [InlineData("Setting")]
    [InlineData("static")]
    public void AnIdThatCouldNameAnotherFileIsRefused(string userId)
    {
        Assert.Throws<ArgumentException>(() => Models.Init(userId));

        // The id can change after Init, so Save has to check it for itself.
        User.Id.Value = userId;
        Assert.Throws<ArgumentException>(Models.Save);
    }

    [Fact]
    public void TheDevicesFilesComeBackOrGiveTheirDefaults()
    {
        var (settings, rankings) = (Services.Resolve<SettingModel>(), Services.Resolve<RankingModel>());
        settings.SetQuality(SettingModel.LowQuality);
        settings.Save();
        rankings.SetRankers("Total", [new() { UserId = "ada" }]);
        rankings.Save();

        // Mimics the temporary file of a write that was cut off. Loading the settings must remove
        // it.
        var leftByAKill = Files.PathOf(SaveFolder.Setting) + ".0.tmp";
        File.WriteAllText(leftByAKill, "half");

        // Without the reset, the frame cap of 30 could simply be left over in memory.
        settings.Reset();
        settings.Load();
        rankings.Load();
        Assert.False(File.Exists(leftByAKill));
        Assert.Equal(30, Game.Device.Display.FrameCap);
        Assert.Single(rankings.GetCachedRankers("Total")!);

        // Unreadable files must lead to the defaults, here a cap of 60 and no rankings, and not to
        // an exception.
        File.WriteAllText(Files.PathOf(SaveFolder.Setting), "scribble");
        File.WriteAllText(Files.PathOf(SaveFolder.Ranking), "scribble");
        settings.Load();
        rankings.Load();
        Assert.Equal(60, Game.Device.Display.FrameCap);
        Assert.Empty(rankings.Rankers);

        File.WriteAllText(Files.PathOf(SaveFolder.Static), "scribble");
        // StaticModel is given its folder in the constructor, so a new instance shows what the
        // broken file yields.
        Assert.False(new StaticModel(Files).Maintenance.StartsAt.HasValue);
    }

    /// <summary>
    /// The Hant script and the TW region both lead to CN_T, and a language without a match, such as
    /// vi, falls back to EN.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", LocaleCode.CN_S)]
    [InlineData("zh-Hant-HK", LocaleCode.CN_T)]
    [InlineData("zh-TW", LocaleCode.CN_T)]
    [InlineData("vi", LocaleCode.EN)]
    public void TheFirstLanguageFollowsTheSystem(string culture, LocaleCode expected) =>
        Assert.Equal(expected, SettingModel.LanguageOf(new CultureInfo(culture)));
}
