namespace Velmora.Client.Data.Mapping;

/// <summary>Turns the server's records into models, with one small mapper for each kind of record.</summary>
public sealed partial class ModelMapper
{
    public readonly UserMapper User;
    public readonly OpponentMapper Opponent;
    public readonly BuildingMapper Building = new();
    public readonly CatMapper Cat = new();
    public readonly DeckMapper Deck = new();
    public readonly ItemMapper Item = new();
    public readonly PortraitMapper Portrait = new();
    public readonly MailMapper Mail = new();
    public readonly AchievementMapper Achievement = new();
    public readonly StageMapper Stage = new();
    public readonly DailyRewardMapper DailyReward = new();
    public readonly AccountLinkMapper AccountLink = new();
    public readonly SuperPassMapper SuperPass = new();
    public readonly ShopPurchaseMapper ShopPurchase = new();
    public readonly WheelMapper Wheel = new();
    public readonly TutorialMapper Tutorial = new();
    public readonly ChapterMapper Chapter = new();
    public readonly MaintenanceMapper Maintenance = new();

    public ModelMapper()
    {
        User = new UserMapper(this);
        Opponent = new OpponentMapper(this);
    }

    /// <summary>
    /// Maps the login's whole player record. What only the device knows stays as it is, and so does the run generator
    /// while results that were drawn on the same seed still wait for the server.
    /// </summary>
    public sealed class UserMapper(ModelMapper mapper)
    {
        public void Map(UserDto dto, UserModel model)
        {
            model.Id.Value = dto.Id;
            model.AccessToken.Value = dto.AccessToken;
            model.ServiceNo.Value = dto.ServiceNo;
            model.Name.Value = dto.Name;
            model.UserPortrait.Value = dto.UserPortrait;
            model.SoftCurrency.Value = dto.SoftCurrency;
            model.HardCurrency.Value = dto.HardCurrency;
            model.StaminaChargedAt.Value = dto.StaminaChargedAt;
            model.Stamina.Value = dto.Stamina;
            model.LastShopPurchasedAt.Value = dto.LastShopPurchasedAt;
            model.IdleRewardClaimedAt.Value = dto.IdleRewardClaimedAt;
            model.DailyDungeonRewarded.Value = dto.DailyDungeonRewarded;
            model.LastDailyDungeonEnteredAt.Value = dto.LastDailyDungeonEnteredAt;
            // Results still waiting for the server were drawn on this seed, and the server will replay them on one
            // generator from it: starting ours over would draw the next run like the first of them.
            if (model.OfflineResults.Count == 0 || model.AdventureSeed.Value != dto.AdventureSeed)
                model.SetAdventureSeed(dto.AdventureSeed);
            model.WheelCount.Value = dto.WheelCount;
            model.Star.Value = dto.Star;

            mapper.Building.MapModel(dto.Buildings, model.Buildings);
            mapper.Cat.MapModel(dto.Cats, model.Cats);
            mapper.Item.MapModel(dto.Items, model.Items);
            mapper.Deck.MapModel(dto.Decks, model.Decks);
            mapper.Portrait.MapModel(dto.Portraits, model.Portraits);
            mapper.Mail.MapModel(dto.Mails, model.Mails);
            mapper.Achievement.MapModel(dto.Achievements, model.Achievements);
            mapper.Stage.MapModel(dto.Stages, model.Stages);
            mapper.DailyReward.MapModel(dto.DailyRewards, model.DailyRewards);
            mapper.AccountLink.MapModel(dto.AccountLinks, model.AccountLinks);
            mapper.SuperPass.MapModel(dto.SuperPasses, model.SuperPasses);
            mapper.ShopPurchase.MapModel(dto.ShopPurchases, model.ShopPurchases);
            mapper.Wheel.MapModel(dto.Wheels, model.Wheels);
            mapper.Tutorial.MapModel(dto.Tutorials, model.Tutorials);
            mapper.Chapter.MapModel(dto.Chapters, model.Chapters);
        }
    }

    public sealed class OpponentMapper(ModelMapper mapper) : IDictionaryMapper<OpponentDto, OpponentModel, string>
    {
        public string SelectKey(OpponentDto dto) => dto.UserId;

        public void Map(OpponentDto dto, OpponentModel model)
        {
            model.Id.Value = SelectKey(dto);
            model.Name.Value = dto.UserName;
            model.UserPortrait.Value = dto.Portrait;
            model.Star.Value = dto.Star;
            mapper.Cat.MapModel(dto.Cats, model.Cats);
            mapper.Deck.MapModel(dto.Decks, model.Decks);
        }
    }

    /// <summary>An answer without a maintenance window clears the stored one.</summary>
    public sealed class MaintenanceMapper
    {
        public void Map(MaintenanceDto? dto, MaintenanceModel model)
        {
            model.StartsAt.Value = dto?.StartsAt;
            model.EndsAt.Value = dto?.EndsAt;
        }
    }
}
