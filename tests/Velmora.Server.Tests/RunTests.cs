/*
 * Checks the rules of a stage run from entry to payout: stamina, locks, loot, the bonus wheel, the
 * season pass, daily dungeons and uploads of offline play. Loot is drawn from the AdventureSeed
 * stored with the player, so a test reads that seed before the run and lets PickUp repeat the
 * draws in the same order to get the exact amounts. Result builds the run that a client would
 * report, Play sends it after an entry, and Upload sends a batch without entries.
 */
using Velmora.Core.Data;
using Velmora.Core.NetTypes.Requests;
using Velmora.Core.NetTypes.Responses;

namespace Velmora.Server.Tests;

public sealed class RunTests : ServerTest
{
    [Fact]
    public async Task Entry_checks_the_unlock_and_charges_stamina_that_comes_back_with_time()
    {
        foreach (var locked in new[] { "forest", "storm", "cellar" })
            await Refused("E_Locked", AdventureEnter, new() { StageId = locked });

        // Stamina is already full at 20, so the three hours earn nothing: the entry takes 5, and
        // the charge time starts from now.
        Clock.Advance(TimeSpan.FromHours(3));
        var first = await Changes(AdventureEnter, new() { StageId = "meadow" });
        Assert.Equal((15, Clock.UtcNow), (first.Stamina, first.StaminaChargedAt));

        await Clear("meadow");
        // 650 seconds are two charges of 300 and 50 left over, which stay credited by setting the
        // charge time 50 seconds back. Stamina goes 15 + 2 - 2 = 15, as the replay of a cleared
        // stage costs 2.
        Clock.Advance(TimeSpan.FromSeconds(650));
        var replay = await Changes(AdventureEnter, new() { StageId = "meadow" });
        Assert.Equal((15, Clock.UtcNow.AddSeconds(-50)), (replay.Stamina, replay.StaminaChargedAt));

        await Set(RewardType.Stamina, 1);
        await Refused("E_NotEnough_Stamina", AdventureEnter, new() { StageId = "meadow" });
    }

    [Fact]
    public async Task A_win_pays_what_was_picked_up_once_even_across_a_restart()
    {
        await Give(RewardType.Cat, "rogue");
        var seed = (await Stored()).AdventureSeed;
        await Api.Call(AdventureEnter, new() { StageId = "meadow" });
        // The new server gets another Seed, so matching loot shows that the draws come from the
        // player's stored seed. Stamina of 15 further down shows that the entry was not charged
        // again.
        await Restart(Options with { Seed = 8 });

        var result = Result(score: 250);
        result.ParticipatedCatIds = ["chief", "rogue"];
        var won = await Api.Call(AdventureResult, new() { Result = result });
        var changes = won.Changes!;
        Assert.Equal(PickUp(new SeededRandom(seed), rooms: 3, goldMultiplier: 3), Lines(won.Reward, RewardTag.Drop));
        Assert.Equal([(RewardType.SoftCurrency, 300)], Lines(won.Reward, RewardTag.Normal));
        Assert.Equal(
            (15, 2, 250, true),
            (changes.Stamina, changes.Star, changes.Stages!.Single().Score, changes.Stages![0].PerfectClear)
        );
        Assert.Equal(
            (1, changes.Wheels!.Single(slot => slot.Received).Amount),
            (changes.WheelCount, Count(changes.Items, "token"))
        );
        Assert.NotEqual(seed, changes.AdventureSeed!.Value);
        // A missing entry alone would not cause this refusal, since a fresh result without one is
        // accepted when a run was entered offline.
        await Refused("E_Invalid_Run", AdventureResult, new() { Result = result });

        // A weaker win pays the replay's 10 gold instead of 300 and lowers neither the stars nor
        // the best score.
        var worse = await Play(Result(score: 100));
        Assert.Equal([(RewardType.SoftCurrency, 10)], Lines(worse.Reward, RewardTag.Normal));
        var user = await Stored();
        Assert.Equal((2, 250), (user.Star, user.Stages.Single().Score));
        // Kills add up over both runs, 4 + 4 = 8, while combo and score keep the best single run,
        // 6 and 250.
        Assert.Equal(
            (8, 6, 250),
            (
                Progress(user.Achievements, "hunter"),
                Progress(user.Achievements, "combo"),
                Progress(user.Achievements, "champion")
            )
        );
    }

