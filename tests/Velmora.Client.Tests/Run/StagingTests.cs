/*
 * Runs staging components on small node trees without starting the game itself, only the engine
 * under it. Place turns YAML text into a live node; the test then advances time and looks at the
 * nodes by path. Timings in the templates and the steps in the tests belong together, so changing
 * one means changing the other. The last test uses real room prefabs instead and calls the mesh
 * combiner directly.
 */
using System.Numerics;
using Velmora.Client.Run.Rooms;
using Velmora.Engine.Assets;
using Velmora.Engine.Audio;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering.Meshes;
using Velmora.Engine.Scenes;
using Velmora.Testing;

namespace Velmora.Client.Tests.Run;

/// <summary>The components with which a template moves and arranges itself.</summary>
public sealed class StagingTests : IDisposable
{
    private readonly HeadlessGame _game = new(new GameSetup { StartsGame = false });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ADelayedClipReachesOtherNodesAndNumberedSounds()
    {
        // The clip starts after a delay of 1 second and raises Ring at 0.1, so at 1.1 seconds the
        // redirect calls PlayAudio 0 on Bell, which plays its own first source.
        var stage = Place(
            """
            plays:
              playsWhenEnabled: false
              clip: { tracks: { scale: "0: 1, 1: 2" }, events: { 0.1: OnEvent Ring, 0.2: PlayAudio 3 } }
            components:
              StartAnimationDelay: { delay: 1 }
              PlaySoundAnimationEvent:
              AnimationEventRedirect:
                events: [{ eventName: Ring, receiver: { target: Bell, method: PlayAudio, argument: 0 } }]
            children:
              Bell:
                components:
                  AudioSource:
                  PlaySoundAnimationEvent: { audioSources: [.] }
            """
        );
        var bell = stage.Find("Bell")!.RequireComponent<AudioSource>();
        bell.Clip = AssetSystem.Current.Library.Get<Sound>("Sound/SFX/Reward.sound");

        // Time stands at 0.9 here, before the clip starts, and at 1.3 after the next advance, past
        // the Ring at 1.1.
        _game.Advance(0.9f);
        Assert.False(bell.IsPlaying);
        _game.Advance(0.4f);
        Assert.True(bell.IsPlaying);
    }

    [Fact]
    public void NodesSpinTrailLeaveTheirParentAndSwitchOthers()
    {
        // Wheel turns 90 degrees a second and is switched off after 1 second, so it stops near 90
        // degrees. Moth follows it, and Dust stays off until its target is gone.
        var stage = Place(
            """
            components:
              SetActiveAfterTime: { go: Wheel, active: false, waitTime: 1 }
            children:
              Wheel:
                position: [0, 0, 5]
                components: { Rotater: { speed: [0, 90, 0] } }
                children: { Spoke: { components: { GotoParentLevel: {} } } }
              Moth:
                components: { MoveToTarget: { followTarget: ../Wheel, ps: Dust } }
                children: { Dust: { components: { ParticleEmitter: {} } } }
            """
        );
        var (wheel, dust) = (stage.Find("Wheel")!, stage.Find("Moth/Dust")!);

        // The 30 steps end before the second is over, the 40 that follow end after it.
        _game.Step(30);
        Assert.True(wheel.ActiveSelf && !dust.ActiveSelf);
        _game.Step(40);

        Assert.True(!wheel.ActiveSelf && dust.ActiveSelf);
        Assert.Equal(wheel.Position, dust.Position);
        // The tolerance of 4 degrees allows for the frames on which the turning starts and stops.
        Assert.Equal(90, Vectors.Angle(Vector3.UnitZ, wheel.Forward), 4f);
        // Found without Wheel in its path, so Spoke has moved up to the stage.
        Assert.NotNull(stage.Find("Spoke"));
    }

    [Fact]
    public void CombiningRecoloursWhatMatchesAndSparesWhatIsMarked()
    {
        var pile = new Node("Pile");
        var crates = Enumerable.Range(0, 3).Select(_ => _game.Spawn("Room/Obstacle/Crate", new(pile))).ToList();
        // The marked crate is left out of the combined mesh and therefore keeps its own renderer
        // on.
        crates[0].AddComponent<RoomMeshCombineIgnore>();
        var stone = _game.Spawn("Room/Obstacle/Block").RequireComponent<MeshRenderer>().materials[0];

        var combined = RoomMeshCombineLib.Combine("Combined", [pile], [stone], "Side");

        Assert.Equal([true, false, false], crates.Select(crate => crate.RequireComponent<MeshRenderer>().Enabled));
        // Two parts, one per material: stone has replaced the crates' matching material, while
        // their second one is kept.
        Assert.Equal(
            [stone, crates[0].RequireComponent<MeshRenderer>().materials[1]],
            combined.Children.Select(part => part.RequireComponent<MeshRenderer>().materials.Single())
        );
    }

    /// <summary>
    /// The asset is asked for by its file name without the yaml ending. Clone gives a node of its
    /// own, apart from the template in the library.
    /// </summary>
    private static Node Place(string template) =>
        AssetLibrary.FromText(("Stage.prefab.yaml", template)).Get<Node>("Stage.prefab").Clone();
}
