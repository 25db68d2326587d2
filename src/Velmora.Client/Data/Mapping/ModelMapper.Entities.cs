/*
 * Copies server records into models, with one nested mapper for each kind of record. The extension
 * methods call SelectKey to find the model or to see that a new one is needed, then Map to fill
 * it; a new model joins its collection only afterwards. Map takes Id from SelectKey, so that id
 * and collection key agree, and sets it first, because sheet-backed models find their row by it.
 * State that a record does not carry, such as the marks for things already seen, keeps its local
 * value.
 */
namespace Velmora.Client.Data.Mapping;

// The order of the assignments is the order in which views hear of them.
public sealed partial class ModelMapper
{
    public sealed class AccountLinkMapper : IDictionaryMapper<AccountLinkDto, AccountLinkModel, AuthType>
    {
        public AuthType SelectKey(AccountLinkDto dto) => dto.AuthType;

        public void Map(AccountLinkDto dto, AccountLinkModel model) => model.Id.Value = SelectKey(dto);
    }

    public sealed class AchievementMapper : IDictionaryMapper<AchievementDto, AchievementModel, string>
    {
        public string SelectKey(AchievementDto dto) => dto.AchievementId;

        public void Map(AchievementDto dto, AchievementModel model)
        {
            model.Id.Value = SelectKey(dto);
            model.Level.Value = dto.Level;
            model.Score.Value = dto.Score;
        }
    }

    public sealed class BuildingMapper : IDictionaryMapper<BuildingDto, BuildingModel, string>
    {
        public string SelectKey(BuildingDto dto) => dto.Id;

        public void Map(BuildingDto dto, BuildingModel model)
        {
            model.Id.Value = SelectKey(dto);
            model.ProducedAt.Value = dto.ProducedAt;
            // Every merge drops the stack the model held, even if ProducedAt did not change. The
            // new time is written first, so an observer of the stack already reads it.
            model.ProductionStack.Value = 0;
            model.Level.Value = dto.Level;
        }
    }

    public sealed class CatMapper : IDictionaryMapper<CatDto, CatModel, string>
    {
        public readonly TalentMapper Talent = new();

        public string SelectKey(CatDto dto) => dto.Id;

        public void Map(CatDto dto, CatModel model)
        {
            model.Id.Value = SelectKey(dto);
            model.Level.Value = dto.Level;
            model.UnlockCount.Value = dto.UnlockCount;
            // A null list leaves the cat's talents as they are, and a talent missing from the list
            // is kept. For a new cat this runs before the cat itself joins its collection.
            Talent.MapModel(dto.Talents, model.Talents);
        }
    }

    public sealed class TalentMapper : IDictionaryMapper<TalentDto, TalentModel, string>
    {
        public string SelectKey(TalentDto dto) => dto.Id;

        public void Map(TalentDto dto, TalentModel model)
        {
            model.Id.Value = SelectKey(dto);
            // The model reaches its cat through this id alone, not through the collection that
            // holds it, so it has to be filled before the derived values are wired.
            model.CatId.Value = dto.CatId;
            model.Level.Value = dto.Level;
            model.UnlockedAt.Value = dto.UnlockedAt;
        }
    }

    public sealed class ChapterMapper : IDictionaryMapper<ChapterDto, ChapterModel, string>
    {
        public string SelectKey(ChapterDto dto) => dto.Id;

        public void Map(ChapterDto dto, ChapterModel model)
        {
            model.Id.Value = SelectKey(dto);
            // IsShowClearMsg is left alone, so a merge does not bring back a notice already shown.
            model.RewaredIndex.Value = dto.RewaredIndex;
        }
    }

    public sealed class DailyRewardMapper : IDictionaryMapper<DailyRewardDto, DailyRewardModel, string>
    {
        public string SelectKey(DailyRewardDto dto) => dto.Id;

        public void Map(DailyRewardDto dto, DailyRewardModel model)
        {
            model.Id.Value = SelectKey(dto);
            model.Index.Value = dto.Index;
            // Written last, so an observer of the claim time finds Index up to date too when it
            // reads CanClaim; an observer of Index still meets the earlier time.
            model.ClaimedAt.Value = dto.ClaimedAt;
        }
    }

    public sealed class DeckMapper : IDictionaryMapper<DeckDto, DeckModel, string>
    {
        /// <summary>
        /// The key joins type and index, so decks of different types may share an index. Local code
        /// that looks up a deck must build its key with KeyOf as well.
        /// </summary>
        public string SelectKey(DeckDto dto) => DeckModel.KeyOf(dto.DeckType, dto.Index);

        public void Map(DeckDto dto, DeckModel model)
        {
            model.Id.Value = SelectKey(dto);
            model.DeckIndex.Value = dto.Index;
            model.DeckType.Value = dto.DeckType;
            // Builds a new list, so observers get the team in one change. Unlike a cat's talents,
            // Cats must not be null here.
            model.Cats.Value = [.. dto.Cats.Select(cat => new DeckCatModel(cat.CatId, cat.Index))];
            // The server's team has just replaced the local one, so no local edit is left to
            // upload. A merge over a deck still waiting for its upload therefore discards that
            // edit.
            model.OfflineChanged.Value = false;
        }
    }

