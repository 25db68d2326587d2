using Velmora.Server.Players;

namespace Velmora.Server.Features;

/// <summary>Levels and talents of the player's cats.</summary>
internal static class CatHandler
{
    /// <summary>
    /// Makes the attempts one after the other, as so many taps would. A failed roll is paid for and leaves the level
    /// as it is; an attempt that the rules do not allow ends the batch, and refuses it only when it is the first.
    /// </summary>
    public static CatUpgradeResponse Upgrade(Player player, CatUpgradeRequest request)
    {
        var (row, cat) = Find(player, request.CatId);
        Rewards.RequireCount(request.Count);
        var startLevel = cat.Level;
        for (var attempt = 0; attempt < request.Count; attempt++)
        {
            var next = row.Upgrade.Ref?.GetNextLv(cat.Level);
            if (Obstacle(player, row, next) is { } obstacle)
            {
                if (attempt == 0)
                    throw obstacle;
                break;
            }

            player.Pay(PricesOf(player, row, next!));
            if (next!.SuccessChance is not { } chance || MathExtensions.Check(chance, player.Random))
            {
                cat.Level++;
                player.Score(MissionType.UpgradeCatLevel, cat.Id, 1);
            }
        }

        // While the button is held the client takes levels and their materials on trust.
        player.Changes.Resend([cat, .. player.User.Items]);
        return new() { Success = cat.Level > startLevel };
    }

    public static TalentUnlockResponse UnlockTalent(Player player, TalentUnlockRequest request)
    {
        var (row, cat) = Find(player, request.CatId);
        var (_, talent) = FindTalent(row, cat, request.TalentId);
        Refusal.Unless(talent.UnlockedAt is null, Errors.AlreadyOwned, "The talent is already unlocked.");
        var step =
            player.Sheets.TalentUnlocks.GetNextStep(cat.UnlockCount)
            ?? throw new Refusal(Errors.LimitReached, "The cat has taken every unlock step.");
        Refusal.Unless(cat.Level >= step.RequiredLevel, Errors.Locked, "The cat's level is too low.");
        player.Pay([Price.Item(row.UpgradeItem()?.Id, step.UnlockRequiredCrystal)]);
        talent.UnlockedAt = player.Now;
        cat.UnlockCount++;
        return new();
    }

    public static TalentUpgradeResponse UpgradeTalent(Player player, TalentUpgradeRequest request)
    {
        var (row, cat) = Find(player, request.CatId);
        var (talentRow, talent) = FindTalent(row, cat, request.TalentId);
        Refusal.Unless(talent.UnlockedAt is not null, Errors.Locked, "The talent is locked.");
        var next =
            talentRow.GetNextLv(talent.Level) ?? throw new Refusal(Errors.MaxLevel, "The talent is at its top level.");
        player.Pay([
            Price.Item(row.DuplicateConvert.Id, next.RequiredCoin),
            Price.Item(row.UpgradeItem()?.Id, next.RequiredCrystal),
        ]);
        talent.Level++;
        return new();
    }

    private static (CatSheet.Row Row, CatDto Cat) Find(Player player, string catId) =>
        (Refusal.Known(player.Sheets.Cats.Find(catId), "cat"), player.OwnedCat(catId));

    private static (TalentSheet.Row Row, TalentDto Talent) FindTalent(CatSheet.Row row, CatDto cat, string talentId)
    {
        var slot = row.TalentSet.Ref?.Arr.FirstOrDefault(slot => slot.Talent.Id == talentId);
        var talentRow = Refusal.Known(slot?.Talent.Ref, "talent");
        // Newer sheets may have given the cat a talent that its record lacks.
        return (
            talentRow,
            cat.Talents.FindOrAdd(talent => talent.Id == talentId, () => new() { Id = talentId, CatId = cat.Id })
        );
    }

    private static Refusal? Obstacle(Player player, CatSheet.Row row, CatUpgradeSheet.Elem? next)
    {
        if (next is null)
            return new Refusal(Errors.MaxLevel, "The cat is at its top level.");
        if (
            !player.HasBuilding(next.RequiredBuilding.Id, next.RequiredBuildingLevel)
            || !player.HasCleared(next.RequiredStage.Id)
        )
            return new Refusal(Errors.Locked, "The level needs a building or a cleared stage.");
        return player.Shortage(PricesOf(player, row, next));
    }

    private static List<Price> PricesOf(Player player, CatSheet.Row row, CatUpgradeSheet.Elem level) =>
        [.. player.PricesOf(level.UpgradeCost.Ref), Price.Item(row.UpgradeItem()?.Id, level.RequiredCrystal ?? 0)];
}
