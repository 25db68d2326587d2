/*
 * Plays the part of a player between runs: it collects rewards, fills the team and spends gold
 * through network calls. HeadlessGame.Run steps the game until each call has ended, and the next
 * decision is then read from the shared user model. The loops therefore end only because a
 * finished call changes the state that they test.
 */
using Velmora.Client.Data;
using Velmora.Client.Data.Entities;
using Velmora.Client.Net;
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;

namespace Velmora.Testing.Campaign;

/// <summary>What a thrifty player does in the town between two runs, through the calls that the screens make.</summary>
public sealed class Chores(HeadlessGame game)
{
    private const string FreeGems = "Shop_HC_1";
    private const string FreeBox = "Catbox_Tutorial";

    /// <summary>Levels come first: a building that no level waits for may take this share of the gold.</summary>
    private const double BuildingBudget = 0.2;

    /// <summary>
    /// Taken from the running game at construction, so a restarted game needs a new Chores.
    /// </summary>
    private readonly NetworkLogic _network = game.Resolve<NetworkLogic>();
    private readonly SheetContainer _sheets = game.Resolve<SheetContainer>();
    private readonly UserModel _user = game.Resolve<ModelContainer>().User;

    /// <summary>The leader first.</summary>
    public List<CatModel> Team =>
        [.. _user.CurrentNormalDeck.Cats.Value.OrderBy(slot => slot.Index).Select(slot => _user.Cats[slot.CatId])];

    private int TeamSize => _sheets.Constants.GetInt(GameConstants.MaxCatCount);

    public void ClaimRewards()
    {
        // The index comes first, because the unread letters are picked from the user model.
        game.Run(_network.MailIndex());
        var letters = _user.Mails.Values.Where(mail => !mail.Received.Value).Select(mail => mail.Id.Value).ToList();
        if (letters.Count > 0)
            game.Run(_network.MailReceive(letters));

        foreach (var calendar in _sheets.DailyRewards)
        {
            if (IsUnlocked(GameConstants.UnlockDailyReward) && _user.DailyRewards.GetOrCreate(calendar.Id).CanClaim)
                game.Run(_network.DailyReward(calendar.Id));
        }
        // The call names no achievement, so it is repeated until none is left in the cleared
        // state.
        while (_user.Achievements.Values.Any(achievement => achievement.IsClearedValue))
            game.Run(_network.AchievementComplete());
        if (_user.IsAnyBuildingCollectable.Value)
            game.Run(_network.BuildingCollect());
        foreach (var chapter in _sheets.Chapters)
            OpenChests(chapter);
        Buy(FreeGems);
    }

    /// <summary>Opens the cheap boxes while the team has room, and takes every follower along that fits.</summary>
    public void Recruit()
    {
        // Until the stage that unlocks the boxes is cleared, neither buying nor assigning is
        // tried.
        if (!IsUnlocked(GameConstants.UnlockCatbox))
            return;

        Buy(FreeBox);
        // Team is read anew here, so a cat that the free box has put into the deck already counts.
        if (Team.Count < TeamSize)
            Buy(UserModel.RecruitProduct);

        // Union keeps the present team in front and in order, so the leader stays at index 0, and
        // other leaders are left out. With three cats, room for five and four spare followers, the
        // first two join.
        var team = Team.Union(_user.OwnedCats.Where(cat => !cat.IsLeader)).Take(TeamSize).ToList();
        if (team.Count > Team.Count)
        {
            var slots = team.Select((cat, index) => new DeckCatModel(cat.Id.Value, index));
            game.Run(_network.CatAssign(_user.CurrentNormalDeckIndex.Value, DeckType.Normal, slots));
        }
    }

    public void Upgrade()
    {
        // Each pass buys one thing at most and starts again with buildings, since a purchase can
        // change what is affordable or awaited. It ends when all three refuse.
        while (Build() || LevelUp() || LearnTalent()) { }
    }

    /// <summary>
    /// The constant holds a stage id; clearing that stage unlocks the feature.
    /// </summary>
    private bool IsUnlocked(GameConstants feature) =>
        _user.Stages.GetOrCreate(_sheets.Constants.GetString(feature)!).IsCleared.Value;

    private void Buy(string offerId)
    {
        var offer = _sheets.Purchase.Find(offerId)!;
        // The cost depends on the player's stars. A sum of 0 passes even with an empty purse,
        // while a used-up limit or a higher price skips the offer silently.
        var price = offer.GetCurrentCost(_user.LastShopPurchasedBefore)!.GetGrowingElems(_user.Star.Value);
        if (
            _user.ShopPurchases.GetOrCreate(offerId).IsWithinLimit(offer)
            && price.Sum(line => line.Amount) <= _user.HardCurrency.Value
        )
            game.Run(_network.Purchase(offerId));
    }

    private void OpenChests(ChapterSheet.Row chapter)
    {
        var opened = _user.Chapters.GetOrCreate(chapter.Id).RewaredIndex;
        var stars = chapter
            .Select(stop => _user.Stages.GetOrCreate(stop.Stage.Id!))
            .Where(stage => stage.IsMainStory)
            .Sum(stage => stage.Star.Value);
        // The index is read again after each call. If the next chests ask for 5, 10 and 15 stars,
        // 12 stars open two.
        while (chapter.GetReward(opened.Value) is not null && stars >= chapter.GetRequiredStar(opened.Value))
            game.Run(_network.ChapterReward(chapter.Id, opened.Value));
    }

    private bool Build()
    {
        var wanted = _sheets
            .Buildings.Select(row => _user.Buildings.GetOrCreate(row.Id))
            .FirstOrDefault(building => building.CanUpgrade.Value && (IsAwaited(building) || IsCheap(building)));
        if (wanted is not null)
            game.Run(_network.BuildingUpgrade(wanted.Id.Value, 1));
        return wanted is not null;

        bool IsAwaited(BuildingModel building) =>
            Team.Any(cat =>
                !cat.HasRequiredBuilding.Value && cat.NextUpgrade?.RequiredBuilding.Id == building.Id.Value
            );

        // With 1000 gold, a cost of up to 200 passes. CanUpgrade is tested before this, so a next
        // cost is expected to exist.
        bool IsCheap(BuildingModel building) =>
            building.NextUpgradeCost!.Sum(line => line.Amount) <= _user.SoftCurrency.Value * BuildingBudget;
    }

    /// <summary>Keeps the team level, and saves up for the weakest cat instead of spending on the others.</summary>
    private bool LevelUp()
    {
        // Cats held back by a stage, crystals or their last level are left out, as saving gold
        // would not help them. If the weakest of the rest cannot upgrade yet, nobody does.
        var weakest = Team.Where(cat => cat.NextUpgrade is not null && cat.HasRequiredStage.Value && HasCrystals(cat))
            .MinBy(cat => cat.Level.Value);
        if (weakest?.CanUpgrade.Value != true)
            return false;

        game.Run(_network.CatUpgrade(weakest.Id.Value, 1));
        return true;

        bool HasCrystals(CatModel cat) =>
            _user.Items.GetOrCreate(cat.CatUpgradeCrystal.Id).Count.Value >= (cat.NextUpgrade!.RequiredCrystal ?? 0);
    }

    private bool LearnTalent()
    {
        // Goes in team order, so the leader's talents come first.
        var talent = Team.SelectMany(cat => cat.Talents.Values).FirstOrDefault(talent => talent.CanUpgrade.Value);
        if (talent is not null)
            game.Run(_network.TalentUpgrade(talent.CatId.Value, talent.Id.Value));
        return talent is not null;
    }
}
