using Velmora.Server.Players;

namespace Velmora.Server.Runs;

/// <summary>What the season pass adds to a won run. It is kept for a player who buys the pass on the result screen.</summary>
/// <param name="Seed">The adventure seed that the run was played with; the client knows the run by it.</param>
internal sealed record PassBonus(int Seed, string? RewardId, float GoldMultiplier)
{
    public RewardPackageDto Grant(Player player, SeededRandom random)
    {
        var option = new RewardOption
        {
            goldMultiplier = GoldMultiplier,
            superPassEffect = player.Sheets.Constants.GetFloat(GameConstants.SuperPassRewardMultiplier),
            random = random,
        };
        return player.Grant(player.Sheets.Rewards.Find(RewardId), 1, option, RewardTag.SuperPass);
    }
}
