using Velmora.Client.Data.Mapping;
using Velmora.Core.Rules;

namespace Velmora.Client.Data;

// The server's rules for stages, applied on the device while the server is out of reach. Each refuses what only
// the server may do, and none of them saves.
public sealed partial class UserModel
{
    /// <summary>Pays a cost of stamina whole or not at all. The text key of a refusal goes to <paramref name="onError"/> first.</summary>
    public void PayCostOffline(CostSheet.Row cost, Action<string> onError)
    {
        var total = 0;
        foreach (var line in cost)
        {
            if (line.Type != CostType.Stamina)
                Refuse("E_Unknown", $"{line.Type} is not allowed for offline payment!");

            total += line.Amount.RoundToInt();
            if (Stamina.Value < total)
                Refuse("E_NotEnough_Stamina", "Not enough stamina!");
        }

        // The charge time stands still while stamina is full; counted from there, the next tick would refund the cost.
        if (Stamina.Value >= MaxStamina)
            StaminaChargedAt.Value = TimeModel.Now;
        Stamina.Value -= total;

        foreach (var line in cost)
            IncreaseMissionScoreOffline(
                new(MissionType.SpendCurrency, nameof(CostType.Stamina), line.Amount.RoundToInt())
            );

        void Refuse(string textKey, string reason)
        {
            onError(textKey);
            throw new InvalidOperationException($"PayCostOffline: {reason}");
        }
    }

    /// <summary>Counts towards the achievements and the pass's current mission. One call completes one mission at most.</summary>
    public void IncreaseMissionScoreOffline(MissionScore deed)
    {
        foreach (var achievement in Achievements.Values.ToArray())
        {
            if (achievement.IsValid && deed.CountsFor(achievement.Row.Type, achievement.Row.Specifier))
                achievement.Score.Value = deed.AddTo(achievement.Score.Value);
        }

        var pass = CurrentSuperPass.Value;
        if (pass.SuperPassRow is not { } season || pass.MissionIndex.Value >= season.Count)
            return;

        var mission = season[pass.MissionIndex.Value].Mission.Row;
        if (!deed.CountsFor(mission.Type, mission.Specifier))
            return;

        pass.Score.Value = deed.AddTo(pass.Score.Value);
        if (pass.Score.Value >= mission.Goal)
        {
            pass.Score.Value = 0;
            pass.MissionIndex.Value++;
        }
    }

    public float CalcGoldMultiplierOffline(IEnumerable<string> catIds) =>
        RunLoot.GoldMultiplier(
            _sheet,
            catIds,
            (catId, talentId) => Cats.GetOrCreate(catId).GetOrCreateTalent(talentId).Level.Value
        );

    /// <summary>Draws the stage's rooms again and grants what the cleared ones dropped.</summary>
    public void ReceiveDropRewardOffline(
        StageSheet.Row stage,
        int clearedRoomCount,
        RewardPackageDto? package,
        RewardOption option
    )
    {
        var drops = new RewardPackageDto();
        ReceiveAll(RunLoot.RollDrops(_sheet, stage, clearedRoomCount, option), drops);
        foreach (var line in drops.Items)
            line.Tag = RewardTag.Drop;
        package?.Items.AddRange(drops.Items);
    }

    /// <summary>Rolls a reward at the player's star level and grants it.</summary>
    public void ReceiveRewardOffline(
        string rewardId,
        int count,
        RewardPackageDto package,
        SheetContainer sheets,
        RewardOption option
    )
    {
        option.growingLevel = Star.Value;
        ReceiveAll(sheets.Rewards.UnpackReward(rewardId, count, option, sheets), package);
    }

    /// <summary>Grants one line and notes it in the package. A duplicate is noted as what it was converted into.</summary>
    public void ReceiveRewardOffline(
        RewardType type,
        string? specifier,
        double amount,
        RewardPackageDto package,
        string? itemDropTag
    )
    {
        var line = new RewardDto
        {
            Type = type,
            Specifier = specifier,
            Amount = RewardSheet.IsStackable(type) ? amount : 1,
            ItemDropTag = itemDropTag,
        };

        switch (type)
        {
            case RewardType.SoftCurrency:
                SoftCurrency.Value += amount;
                break;
            case RewardType.HardCurrency:
                HardCurrency.Value += amount.RoundToInt();
                break;
            case RewardType.Stamina:
                Stamina.Value += amount.RoundToInt();
                break;
            case RewardType.Item:
                Items.GetOrCreate(specifier!).Count.Value += amount;
                Items.NotifyUpdate();
                break;
            case RewardType.Cat when Cats.GetOrCreate(specifier!) is { IsOwnedValue: true, Row: var cat }:
                Convert(RewardType.Item, cat.DuplicateConvert.Id, cat.DuplicateConvertCount);
                return;
            case RewardType.Cat:
                Cats[specifier!].Level.Value = 1;
                Cats.NotifyUpdate();
                break;
            case RewardType.Portrait
                when Portraits.GetOrCreate(specifier!) is { IsAcquiredValue: true, Row: var portrait }:
                Convert(RewardType.SoftCurrency, null, portrait.DuplicateConvert);
                return;
            case RewardType.Portrait:
                Portraits[specifier!].AcquiredAt.Value = TimeModel.Now;
                Portraits.NotifyUpdate();
                break;
            default:
                throw new InvalidOperationException($"ReceiveRewardOffline: {type} is not allowed for offline reward!");
        }
        package.Items.Add(line);

        void Convert(RewardType into, string? id, double count)
        {
            ReceiveRewardOffline(into, id, count, package, itemDropTag);
            package.Items[^1].Original = line;
        }
    }

    /// <summary>Empties the wheel and, when the stage has one, fills it again and makes the free spin.</summary>
    public void InitWheelOffline(StageSheet.Row stage, SeededRandom random)
    {
        WheelCount.Value = 0;
        Wheels.Clear();

        var mapper = new ModelMapper.WheelMapper();
        var option = new RewardOption { growingLevel = Star.Value, random = random };
        foreach (var slot in RunLoot.RollWheel(_sheet, stage, option))
            mapper.MapElement(slot, Wheels);

        if (Wheels.Count > 0)
            ReceiveWheelRewardOffline(stage, random);
    }

    /// <summary>Makes the free spin. Its prize shows only as the received slot, which the wheel later reveals.</summary>
    public void ReceiveWheelRewardOffline(StageSheet.Row stage, SeededRandom random)
    {
        if (WheelCount.Value != 0)
            throw new InvalidOperationException("ReceiveRewardWheelOffline: WheelCount is not zero!");

        var candidates = Wheels.Values.Where(slot => stage.WheelAllowDuplication || !slot.Received.Value);
        if (candidates.WeightedPick(slot => slot.Probability.Value, random) is not { } won)
            return;

        ReceiveRewardOffline(won.Type.Value, won.Specifier.Value, won.Amount.Value, new RewardPackageDto(), "");
        won.Received.Value = true;
        WheelCount.Value++;
    }

    private void ReceiveAll(IEnumerable<RolledReward> lines, RewardPackageDto package)
    {
        foreach (var line in lines)
            ReceiveRewardOffline(line.Type, line.Specifier, line.Amount, package, line.Tag);
    }
}
