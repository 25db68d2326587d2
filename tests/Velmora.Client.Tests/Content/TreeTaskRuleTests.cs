/*
 * Writes one behaviour tree into a scratch repository and checks which of its tasks TreeTaskRule
 * reports.
 */
using Velmora.Content.Checking;
using Velmora.Content.Checking.Rules;

namespace Velmora.Client.Tests.Content;

public sealed class TreeTaskRuleTests
{
    [Fact]
    public async Task TasksThatWouldDoNothingAreReported()
    {
        using var repository = new ScratchRepository();
        repository.Write(
            "content/assets/Trees/Boar.tree.yaml",
            """
            root:
              - MoveTowardsTarget: { waitActionFinish: true }
              - Try: MoveTowardsTarget
              - ChargeTowardsPreviewDirection: { lookAtTargetSpeed: -1, parentTransform: $self }
            """
        );
        var faults = new TreeTaskRule().Check(await ContentCheck.OpenAsync(repository.Folders));
        Assert.Equal([3, 4], faults.Select(fault => fault.Location.Line));
    }
}
