/*
 * Pictures the world without the game's start-up: cats walking a meadow, the same room under
 * combat effects, and a captured still. The three stages run in one scene and build on each other,
 * so cats, marks and camera settings carry over unless a step changes them. Mark places the danger
 * areas on the ground.
 */
using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Engine.Ui;

namespace Velmora.Testing.Screens;

/// <summary>Cats walking round the obstacles of the meadow, and then the same room under the effects of a fight.</summary>
public sealed class WorldScript : ScreenScript
{
    protected override GameSetup Adjust(GameSetup setup) => setup with { StartsGame = false };

    protected override void Play()
    {
        var room = new MeadowRoom(Game);
        // Only these three cats are kept in variables, because each later shows a different
        // renderer effect.
        var knight = room.AddCat("marmalade", new(-0.4f, 0, -5), new(0.4f, 0, 7));
        var archer = room.AddCat("fletch", new(-3.2f, 0, -6.6f), new(-1.6f, 0, 0));
        var mage = room.AddCat("willow", new(3.6f, 0, -7.4f), new(1.6f, 0, -2.4f));
        room.AddCat("mochi", new(-2.3f, 0, 0.8f), new(-2.4f, 0, 6));
        room.AddCat("ember", new(4.2f, 0, 6.6f), new(1.6f, 0, 1));
        room.AddCat("baker", new(4.6f, 0, 1.6f), new(2.4f, 0, 0.2f));
        Mark(DecalShape.Circle, new(-2.8f, 0, -0.4f), radius: 1.1f);
        Picture("World", after: 1.5f);

        Game.Runtime.System<RenderSystem>().Fog = new Fog(true, Color.Black, FogMode.ExponentialSquared, 0.02f);
        knight.GetComponentInChildren<Renderer>()!.sortingOrder = 3;
        archer.GetComponentInChildren<Renderer>()!.flash = Color.White.WithAlpha(0.8f);
        mage.GetComponentInChildren<Renderer>()!.dissolve = 0.5f;
        knight.AddComponent<TrailRenderer>(trail => (trail.time, trail.width) = (1, 0.4f));
        Mark(DecalShape.Sector, new(0, 0, 3), radius: 3);
        Mark(DecalShape.Line, new(-0.6f, 0, -8), radius: 5);
        Camera.Main!.resolutionScale = 0.75f;
        Picture("WorldEffects");

        Game.Spawn("Room/Light/Dusk");
        Game.Runtime.System<RenderSystem>().Fog = default;
        // The capture must come before the camera is switched off and after the fog is cleared,
        // since the image then takes the place of the live view.
        var still = Camera.Main.Capture();
        Camera.Main.Node.SetActive(false);
        new Node("Still", new Node("Canvas").AddComponent<Canvas>().Node).AddComponent<Image>().Sprite = still;
        Picture("WorldStill");
    }

    /// <summary>
    /// Progress is fixed at 0.6, so marks differ only in shape, place and radius.
    /// </summary>
    private static void Mark(DecalShape shape, Vector3 position, float radius) =>
        new Node("Danger") { Position = position }.AddComponent<GroundDecal>(mark =>
            (mark.shape, mark.radius, mark.progress) = (shape, radius, 0.6f)
        );
}
