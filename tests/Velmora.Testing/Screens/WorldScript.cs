using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;
using Velmora.Engine.Rendering.Meshes;
using Velmora.Engine.Scenes;

namespace Velmora.Testing.Screens;

/// <summary>A room of the meadow.</summary>
public sealed class WorldScript : ScreenScript
{
    protected override GameSetup Adjust(GameSetup setup) => setup with { StartsGame = false };

    protected override void Play()
    {
        var eye = new Node("Camera") { Position = new Vector3(0, 14, -10), EulerAngles = new Vector3(55, 0, 0) };
        eye.AddComponent<Camera>(camera => camera.background = Color.Parse("8ecb62"));
        new Node("Blocks").AddComponent<MeshRenderer>(blocks =>
        {
            blocks.mesh = new Mesh(
                new MeshPart
                {
                    position = new(-3, 0, 3),
                    count = 4,
                    step = new(2, 0, 0),
                },
                new MeshPart { shape = MeshShape.Cylinder, position = new(-2, 0, 0) },
                new MeshPart { shape = MeshShape.Sphere, position = new(2, 0, 0) }
            );
            blocks.materials = [new Material { color = Color.Parse("cfc6b8") }];
        });
        new Node("Danger") { Position = new Vector3(0, 0, -3) }.AddComponent<GroundDecal>(mark => mark.progress = 0.6f);
        Picture("World");
    }
}