    [Fact]
    public async Task A_loss_pays_only_the_cleared_rooms()
    {
        var seed = (await Stored()).AdventureSeed;
        await Api.Call(AdventureEnter, new() { StageId = "meadow" });
        // The refused claim of four rooms leaves the run open, so the loss reported next is still
        // paid.
        await Refused("E_Invalid_Run", AdventureResult, new() { Result = Result(rooms: 4) });

        var lost = await Api.Call(AdventureResult, new() { Result = Result(rooms: 2, isWon: false) });
        Assert.Equal(
            PickUp(new SeededRandom(seed), rooms: 2, goldMultiplier: 2),
            lost.Reward.Items.Select(line => (line.Type, line.Amount))
        );
        Assert.Equal((null, null), (lost.Changes!.Stages, lost.Changes.Wheels));
    }

    [Fact]
    public async Task A_run_that_was_entered_offline_pays_its_entry_with_its_result()
    {
        // No entry call comes first, so the result itself takes the 5 stamina from 20.
        Assert.Equal(15, (await Changes(AdventureResult, new() { Result = Result() })).Stamina);
        await Refused("E_Locked", AdventureResult, new() { Result = Result("storm") });
        await Refused("E_Locked", AdventureResult, new() { Result = Result("cellar") });
    }

    [Fact]
    public async Task A_run_under_way_during_an_upload_keeps_its_loot_and_is_charged_once()
    {
        await Clear("meadow");
        var generator = new SeededRandom((await Stored()).AdventureSeed);
        // Called for its effect alone: it moves the generator past the draws of the uploaded loss,
        // so the next run continues from there.
        PickUp(generator, rooms: 1, goldMultiplier: 1);
        // The loss costs 5 of 20 stamina, and the claim of 10 shows that the client has also paid
        // to enter the run still under way. The server takes the lower figure, so that run's
        // result must not charge again.
        await Upload([Result("forest", rooms: 1, isWon: false)], stamina: 10);

        var won = await Api.Call(AdventureResult, new() { Result = Result("forest") });
        Assert.Equal(PickUp(generator, rooms: 3, goldMultiplier: 1), Lines(won.Reward, RewardTag.Drop));
        Assert.Equal(10, won.Changes!.Stamina);
    }

    [Fact]
    public async Task An_upload_of_an_entry_alone_holds_it_back_and_its_late_result_keeps_the_seed_and_is_charged_once()
    {
        await Clear("meadow");
        var generator = new SeededRandom((await Stored()).AdventureSeed);
        // PaidEntryOffline tells of an entry without a result, and 15 is what remains of 20 after
        // paying it. Sending this twice must not charge twice.
        var upload = new AdventureSyncRequest
        {
            OfflineStamina = 15,
            PaidEntryOffline = true,
            Results = [],
            ChangedDecks = [],
            Tutorials = [],
        };
        Assert.Equal(15, (await Changes(AdventureSync, upload)).Stamina);
        Assert.Equal(15, (await Changes(AdventureSync, upload)).Stamina);

        var won = await Api.Call(AdventureResult, new() { Result = Result("forest") });
        // The generator has not moved since the seed was read, so the uploads must have left the
        // seed alone.
        Assert.Equal(PickUp(generator, rooms: 3, goldMultiplier: 1), Lines(won.Reward, RewardTag.Drop));
        Assert.Equal(15, won.Changes!.Stamina);
    }

    [Fact]
    public async Task Further_spins_cost_gems_up_to_the_limit_and_the_next_entry_clears_the_wheel()
    {
        var spin = new AdventureWheelRequest { StageId = "meadow" };
        await Refused("E_Not_Available", AdventureWheel, spin);
        await Play(Result());
        await Api.Call(AdventureWheel, spin);
        var last = await Api.Call(AdventureWheel, spin);
        // The free spin went with the result, so these two paid spins bring the gems from 100 to
        // 80. The changes list just the slot that the spin won.
        Assert.Equal((last.selectedWheelId, 80), (last.Changes!.Wheels!.Single().Id, last.Changes.HardCurrency));
        await Refused("E_Limit_Reached", AdventureWheel, spin);

        var user = await Stored();
        var won = user.Wheels.FindAll(slot => slot.Received);
        Assert.Equal((3, won.Sum(slot => slot.Amount)), (won.Count, Count(user.Items, "token")));
        Assert.Equal(0, (await Changes(AdventureEnter, new() { StageId = "meadow" })).WheelCount);
    }

