using R3;
using Velmora.Client.Net;
using Velmora.Client.Shop.Wheel;
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;

namespace Velmora.Testing;

/// <summary>Short ways to something that can be won.</summary>
public static class Prizes
{
    /// <summary>Reports a stage as won without playing it, and opens its wheel.</summary>
    public static Task<RewardPackageDto> OpenWheel(this HeadlessGame game)
    {
        var network = game.Resolve<NetworkLogic>();
        var stage = game.Resolve<SheetContainer>().Stages.First(row => row.WheelReward.Ref is not null);
        game.Run(network.AdventureEnter(stage.Id));
        game.Run(
            network.AdventureResult(
                new()
                {
                    StageId = stage.Id,
                    ClearedAt = game.Clock.GetUtcNow().UtcDateTime,
                    ParticipatedCatIds = ["marmalade"],
                    AutoFreeWheel = true,
                }
            )
        );
        return game.Resolve<RewardWheelPopup.Loader>().ShowAsync(stage.Id).LastAsync();
    }

    public static RewardDto Line(RewardType type, string? specifier, double amount = 1) =>
        new()
        {
            Type = type,
            Specifier = specifier,
            Amount = amount,
        };

    /// <summary>A cat that the player already had, as the server hands it out.</summary>
    public static RewardDto Duplicate(string catId)
    {
        var coins = Line(RewardType.Item, $"coin_{catId}", 10);
        coins.Original = Line(RewardType.Cat, catId);
        return coins;
    }
}
