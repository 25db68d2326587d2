/*
 * Pins down the order and timing of component steps, and how nodes are destroyed, copied, moved
 * and reparented. Most tests build a small tree, advance frames through the base class, and read
 * what a Probe wrote down. A Probe records the name of a step first and then calls OnStep, through
 * which a test can throw, switch nodes off or collect updates in the middle of a step. The
 * transform, sibling and move listener tests need no frames and check the tree directly after each
 * change.
 */
using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Tests.Scenes;

public sealed class SceneTreeTests : EngineTest
{
    [Fact]
    public void Steps_wait_for_an_active_parent_and_then_run_in_order()
    {
        var parent = new Node("Parent");
        parent.SetActive(false);
        // Under an inactive parent even "created" is held back, so the list is still empty after a
        // whole frame.
        var probe = new Node("Child", parent).AddComponent<Probe>();
        Step();
        Assert.Empty(probe.Steps);

        parent.SetActive(true);
        // Destroy only marks the node: the probe is alive on the next line and still gets a full
        // frame before "disabled" and "destroyed". The frame of 0.021 seconds is long enough for
        // exactly one "fixed".
        parent.Destroy();
        Assert.True(probe.IsAlive());
        Runtime.Step(0.021f);

        Assert.Equal(
            ["created", "enabled", "first", "fixed", "update", "late", "end", "disabled", "destroyed"],
            probe.Steps
        );
        Assert.False(probe.IsAlive());
        Assert.Empty(Scene.Roots);
    }

    [Fact]
    public void A_failing_step_is_logged_and_costs_nobody_else_a_frame()
    {
        var node = new Node("Node");
        // The throw sits in a conditional expression so that the lambda can stay a single
        // expression; steps other than "update" pass through harmlessly as 0.
        node.AddComponent<Probe>().OnStep = step => _ = step == "update" ? throw new InvalidOperationException() : 0;
        var after = node.AddComponent<Probe>();
        Step();

        Assert.Contains("update", after.Steps);
        Assert.Single(Errors);
        Errors.Clear();
    }

    [Fact]
    public void A_component_that_switches_its_node_off_while_being_created_is_enabled_only_later()
    {
        var node = new Node("Node");
        // The callback given to AddComponent runs before creation, so OnStep already hears
        // "created" and switches the node off there. That holds back "enabled" until
        // SetActive(true), and the handler's own SetActive(true) during "enabled" then changes
        // nothing.
        var probe = node.AddComponent<Probe>(probe => probe.OnStep = step => node.SetActive(step != "created"));
        Assert.Equal(["created"], probe.Steps);

        node.SetActive(true);
        Assert.Equal(["created", "enabled"], probe.Steps);
    }

    [Fact]
    public void A_component_that_pauses_sits_out_the_steps_until_it_resumes_or_is_enabled_again()
    {
        var node = new Node("Node");
        var (first, second) = (node.AddComponent<Probe>(), node.AddComponent<Probe>());
        var updates = new List<Probe>();
        first.OnStep = step => Note(first, step);
        second.OnStep = step => Note(second, step);
        Step();

        // By frame, the updates are: first, second; then second alone for two frames; second,
        // first after Resume; second alone in the next pause; and second, first after the switch
        // off and on. That makes the nine entries expected below.
        first.Pause();
        Step(2);
        first.Resume();
        Step();
        first.Pause();
        Step();
        // Switching off and on lifts the pause without a call to Resume, and it too puts the probe
        // at the back of the order.
        first.Enabled = false;
        first.Enabled = true;
        Step();

        // Back from a pause, it comes after those that kept their place.
        Assert.Equal([first, second, second, second, second, first, second, second, first], updates);

        void Note(Probe probe, string step)
        {
            if (step == "update")
                updates.Add(probe);
        }
    }

    [Fact]
    public void A_delayed_destruction_lands_before_a_wait_that_is_due_in_the_same_frame()
    {
        var node = new Node("Node");
        Step();
        bool? aliveAfterWait = null;
        // Look runs up to its await at once, so the wait is registered before the destruction and
        // both fall due together. The destruction must still win. If the wait did not finish, the
        // value would stay null, which Assert.False also rejects.
        Look().Forget();
        node.Destroy(0.5f);
        StepSeconds(0.5f);
        Assert.False(aliveAfterWait);

        async Task Look()
        {
            await Wait.Seconds(0.5f);
            aliveAfterWait = node.IsAlive();
        }
    }

