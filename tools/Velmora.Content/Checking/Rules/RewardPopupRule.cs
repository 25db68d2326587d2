using Velmora.Client.Shop.Rewards;
using Velmora.Client.Shop.Wheel;
using Velmora.Engine.Templates;

namespace Velmora.Content.Checking.Rules;

/// <summary>The chest popup has every chest that a reward names, and the wheel can colour and spin every stage's prizes.</summary>
public sealed class RewardPopupRule : ContentRule
{
    public override IEnumerable<ContentFault> Check(ContentCheck content) =>
        MissingChests(content).Concat(Uncoloured(content)).Concat(ShortSpins(content));

    private static IEnumerable<ContentFault> MissingChests(ContentCheck content) =>
        from popup in content.Components<ChestPopup>()
        from reward in content.Sheets.Rewards
        let name = ChestPopup.ChestName(reward)
        where reward.Chest != "" && popup.Component.OBJ_Chests.Find(name)?.GetComponent<ChestAnimation>() is null
        select content.Fault(reward.Source, $"the chest popup has no chest named '{name}'");

    private static IEnumerable<ContentFault> Uncoloured(ContentCheck content) =>
        from popup in content.Components<RewardWheelPopup>()
        from wheel in content.Sheets.Stages.Select(stage => stage.WheelReward.Ref).Distinct()
        where wheel is not null
        let colors = RewardWheelPopup.ColorCount(wheel.Count)
        where colors == 0 || colors > popup.Component.colorPattern.Count
        select content.Fault(wheel.Source, $"the wheel has no colour pattern for {wheel.Count} slots");

    private static IEnumerable<ContentFault> ShortSpins(ContentCheck content) =>
        from popup in content.Components<RewardWheelPopup>()
        where popup.Component.spinRounds <= WheelSpin.SlowingRounds
        select new ContentFault(popup.File.Location, $"spinRounds must be more than {WheelSpin.SlowingRounds}");
}
