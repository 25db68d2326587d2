using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Assets;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;

namespace Velmora.Testing.Runs;

/// <summary>The kinds of enemy and the bosses that the content has.</summary>
public static class Bestiary
{
    private const string Folder = "Room/Contents/Enemies";

    public static IReadOnlyList<string> BossRooms { get; } = ["meadow_boss", "cavern_chain_boss", "cavern_ring_boss"];

    /// <summary>Every kind that fights back, but for the first stage's small boss.</summary>
    public static List<string> Kinds() =>
        [
            .. SourceContent
                .FromFolder(Path.Combine(PackedContent.Find(), "..", "..", "content"))
                .Files.Where(file => Addresses.FolderOf(file.Address) == Folder)
                .Select(file => Addresses.NameOf(file.Address))
                .Except(["Dummy", "Brute"])
                .Order(),
        ];

    public static bool IsWarningShown() =>
        Scene
            .AllNodes(includeInactive: false)
            .Any(node => node.GetComponent<AttackPreview>()?.GetComponent<GroundDecal>() is not null);

    /// <summary>Replaces the room's own enemies and waves by those of one kind.</summary>
    public static List<CombatAgent> Fight(this HeadlessGame game, string kind, params IEnumerable<Vector3> places)
    {
        game.FightRats();
        return [.. places.Select(place => game.Summon($"{Folder}/{kind}.prefab", place))];
    }
}