    [Fact]
    public async Task The_pass_bonus_comes_with_a_run_or_once_after_it()
    {
        // The claim names its run by the seed, which has to be read before the run is paid and the
        // seed replaced.
        var claim = new SuperpassAdventureRequest
        {
            SeasonId = "spring",
            AdventureSeed = (await Stored()).AdventureSeed,
        };
        Assert.Empty(Lines((await Play(Result())).Reward, RewardTag.SuperPass));
        await Refused("E_Pass_Required", SuperpassAdventure, claim);

        await Api.Call(PurchasePurchase, new() { PurchaseId = "pass" });
        // Bought after the run, the pass still pays 400 gold for the first win. The next run gets
        // its 20 along with its result, so a separate claim for it is refused.
        Assert.Equal(
            [(RewardType.SoftCurrency, 400)],
            Lines((await Api.Call(SuperpassAdventure, claim)).Reward, RewardTag.SuperPass)
        );
        await Refused("E_Already_Claimed", SuperpassAdventure, claim);

        claim.AdventureSeed = (await Stored()).AdventureSeed;
        Assert.Equal([(RewardType.SoftCurrency, 20)], Lines((await Play(Result())).Reward, RewardTag.SuperPass));
        await Refused("E_Already_Claimed", SuperpassAdventure, claim);
    }

    [Fact]
    public async Task Dungeons_open_and_reset_by_the_pacific_day()
    {
        var door = new AdventureDailyRequest { DailyDungeonId = "cellar" };
        await Refused("E_Locked", AdventureDaily, door);
        await Clear("meadow");
        foreach (var isWon in new[] { true, false, true })
        {
            await Api.Call(AdventureDaily, door);
            Assert.Equal(
                20,
                (await Changes(AdventureResult, new() { Result = Result("cellar", isWon: isWon) })).Stamina
            );
        }

        // 07:59 UTC is 23:59 on Wednesday in Pacific time, so Wednesday's limit still holds. A
        // minute later it is Thursday, when the dungeon is closed, and two days on it is Saturday,
        // open again with its count at 0.
        Clock.UtcNow = new DateTime(2026, 3, 5, 7, 59, 0, DateTimeKind.Utc);
        await Refused("E_Limit_Reached", AdventureDaily, door);
        Clock.Advance(TimeSpan.FromMinutes(1));
        await Refused("E_Not_Available", AdventureDaily, door);
        Clock.Advance(TimeSpan.FromDays(2));
        Assert.Equal(0, (await Changes(AdventureDaily, door)).DailyDungeonRewarded);
    }

    [Fact]
    public async Task An_upload_replays_on_one_generator_and_pays_repeated_results_once()
    {
        await Clear("meadow");
        var user = await Stored();
        var generator = new SeededRandom(user.AdventureSeed);
        var results = new List<AdventureResultDto>();
        var gold = user.SoftCurrency;

        // The answer to the first result is lost, and so are those to the uploads.
        await Play(Lose(rooms: 1));
        Lose(rooms: 2);
        // The first loss was already paid online and is listed again, so the upload may add just
        // the second. Six decimals allow for rounding in the sums.
        Assert.Equal(gold, (await Upload(results)).SoftCurrency!.Value, 6);
        Assert.Equal(gold, (await Upload(results)).SoftCurrency!.Value, 6);
        Lose(rooms: 3);
        var changes = await Upload(results);
        Assert.Equal(gold, changes.SoftCurrency!.Value, 6);
        // Three forest runs took 15 of 20 stamina and count 3 x 4 = 12 kills, although the first
        // two results were sent several times.
        Assert.Equal((5, 12), (changes.Stamina, Progress(changes.Achievements, "hunter")));

        // Adds the loss's gold to the expected total and appends the result. Calls must follow the
        // order of the runs, because they share one generator.
        AdventureResultDto Lose(int rooms)
        {
            gold += PickUp(generator, rooms, goldMultiplier: 1)
                .Where(line => line.Type == RewardType.SoftCurrency)
                .Sum(line => line.Amount);
            results.Add(Result("forest", rooms, isWon: false));
            return results[^1];
        }
    }

    [Fact]
    public async Task An_upload_whose_answer_was_garbled_is_paid_once_whatever_was_played_since()
    {
        List<AdventureResultDto> offline = [Result(score: 111)];
        await Upload(offline);
        var gold = (await Play(Result(score: 222))).Changes!.SoftCurrency;

        // The run played in between has replaced the seed, yet the old result must still be
        // recognised as paid.
        Assert.Equal(gold, (await Upload(offline)).SoftCurrency);
    }

