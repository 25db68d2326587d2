using Velmora.Content;
using Velmora.Content.Checking;
using Velmora.Content.Checking.Rules;

namespace Velmora.Client.Tests.Content;

public sealed class RewardPopupRuleTests
{
    [Fact]
    public async Task AMissingChestTooFewColoursAndAShortSpinAreFound()
    {
        var shipped = Repository.Find();
        using var scratch = new ScratchRepository();
        Directory.Delete(scratch.Folders.Content, recursive: true);
        foreach (var file in Repository.FilesIn(shipped.Content))
        {
            var spoilt = File.ReadAllText(file)
                .Replace("Silver: { base: UI/Rewards/Chest", "Tin: { base: UI/Rewards/Chest")
                .Replace("colorPattern: [$cream, ", "colorPattern: [")
                .Replace("spinRounds: 4", "spinRounds: 2");
            scratch.Write(shipped.Relative(file), spoilt);
        }

        var faults = new RewardPopupRule().Check(await ContentCheck.OpenAsync(scratch.Folders)).ToList();

        Assert.All(
            ["no chest named 'Silver'", "no colour pattern for 8 slots", "spinRounds"],
            message => Assert.Contains(faults, fault => fault.Message.Contains(message))
        );
    }
}