    [Fact]
    public void A_copy_points_at_its_own_descendants_and_shares_no_data()
    {
        var outside = new Node("Outside");
        var template = Node.CreateTemplate("Thing");
        var original = template.AddComponent<Probe>();
        // One link points inside the template and one outside. In the copy the first must lead to
        // the copy's own "Part", while the second keeps its target but sits in a new Link object.
        original.Links = [new() { Target = new Node("Part", template) }, new() { Target = outside }];

        var copy = original.Clone();

        Assert.Empty(original.Steps);
        Assert.Equal("Thing(Clone)", copy.Node.Name);
        Assert.Equal([copy.Node.Find("Part"), outside], copy.Links.Select(link => link.Target));
        Assert.NotSame(original.Links[1], copy.Links[1]);
    }

    [Fact]
    public void Transforms_follow_the_games_conventions_and_survive_reparenting()
    {
        var parent = new Node("Parent")
        {
            Position = new(1, 0, 0),
            EulerAngles = new(0, 90, 0),
            LocalScale = new(2),
        };
        // The parent's yaw of 90 degrees turns forward into +X and its scale doubles it, so the
        // child lands at 1 + 2 = 3 on X.
        var child = new Node("Child", parent) { LocalPosition = Vectors.Forward };
        AssertNear(new(3, 0, 0), child.Position);

        // Leaving the parent keeps the place in the world, so the inherited turn and scale of 2
        // must move into the child's own values.
        child.SetParent(null);
        AssertNear(new(3, 0, 0), child.Position);
        AssertNear(Vectors.Right, child.Forward);
        AssertNear(new(2), child.LocalScale);

        AssertNear(new(30, 200, 45), Rotations.Euler(30, 200, 45).ToEuler());
        AssertNear(new Vector3(1, 2, 3).Normalized(), Rotations.Look(new(1, 2, 3)).Rotate(Vectors.Forward));
        // This fixes the order of turns: pitch first takes up to forward, then yaw takes forward
        // to right. With yaw first, up would end as forward.
        AssertNear(Vectors.Right, Rotations.Euler(90, 90, 0).Rotate(Vectors.Up));
        // A zero vector has no direction, and dividing by its length would give NaN, so it must
        // stay zero.
        Assert.Equal(Vector3.Zero, Vector3.Zero.Normalized());
    }

    [Fact]
    public void Siblings_keep_their_order_when_one_leaves_or_moves()
    {
        var parent = new Node("Parent");
        var children = Enumerable.Range(0, 5).Select(i => new Node($"{i}", parent)).ToList();

        // The order goes from 0 1 2 3 4 to 0 2 3 4, then 0 2 4, then 4 0 2. A destroyed node has
        // no place left and reports -1.
        children[1].SetParent(null);
        children[3].DestroyNow();
        children[4].SetAsFirstSibling();

        Assert.Equal(["4", "0", "2"], parent.Children.Select(child => child.Name));
        Assert.Equal(1, children[0].SiblingIndex);
        Assert.Equal(-1, children[3].SiblingIndex);
    }

    [Fact]
    public void A_move_listener_hears_of_its_nodes_moves_and_its_ancestors_until_it_reads_the_place()
    {
        var parent = new Node("Parent");
        var child = new Node("Child", parent);
        var listener = new MoveCounter();
        child.MoveListener = listener;
        // Reading the position arms the listener. The two moves that follow count once, because
        // nothing reads the place between them.
        _ = child.Position;

        parent.Position = new(1, 0, 0);
        child.LocalPosition = new(0, 0, 1);
        Assert.Equal(1, listener.Moves);

        Assert.Equal(new(1, 0, 1), child.Position);
        // The read just above armed the listener again, so this counts as the second move although
        // the child stays where it is in the world. After it, the old parent's moves no longer
        // concern the child.
        child.SetParent(null);
        Assert.Equal(2, listener.Moves);

        _ = child.Position;
        parent.Position = Vector3.Zero;
        Assert.Equal(2, listener.Moves);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");

    [TemplateData]
    private sealed class Link
    {
        public Node? Target;
    }

    private sealed class MoveCounter : IMoveListener
    {
        public int Moves { get; private set; }

        public void OnMoved(Node node) => Moves++;
    }

    private sealed class Probe : Component
    {
        public List<Link> Links = [];

        public List<string> Steps { get; } = [];
        public Action<string>? OnStep { get; set; }

        public void Pause() => PauseSteps();

        public void Resume() => ResumeSteps();

        protected override void OnCreated() => Note("created");

        protected override void OnEnabled() => Note("enabled");

        protected override void OnFirstFrame() => Note("first");

        protected override void OnFixedStep() => Note("fixed");

        protected override void OnUpdate() => Note("update");

        protected override void OnLateUpdate() => Note("late");

        protected override void OnEndOfFrame() => Note("end");

        protected override void OnDisabled() => Note("disabled");

        protected override void OnDestroyed() => Note("destroyed");

        private void Note(string step)
        {
            // The step is recorded before the handler runs, so it stays in the list even when the
            // handler throws or switches the node off.
            Steps.Add(step);
            OnStep?.Invoke(step);
        }
    }
}