    [Theory]
    [InlineData(0, 999, 4, 0)]
    [InlineData(10, 999, 6, 0)]
    [InlineData(20, 999, 6, 10)]
    [InlineData(20, 3, 6, 3)]
    public async Task An_upload_pays_only_the_runs_that_the_stamina_allowed(
        int chargesWaited,
        int claimed,
        int runsPaid,
        int stamina
    )
    {
        // A charge takes five minutes and a run costs 5. Waiting 10 charges gives 20 + 10 = 30,
        // enough for the 6 losses; 20 charges leave 40 - 30 = 10, cut to 3 when the client claims
        // 3. The locked forest and the unknown stage are passed over without stopping the rest.
        Clock.Advance(TimeSpan.FromMinutes(5 * chargesWaited));
        var changes = await Upload(
            [Result("forest"), Result("gone"), .. Enumerable.Repeat(Result(isWon: false), 6)],
            claimed
        );
        Assert.Equal((stamina, runsPaid * 4), (changes.Stamina, Progress(changes.Achievements, "hunter")));
    }

    [Fact]
    public async Task An_upload_answers_every_deck_and_keeps_the_seed_of_a_run_under_way()
    {
        var changes = await Changes(
            AdventureSync,
            new()
            {
                ChangedDecks = [new() { Cats = Seats(("rogue", 0)) }, new() { Index = 1, Cats = Seats(("chief", 0)) }],
                Results = [],
                Tutorials = [new() { Id = "FirstLevel" }],
            }
        );
        // The first deck asks for rogue, whom this player has not been given, and comes back with
        // two cats instead of one. The second takes chief as sent.
        Assert.Equal(
            [2, 1],
            changes.Decks!.Where(deck => deck.DeckType == DeckType.Normal).Select(deck => deck.Cats.Count)
        );
        Assert.Equal(
            ("FirstLevel", null, 20),
            (changes.Tutorials!.Single().Id, changes.AdventureSeed, changes.Stamina)
        );
    }

    /// <summary>
    /// A loss is marked by a null ClearedAt; the score, kills and combo stay as for a win.
    /// </summary>
    private AdventureResultDto Result(
        string stageId = "meadow",
        int rooms = 3,
        double score = 300,
        bool isWon = true
    ) =>
        new()
        {
            StageId = stageId,
            ClearedAt = isWon ? Clock.UtcNow : null,
            ParticipatedCatIds = ["chief"],
            ClearedRoomCount = rooms,
            KilledEnemyCount = 4,
            MaxCombo = 6,
            Score = score,
            SuperPassSeasonId = "spring",
            AutoFreeWheel = true,
        };

    private async Task<AdventureResultResponse> Play(AdventureResultDto result)
    {
        await Api.Call(AdventureEnter, new() { StageId = result.StageId });
        return await Api.Call(AdventureResult, new() { Result = result });
    }

    /// <summary>
    /// The default claim of 999 is far above the player's stamina in these tests, so the server's
    /// own count decides.
    /// </summary>
    private Task<ChangesDto> Upload(List<AdventureResultDto> results, int stamina = 999) =>
        Changes(
            AdventureSync,
            new()
            {
                OfflineStamina = stamina,
                Results = results,
                ChangedDecks = [],
                Tutorials = [],
            }
        );

    /// <summary>Draws as a run does: all rooms first, then each room's drops when it is built.</summary>
    private List<(RewardType Type, double Amount)> PickUp(SeededRandom generator, int rooms, float goldMultiplier)
    {
        var option = new RewardOption { goldMultiplier = goldMultiplier, random = generator };
        // GetRooms draws the full list of rooms even when Take keeps fewer. The collection
        // expression runs the lazy query at once, so the generator has advanced by the time this
        // returns.
        return
        [
            .. Sheets
                .StageRooms.Get("walk")
                .GetRooms(generator)
                .Take(rooms)
                .SelectMany(room =>
                    Sheets.Rewards.UnpackReward(room.OverrideDropReward?.Id ?? "drops", 1, option, Sheets)
                )
                .Select(line => (line.Type, line.Amount)),
        ];
    }

    private static List<(RewardType, double)> Lines(RewardPackageDto package, RewardTag tag) =>
        [.. package.Items.Where(line => line.Tag == tag).Select(line => (line.Type, line.Amount))];
}
