using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;

namespace Velmora.Testing.Screens;

/// <summary>A backdrop for picturing things of the world without the game around them.</summary>
public static class MeadowStage
{
    private const float Pitch = 50;

    /// <summary>Lays out the meadow's floor and light, under a camera that looks at a point from a distance.</summary>
    public static void SetMeadowStage(this HeadlessGame game, Vector3 focus, float distance = 34)
    {
        game.Spawn("Room/Floor/Meadow");
        game.Spawn("Room/Light/Day");

        var eye = new Node("Camera") { EulerAngles = new Vector3(Pitch, 0, 0) };
        eye.Position = focus - eye.Forward * distance;
        eye.AddComponent<Camera>(camera => (camera.fieldOfView, camera.background) = (34, Color.Parse("2f6b47")));

        var rendering = game.Runtime.System<RenderSystem>();
        (rendering.GlobalSkew, rendering.GlobalSkewY) = (0.77f, -0.36f);
    }
}