    public sealed class ItemMapper : IDictionaryMapper<ItemDto, ItemModel, string>
    {
        public string SelectKey(ItemDto dto) => dto.Id;

        public void Map(ItemDto dto, ItemModel model)
        {
            model.Id.Value = SelectKey(dto);
            // The record's count replaces the held one and is not added to it: 5 held and 3 in the
            // record leave 3.
            model.Count.Value = dto.Count;
        }
    }

    public sealed class MailMapper : IDictionaryMapper<MailDto, MailModel, long>
    {
        public long SelectKey(MailDto dto) => dto.Id;

        public void Map(MailDto dto, MailModel model)
        {
            model.Id.Value = SelectKey(dto);
            model.Message.Value = dto.Message;
            model.Received.Value = dto.Received;
            // Validity rests on this time alone: a mail whose time has come is invalid as soon as
            // it is mapped, whether received or not.
            model.ExpiresAt.Value = dto.ExpiresAt;
            model.RewardType.Value = dto.RewardType;
            model.RewardSpecifier.Value = dto.Reward;
            model.RewardAmount.Value = dto.RewardAmount;
        }
    }

    public sealed class PortraitMapper : IDictionaryMapper<PortraitDto, PortraitModel, string>
    {
        public string SelectKey(PortraitDto dto) => dto.Id;

        public void Map(PortraitDto dto, PortraitModel model)
        {
            model.Id.Value = SelectKey(dto);
            // IsNew is not in the record: a new model starts with it true, and a known one keeps
            // what it had.
            model.AcquiredAt.Value = dto.AcquiredAt;
        }
    }

    public sealed class ShopPurchaseMapper : IDictionaryMapper<ShopPurchaseDto, ShopPurchaseModel, string>
    {
        public string SelectKey(ShopPurchaseDto dto) => dto.ProductId;

        public void Map(ShopPurchaseDto dto, ShopPurchaseModel model)
        {
            model.Id.Value = SelectKey(dto);
            model.PurchaseCount.Value = dto.PurchaseCount;
            // The limit reset is reckoned from this time, so it must come from the same record as
            // the count.
            model.LastPurchasedAt.Value = dto.LastPurchasedAt;
        }
    }

    public sealed class StageMapper : IDictionaryMapper<StageDto, StageModel, string>
    {
        public string SelectKey(StageDto dto) => dto.Id;

        public void Map(StageDto dto, StageModel model)
        {
            model.Id.Value = SelectKey(dto);
            // IsCleared is derived from this time, and stages that require this one read it
            // directly to decide whether they are unlocked.
            model.ClearedAt.Value = dto.ClearedAt;
            model.Star.Value = dto.Star;
            model.Score.Value = dto.Score;
            model.PerfectClear.Value = dto.PerfectClear;
        }
    }

    public sealed class SuperPassMapper : IDictionaryMapper<SuperPassDto, SuperPassModel, string>
    {
        public string SelectKey(SuperPassDto dto) => dto.SeasonId;

        public void Map(SuperPassDto dto, SuperPassModel model)
        {
            model.Id.Value = SelectKey(dto);
            model.IsPurchased.Value = dto.IsPurchased;
            model.MissionIndex.Value = dto.MissionIndex;
            model.Score.Value = dto.Score;
            // The model takes over the record's own list objects for all three tracks. Adding to
            // such a list later would notify nobody, so a claim has to assign a new list.
            model.DailyRewards.Value = dto.DailyRewards;
            model.NormalRewards.Value = dto.NormalRewards;
            model.PremiumRewards.Value = dto.PremiumRewards;
        }
    }

    public sealed class TutorialMapper : IDictionaryMapper<TutorialDto, TutorialModel, string>
    {
        public string SelectKey(TutorialDto dto) => dto.Id;

        /// <summary>
        /// Only the id is written, since membership in the collection is itself the completion.
        /// </summary>
        public void Map(TutorialDto dto, TutorialModel model) => model.Id.Value = SelectKey(dto);
    }

    public sealed class WheelMapper : IDictionaryMapper<WheelDto, WheelModel, string>
    {
        public string SelectKey(WheelDto dto) => dto.Id;

        public void Map(WheelDto dto, WheelModel model)
        {
            model.Id.Value = SelectKey(dto);
            model.Type.Value = dto.Type;
            model.Specifier.Value = dto.Specifier;
            model.Amount.Value = dto.Amount;
            model.Probability.Value = dto.Probability;
            // Overwritten with the rest of the slot, so a slot filled anew does not inherit the
            // flag of the reward it held before.
            model.Received.Value = dto.Received;
        }
    }
}
