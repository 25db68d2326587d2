using System.Numerics;
using Velmora.Engine.Assets;
using Velmora.Engine.Maths;
using Velmora.Engine.Navigation;
using Velmora.Engine.Physics;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Engine.Trees;

namespace Velmora.Bench;

/// <summary>Navigation, collision and trees together, in a room far busier than any of the game's.</summary>
internal sealed class WorldBenchmark : Benchmark
{
    private const int Obstacles = 60;
    private const int Agents = 200;
    private const int Shots = 400;

    private const string Tree = """
        root:
          Priority:
            - [OnEvent: Hit, $hits += 1]
            - [Chance: 0.005, PickSpot: $goal]
            - Race: [Walk: $goal, Wait: { seconds: 0.1, upTo: 0.3 }]
        """;

    private const string Walker = """
        layer: Agent
        components:
          CapsuleCollider: { radius: 0.4, height: 1.5, center: [0, 0.75, 0] }
          Body:
          NavAgent:
          TreeOwner: { tree: Roam, startsItself: true }
        """;

    private static readonly Vector3 Room = new(30, 0, 40);

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        for (var i = 0; i < Obstacles; i++)
        {
            var obstacle = new Node("Obstacle")
            {
                Position = RandomSpot(),
                Rotation = Rotations.Yaw(Dice.Range(0, 180)),
            };
            obstacle.AddComponent<BoxCollider>(box => box.Size = new(Dice.Range(0.5f, 3), 3, Dice.Range(0.5f, 2)));
        }
        var surface = new Node("Surface").AddComponent<NavSurface>();
        surface.Size += Room - surface.Size.Flat();
        yield return ("nav.rebuild_ms", MedianMilliseconds(surface.Build, runs: 50));

        var walker = AssetLibrary
            .FromText(("Roam.tree.yaml", Tree), ("Walker.prefab.yaml", Walker))
            .Get<Node>("Walker.prefab");
        for (var i = 0; i < Agents; i++)
            walker
                .Clone(new Placement(Position: RandomSpot()))
                .RequireComponent<TreeOwner>()
                .TrySetVariable("goal", RandomSpot());
        for (var i = 0; i < Shots; i++)
        {
            var shot = new Node("Shot") { Position = RandomSpot() + Vector3.UnitY };
            shot.AddComponent<SphereCollider>(ball => (ball.Radius, ball.IsTrigger) = (0.2f, true));
            shot.AddComponent<Shot>();
        }
        yield return ("world.step_ms", MedianMilliseconds(() => Game.Step(), runs: 1000));
        yield return ("world.bytes_per_frame", BytesPerRun(() => Game.Step()));
    }

    private static Vector3 RandomSpot() => new Vector3(Dice.Value - 0.5f, 0, Dice.Value - 0.5f) * Room;

    private sealed class PickSpot : InstantTask
    {
        public Output<Vector3> spot;

        protected override void Execute() => spot.Set(RandomSpot());
    }

    private sealed class Walk : ActionTask<NavAgent>
    {
        public Param<Vector3> to;

        protected override Status OnStart()
        {
            Agent.SetDestination(to.Value);
            return Status.Running;
        }
    }

    private sealed class Shot : Component, IContactListener
    {
        private Vector3 _velocity = Dice.OnUnitCircle().OnGround() * 12;

        public void OnContactEnter(Collider other) => other.GetComponent<TreeOwner>()?.SendEvent("Hit");

        protected override void OnUpdate()
        {
            var position = Node.Position + _velocity * GameTime.Delta;
            if (MathF.Abs(position.X) > Room.X / 2 || MathF.Abs(position.Z) > Room.Z / 2)
                _velocity = -_velocity;
            else
                Node.Position = position;
        }
    }
}
