using System.Numerics;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;

namespace Velmora.Testing.Screens;

/// <summary>A room of the meadow.</summary>
public sealed class WorldScript : ScreenScript
{
    private static readonly (string Address, float X, float Z)[] Props =
    [
        ("Room/Wall/Meadow", 0, 0),
        ("Room/Meadow/Gate", 0, 8.95f),
        ("Room/Obstacle/Crate", -2.8f, 2.6f),
        ("Room/Obstacle/Crate", -1.7f, 2.6f),
        ("Room/Obstacle/Block", 2.4f, -0.8f),
        ("Room/Obstacle/Boulder", 3, 5.4f),
        ("Room/Obstacle/Stump", -2.6f, -4.6f),
        ("Room/Obstacle/Bush", 2.6f, -6),
    ];

    protected override GameSetup Adjust(GameSetup setup) => setup with { StartsGame = false };

    protected override void Play()
    {
        Game.SetMeadowStage(focus: new Vector3(0, 0, 0.6f));
        foreach (var (address, x, z) in Props)
            Game.Spawn(address, new Placement(Position: new Vector3(x, 0, z)));
        new Node("Danger") { Position = new Vector3(-2.4f, 0, -1) }.AddComponent<GroundDecal>(mark =>
            mark.progress = 0.6f
        );
        Picture("World");
    }
}
