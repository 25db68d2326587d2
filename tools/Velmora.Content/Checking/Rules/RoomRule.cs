using Newtonsoft.Json;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Deliveries;
using Velmora.Client.Run;
using Velmora.Client.Run.Rooms;
using Velmora.Engine.Assets;
using Velmora.Engine.Maths;
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;

namespace Velmora.Content.Checking.Rules;

/// <summary>Every room can be built, played and left, also with the looks that the spawner sheet puts on it.</summary>
public sealed class RoomRule : ContentRule
{
    public override IEnumerable<ContentFault> Check(ContentCheck content)
    {
        var templates = content.Assets<Node>().ToDictionary(each => each.File.Address, each => each.Asset);
        var faults = new List<ContentFault>();
        foreach (var (file, text) in content.Assets<TextAsset>())
        {
            if (Addresses.FolderOf(file.Address) != RoomConfig.dataAddress)
                continue;
            try
            {
                var room = new Room(content, templates, file, text.Text, faults);
                room.CheckEntries();
                room.CheckWhole();
                foreach (var row in content.Sheets.Spawners.Where(row => row.Data == Addresses.NameOf(file.Address)))
                    room.CheckWhole(row.OverrideLightning, row.OverrideFloor, row.OverrideWall);
            }
            catch (JsonException exception)
            {
                var line = (exception as JsonReaderException)?.LineNumber ?? 1;
                faults.Add(new(new(file.Path, line), exception.Message));
            }
        }
        return faults;
    }

    /// <summary>A delivery learns its owner from whoever spawns it, and neither a room nor a wave tells it one.</summary>
    internal static bool IsOwnerlessDelivery(Node template) =>
        template.GetComponent<Delivery>() is not null && template.GetComponent<ICombatAgent>() is null;

    private sealed class Room(
        ContentCheck content,
        Dictionary<string, Node> templates,
        ContentFile file,
        string json,
        List<ContentFault> faults
    )
    {
        private readonly SpawnerData _data = SpawnerData.FromJson(json);

        private IEnumerable<(string Folder, SpawnerComponent Entry)> Entries =>
            [
                .. _data.obstacles.Select(entry => (RoomConfig.obstacleAddress, entry)),
                .. _data.contents.Select(entry => (RoomConfig.contentsAddress, entry)),
            ];

        public void CheckEntries()
        {
            foreach (var (folder, entry) in Entries)
            {
                if (entry.scale.X * entry.scale.Y * entry.scale.Z == 0)
                    Report(entry.template, $"{entry.template} needs a scale, or it has none at all");
                if (Find(folder, entry.template) is { } template && IsOwnerlessDelivery(template))
                    Report(entry.template, $"{entry.template} is a delivery without an agent to own it");
            }
        }

        public void CheckWhole(string lighting = "", string floor = "", string wall = "")
        {
            List<Node?> pieces =
            [
                Find(RoomConfig.lightAddress, lighting == "" ? _data.lighting : lighting + Addresses.Template),
                Find(RoomConfig.floorAddress, floor == "" ? _data.floor : floor + Addresses.Template),
                Find(RoomConfig.wallAddress, wall == "" ? _data.wall : wall + Addresses.Template),
                .. Entries.Select(each => Find(each.Folder, each.Entry.template)),
            ];
            // What a broken piece holds is unknown, and its own fault is listed already.
            if (pieces.Contains(null))
                return;

            if (All<RoomFog>() is [])
                Report("lighting", "the room has no RoomFog");
            if (All<Door>() is [] && All<CageUnlock>() is [])
                Report("wall", "the room has no exit; the last room of a stage needs one too");
            if (All<WorldBoundary>() is not [var boundary])
            {
                Report("wall", "the room needs exactly one WorldBoundary");
                return;
            }

            var ground = new Rect(boundary.center - boundary.size / 2, boundary.size);
            if (!ground.Contains(_data.startPos.XZ()))
                Report("startPos", "the cats start outside the room");
            foreach (var entry in _data.contents.Where(entry => !ground.Contains(entry.position.XZ())))
                Report(entry.template, $"{entry.template} stands outside the room");

            List<T> All<T>()
                where T : class => [.. pieces.SelectMany(piece => piece!.GetComponentsInChildren<T>(true))];
        }

        private Node? Find(string folder, string name)
        {
            var address = $"{folder}/{name}";
            if (!content.Exists(address))
                Report(name, $"there is no template '{address}'");
            return templates.GetValueOrDefault(address);
        }

        /// <param name="word">The fault is put on the first line that has this in quotes.</param>
        private void Report(string word, string message)
        {
            var at = Math.Max(json.IndexOf($"\"{word}\"", StringComparison.Ordinal), 0);
            faults.Add(new(new(file.Path, json.AsSpan(0, at).Count('\n') + 1), message));
        }
    }
}
