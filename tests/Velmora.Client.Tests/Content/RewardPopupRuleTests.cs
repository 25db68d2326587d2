/*
 * Spoils the shipped content in three places, a renamed silver chest, a colour pattern one short
 * and two spin rounds for four, and expects RewardPopupRule to find them all.
 */
using Velmora.Content.Checking;
using Velmora.Content.Checking.Rules;

namespace Velmora.Client.Tests.Content;

public sealed class RewardPopupRuleTests
{
    [Fact]
    public async Task AMissingChestTooFewColoursAndAShortSpinAreFound()
    {
        using var scratch = ScratchRepository.OfShipped(text =>
            text.Replace("Silver: { base: UI/Rewards/Chest", "Tin: { base: UI/Rewards/Chest")
                .Replace("colorPattern: [$cream, ", "colorPattern: [")
                .Replace("spinRounds: 4", "spinRounds: 2")
        );

        var faults = new RewardPopupRule().Check(await ContentCheck.OpenAsync(scratch.Folders)).ToList();

        // Only the presence of each message is checked; the number of faults is left open.
        Assert.All(
            ["no chest named 'Silver'", "no colour pattern for 8 slots", "spinRounds"],
            message => Assert.Contains(faults, fault => fault.Message.Contains(message))
        );
    }
}
