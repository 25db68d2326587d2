/*
 * Writes code, templates and a picture with known faults into a scratch repository and compares
 * what ContentCheck reports with a list of places and messages. Every entry must match exactly one
 * fault and the totals must agree, so a missing, doubled or extra fault fails the test.
 */
using Velmora.Content.Checking;

namespace Velmora.Client.Tests.Content;

public sealed class ContentCheckTests
{
    [Fact]
    public async Task EachFaultIsListedOnceWithItsFileAndLine()
    {
        using var repository = new ScratchRepository();
        repository.Write(
            "src/Game.cs",
            """
            Load("Start", "Props/Fish.prefab", $"Rooms/{id}.json", "T_Yes", "T_Cat_" + id, "Props/Crate.prefab");
            Load("Props/Gone.prefab", "Items/Gone", "T_Gone");
            // "T_InAComment"
            """
        );
        repository.Write("content/assets/Props/Box.prefab.yaml", "abstract: true\ncomponents: { Nothing: }");
        // Box is abstract, so its unknown component comes to light through Crate but is reported
        // at Box's own line.
        repository.Write("content/assets/Props/Crate.prefab.yaml", "base: Props/Box\ntag: T_Lost");
        repository.Write("content/assets/Role/Fish.svg", "<svg viewBox='0 0 1 1'>\n<g></svg>");
        (string Place, string Message)[] expected =
        [
            ("content/assets/Props/Box.prefab.yaml:2", "no Component called 'Nothing' (as used by Props/Crate.prefab)"),
            ("content/assets/Props/Crate.prefab.yaml:2", "no text 'T_Lost'"),
            ("content/assets/Role/Fish.svg:1", "same name"),
            ("content/assets/Role/Fish.svg:1", "nothing uses"),
            ("content/assets/Role/Fish.svg:2", ""),
            ("content/assets/Role/Tank.svg:1", "nothing uses"),
            ("src/Game.cs:2", "Props/Gone.prefab"),
            ("src/Game.cs:2", "Items/Gone"),
            ("src/Game.cs:2", "T_Gone"),
        ];

        var check = await ContentCheck.OpenAsync(repository.Folders);
        // The game's own rules also miss the sheets and assets that this small checkout does not have.
        var faults = check
            .Run()
            .Where(fault =>
                fault.Location.File == "src/Game.cs"
                || fault.Location.File.StartsWith("content/assets/Props")
                || fault.Location.File.StartsWith("content/assets/Role")
            )
            .ToList();

        Assert.All(
            expected,
            e => Assert.Single(faults, f => $"{f.Location}" == e.Place && f.Message.Contains(e.Message))
        );
        Assert.Equal(expected.Length, faults.Count);
    }
}
