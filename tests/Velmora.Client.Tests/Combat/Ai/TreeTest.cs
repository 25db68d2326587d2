/*
 * Sets up a headless world in which behaviour trees written as text can be run on real agents. The
 * constructor clones the navigation prefab, bounds the floor and bakes it; Services starts the
 * container on first use, and Spawn builds prefab, tree and animator from text and instantiates
 * the agent through it. A test then advances Game and reads the outcome through Variable and
 * AssertAt. Disposing the test disposes the game.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Run;
using Velmora.Engine.Assets;
using Velmora.Engine.Containers;
using Velmora.Engine.Physics;
using Velmora.Engine.Scenes;
using Velmora.Engine.Trees;
using Velmora.Testing;

namespace Velmora.Client.Tests.Combat.Ai;

/// <summary>An empty room of 20 by 20 metres, in which agents run the trees that a test writes.</summary>
public abstract class TreeTest : IDisposable
{
    /// <summary>
    /// The initializer runs before the constructor body, which already loads assets and creates
    /// nodes.
    /// </summary>
    private readonly HeadlessGame _game = new(new GameSetup { StartsGame = false });

    protected TreeTest()
    {
        Navigation = AssetSystem.Current.Load<NavigationManager>("Room/NavigationManager.prefab").Asset.Clone();
        new Node("Room").AddComponent<WorldBoundary>(boundary => boundary.size = new Vector2(20));
        // The boundary has to exist before the bake. Its size of 20 gives a floor from -10 to 10
        // on both axes.
        Navigation.Rebake();
    }

    protected HeadlessGame Game => _game;
    protected NavigationManager Navigation { get; }

    /// <summary>
    /// Built once, on first use, so an Install override runs after the derived constructor has
    /// finished.
    /// </summary>
    protected Container Services =>
        field ??= SceneLoader.Current.StartApplication(binder =>
        {
            binder.Instance(Navigation);
            binder.FromRequester<AgentHolder>();
            Install(binder);
        });

    public void Dispose()
    {
        _game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected virtual void Install(Binder binder) { }

    /// <summary>Spawns an agent with a radius of 0.5 that runs a tree once.</summary>
    /// <param name="components">The agent's own, as the inside of a flow map.</param>
    protected T Spawn<T>(float x, float z, string components, string root, params (string, string)[] otherFiles)
        where T : WorldAgent
    {
        var template = $$"""
            layer: Agent
            components:
              { {{components}}, Body: {}, CapsuleCollider: { center: [0, 1, 0] }, BehaviourTreeHelper: {},
                TreeOwner: { tree: Test, repeats: false } }
            children:
              Look: { components: { Animator: { controller: Figures/Test }, AgentHolder: { animator: . } } }
            """;
        var library = AssetLibrary.FromText([
            ("Agent.prefab.yaml", template),
            ("Test.tree.yaml", $"root:\n  {root}"),
            ("Figures/Test.controller.yaml", "states: { Idle: { tracks: { angle: '0: 0, 1: 0' } } }"),
            .. otherFiles,
        ]);
        return Services.Instantiate(library.Get<T>("Agent.prefab"), new Placement(Position: new Vector3(x, 0, z)));
    }

    protected void AddWall(float x, float z, float width, float depth)
    {
        new Node("Wall") { Position = new Vector3(x, 1, z) }.AddComponent<BoxCollider>(box =>
            box.Size = new Vector3(width, 2, depth)
        );
        // Without a new bake, paths would still lead through the wall.
        Navigation.Rebake();
    }

    protected static T? Variable<T>(WorldAgent agent, string name) =>
        agent.RequireComponent<TreeOwner>().GetVariable<T>(name);

    protected static void AssertAt(float x, float z, WorldAgent agent, float tolerance = 0.1f) =>
        Assert.True(
            Vector3.Distance(new Vector3(x, 0, z), agent.Node.Position) <= tolerance,
            $"It is at {agent.Node.Position}."
        );
}
