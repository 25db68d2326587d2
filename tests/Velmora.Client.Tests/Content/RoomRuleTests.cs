/*
 * Writes a small set of files with one text replaced, runs RoomRule and WaveRule over them and
 * expects a single fault with the right message, file and line. The replacement goes through the
 * content of every file, so the text of a case must occur only where it is meant to. Unspoilt, the
 * files have to pass both rules, or each case would show a second fault.
 */
using Velmora.Content.Checking;
using Velmora.Content.Checking.Rules;

namespace Velmora.Client.Tests.Content;

/// <summary>Spoils one spot of a small, sound room at a time.</summary>
public sealed class RoomRuleTests
{
    /// <summary>
    /// The cases count its lines, from lighting on 2 to contents on 6, so a line added here shifts
    /// their expected places.
    /// </summary>
    private const string Room = """
        {
          "lighting": "Day.prefab",
          "floor": "Grass.prefab",
          "wall": "Hedge.prefab",
          "startPos": [0, 0, -6],
          "contents": [{ "template": "Waves.prefab", "position": [1, 0, 7], "scale": 1 }]
        }
        """;

    private const string Waves = """
        components:
          WaveSpawner: { waves: [{ spawnObjects: Room/Floor/Grass, spawnPositions: Point }] }
        children: { Point: {} }
        """;

    /// <summary>
    /// The boundary of 12 by 16 reaches 6 to each side in x and 8 in z. The start at z -6 is inside
    /// and -9 is not; the waves at x 1, z 7 are inside and at x 7 are not. Clear and Shot are named
    /// only by spoilt cases.
    /// </summary>
    private static readonly (string File, string Text)[] Files =
    [
        ("assets/Room/Data/yard.json", Room),
        ("assets/Room/Light/Day.prefab.yaml", "components: { RoomFog: {} }"),
        ("assets/Room/Light/Clear.prefab.yaml", "components: {}"),
        ("assets/Room/Floor/Grass.prefab.yaml", "components: { WorldBoundary: { size: [12, 16] } }"),
        ("assets/Room/Wall/Hedge.prefab.yaml", "components: { Door: {} }"),
        ("assets/Room/Contents/Waves.prefab.yaml", Waves),
        ("assets/Room/Contents/Shot.prefab.yaml", "components: { Spiral: {} }"),
        ("sheets/Spawners.csv", "Id,Data,OverrideLightning\nyard_again,yard,Day"),
    ];

    [Theory]
    [InlineData("RoomFog: {}", "", "yard.json:2", "no RoomFog")]
    [InlineData("yard,Day", "yard,Clear", "yard.json:2", "no RoomFog")]
    [InlineData("Door: {}", "", "yard.json:4", "no exit")]
    [InlineData("WorldBoundary: { size: [12, 16] }", "", "yard.json:4", "exactly one WorldBoundary")]
    [InlineData("Door: {}", "Door: {}, WorldBoundary: {}", "yard.json:4", "exactly one WorldBoundary")]
    [InlineData("Grass.prefab", "Grass", "yard.json:3", "no template 'Room/Floor/Grass'")]
    [InlineData("[0, 0, -6]", "[0, 0, -9]", "yard.json:5", "start outside")]
    [InlineData("[1, 0, 7]", "[7, 0, 1]", "yard.json:6", "stands outside")]
    [InlineData(", \"scale\": 1", "", "yard.json:6", "needs a scale")]
    [InlineData("Waves.prefab", "Shot.prefab", "yard.json:6", "without an agent")]
    [InlineData("[0, 0, -6],", "[0, 0, -6]", "yard.json:6", "unexpected character")]
    [InlineData("[0, 0, -6]", "[0, -6]", "yard.json:5", "not a vector")]
    [InlineData("spawnObjects: Room/Floor/Grass,", "", "Waves.prefab.yaml:1", "nothing to spawn")]
    [InlineData(", spawnPositions: Point", "", "Waves.prefab.yaml:1", "nowhere to spawn")]
    [InlineData("Room/Floor/Grass", "Room/Contents/Shot", "Waves.prefab.yaml:1", "without an agent")]
    public async Task TheOneFaultIsFoundOnItsLine(string text, string spoilt, string place, string message)
    {
        using var scratch = new ScratchRepository();
        foreach (var (file, sound) in Files)
            scratch.Write($"content/{file}", sound.Replace(text, spoilt));

        var check = await ContentCheck.OpenAsync(scratch.Folders);

        // Distinct merges a fault that both rules report, so that Single counts it once.
        var fault = Assert.Single(new RoomRule().Check(check).Concat(new WaveRule().Check(check)).Distinct());
        Assert.Contains(message, fault.Message);
        Assert.Equal(place, $"{Path.GetFileName(fault.Location.File)}:{fault.Location.Line}");
    }
}
