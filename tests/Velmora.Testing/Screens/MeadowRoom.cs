/*
 * Builds a small navigable room and fills it with cats that stroll between two points. The
 * constructor lays the stage, the props and the walking surface; AddCat then clones an invisible
 * walker, tells it where to go and hangs a cat's figure on it. The walker's behaviour tree runs
 * StrollTo, which moves the agent and animates the figure beneath it.
 */
using System.Numerics;
using Velmora.Engine.Animation;
using Velmora.Engine.Assets;
using Velmora.Engine.Navigation;
using Velmora.Engine.Scenes;
using Velmora.Engine.Trees;

namespace Velmora.Testing.Screens;

/// <summary>A furnished room without the game around it, in which cats walk to and fro as a tree tells them.</summary>
public sealed class MeadowRoom
{
    /// <summary>
    /// StrollTo names the nested task below, and the variables are placeholders that AddCat
    /// overwrites for each cat.
    /// </summary>
    private const string Tree = """
        variables: { home: [0, 0, 0], away: [0, 0, 0] }
        root:
          Sequence: [StrollTo: $away, Wait: 1, StrollTo: $home, Wait: 1]
        """;

    /// <summary>
    /// Stroll is the tree above, found because both texts are loaded into one library.
    /// </summary>
    private const string Stroller = """
        components:
          NavAgent: { speed: 2.5 }
          TreeOwner: { tree: Stroll, startsItself: true }
        """;

    private static readonly (string Address, float X, float Z)[] Props =
    [
        ("Room/Meadow/Surround", 0, 0),
        ("Room/Meadow/Gate", 0, 8.95f),
        ("Room/Obstacle/Crate", -2.8f, 2.6f),
        ("Room/Obstacle/Crate", -1.75f, 2.6f),
        ("Room/Obstacle/Block", 2.4f, -0.8f),
        ("Room/Obstacle/Boulder", 3, 5.4f),
        ("Room/Obstacle/Stump", -2.6f, -4.6f),
        ("Room/Obstacle/Bush", 2.6f, -6),
    ];

    private readonly HeadlessGame _game;
    private readonly Node _stroller = AssetLibrary
        .FromText(("Stroll.tree.yaml", Tree), ("Stroller.prefab.yaml", Stroller))
        .Get<Node>("Stroller.prefab");

    public MeadowRoom(HeadlessGame game)
    {
        _game = game;
        game.SetMeadowStage(focus: new Vector3(0, 0, 0.4f));
        foreach (var (address, x, z) in Props)
            game.Spawn(address, new Placement(Position: new Vector3(x, 0, z)));
        // Built after the props are in place, so the surface can take them into account, and
        // before any cat needs it.
        new Node("Surface").AddComponent<NavSurface>(surface => surface.Size = new Vector3(11, 1.6f, 18)).Build();
    }

    /// <returns>The cat's figure.</returns>
    public Node AddCat(string id, Vector3 home, Vector3 away)
    {
        var cat = _stroller.Clone(new Placement(Position: home));
        var orders = cat.RequireComponent<TreeOwner>();
        // The parameter names double as the tree's variable names, so renaming one breaks the
        // link. They are set before time advances; otherwise the cat would head for the origin.
        orders.TrySetVariable(nameof(home), home);
        orders.TrySetVariable(nameof(away), away);
        return _game.Spawn($"Figures/Cats/{id}", cat);
    }

    private sealed class StrollTo : ActionTask<NavAgent>
    {
        public Param<Vector3> spot;

        /// <summary>
        /// Looked up on use, because the figure is attached only after the walker has been cloned.
        /// </summary>
        private Animator Look => Agent.GetComponentInChildren<Animator>()!;

        protected override Status OnStart()
        {
            Agent.SetDestination(spot.Value);
            Look.SetBool("isMoving", true);
            return Status.Running;
        }

        protected override Status OnUpdate()
        {
            // Mirrors the figure to face its way without changing its size: a scale of 1 with a
            // velocity of -2.5 becomes -1.
            Look.Node.LocalScale = Look.Node.LocalScale with
            {
                X = MathF.CopySign(Look.Node.LocalScale.X, Agent.Velocity.X),
            };
            // A tenth of a unit counts as arrived, since an agent may not stop exactly on the
            // spot.
            return Agent.RemainingDistance > 0.1f ? Status.Running : Status.Success;
        }

        protected override void OnStop() => Look.SetBool("isMoving", false);
    }
}
