/*
 * Runs a table of small behaviour trees one after another on a real cat and checks what each
 * leaves behind. For every case SetStage makes a fresh cat and rat, Start puts the tree on the
 * cat, and the game advances one second. A tree proves its success by reaching its last step,
 * which sets $done, and the case's check then looks at the agents, the tree's variables or the
 * captions. The fields always refer to the current case, so a check is valid only until the next
 * SetStage.
 */
using System.Numerics;
using R3;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Run;
using Velmora.Engine.Animation;
using Velmora.Engine.Assets;
using Velmora.Engine.Containers;
using Velmora.Engine.Physics;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Engine.Trees;
using Velmora.Testing;
using Velmora.Testing.Runs;

namespace Velmora.Client.Tests.Combat.Ai;

/// <summary>The tasks that the content's own trees have little use for, each run by a real cat in a real room.</summary>
public sealed class TaskTableTests : FightTest
{
    /// <summary>
    /// Luck is the buff that the buff cases apply and look for, and its effect is read through the
    /// cat's Dodge. Flag is a plain object to create, turn and destroy.
    /// </summary>
    private static readonly (string, string)[] Templates =
    [
        ("Luck.prefab.yaml", "components: { DodgeBuff: { buffName: Luck, buffTitle: T_Yes, duration: 9 } }"),
        ("Flag.prefab.yaml", "children: { Cloth: {} }"),
    ];

    /// <summary>
    /// Filled by the subscription in the test and emptied for each case, so a check can expect
    /// exactly one caption.
    /// </summary>
    private readonly List<string> _captions = [];
    /// <summary>
    /// Both agents are null until the first SetStage. The checks read the fields when they run, so
    /// they see the agents of their own case.
    /// </summary>
    private CombatAgent _cat = null!;
    private CombatAgent _rat = null!;
    /// <summary>
    /// The tree started last, which is the one Get reads from.
    /// </summary>
    private TreeOwner _tree = null!;

    private Animator Animator => _cat.AgentHolder!.animator!;

    /// <summary>Each tree must succeed within a second, and leave what its check expects.</summary>
    private (string Tree, Func<bool> Check)[] Cases =>
        [
            ("CheckSearchTarget: { targetType: Enemy, distance: 30 }", () => _cat.GetCurrentTarget() == _rat),
            (
                "SetTarget: { target: $self, applyAgent: $CurrentTarget }, ClearTarget",
                () => _rat.GetCurrentTarget() == _cat && _cat.GetCurrentTarget() is null
            ),
            ("CheckCombatAgentTag: Vermin, Not: { CheckCombatAgentTag: vermin }", Nothing),
            (
                "SetBuff: Luck, Not: { HasBuff: Luck }",
                () => _rat.GetBuffsWithName("Luck").Single().Owner == (object)_cat
            ),
            (
                "ApplyBuffTo: Luck, HasBuff: Luck, GetStat: { stat: Dodge, outValue: $dodge }, $dodge > 0.09, RemoveBuff: [Luck]",
                () => _cat.Dodge == 0
            ),
            (
                "WaitUntil: { condition: { OnEvent: { event: Hurt, value: $hit } } }, "
                    + "DecomposeDamageParameter: { param: $hit, damage: $damage, owner: $by, target: $victim }",
                () => (Get<double>("damage"), Get<CombatAgent>("by"), Get<CombatAgent>("victim")) == (7, _rat, _cat)
            ),
            (
                "CanUseSpecial, SetEnergyCharge: false, ActivateSpecial, Not: CanUseSpecial",
                () => _cat.CurrentEnergy.Value == 0
            ),
            ("SetFollowLeader: false", () => !_cat.CanFollowLeader.CurrentValue),
            ("SetAlpha: 0.5", () => Animator.Figure!.tint.A == 0.5f),
            (
                "SetColliderEnabled: false, SetCollisionLayer: Wall",
                () => !_cat.RequireComponent<Collider>().Enabled && _cat.Node.Layer == (int)CollisionLayer.Wall
            ),
            ("SetPosition: [2, 0, 1]", () => IsNear(_cat.Node.Position, 2, 1)),
            (
                "Race: [MoveTowardsDirection: { direction: [1, 0, 0], speed: 4 }, Wait: 0.5]",
                () => _cat.Node.Position is { X: > 1.7f and < 2.5f, Z: 0 }
            ),
            ("Race: [[SetComboGauge: 1, $hasEnded = true], Wait: 0.5]", () => !Get<bool>("hasEnded")),
            ("RotateVector: { original: [0, 0, 2], angle: 90, target: $way }", () => IsNear(Get<Vector3>("way"), 2, 0)),
            (
                "RotateVector: { original: [0, 0, 2], target: $way }, "
                    + "Race: [RotateTowards: { target: [1, 0, 0], variable: $way, speed: 60, perSecond: true, repeat: true }, Wait: 0.5]",
                () => IsNear(Get<Vector3>("way"), 1, 1.73f)
            ),
            (
                "InstantiateSceneObject: { template: Flag, parent: $self, clonePosition: [3, 0, 1], saveCloneAs: $flag }, "
                    + "FaceToTarget: { transform: $flag, target: [-1, 0, 0], additive: true }",
                () =>
                    Get<Node>("flag") is { } flag
                    && flag.Parent == _cat.Node
                    && IsNear(flag.Position + flag.Forward, 2, 1)
            ),
            (
                "InstantiateSceneObject: { template: Flag, saveCloneAs: $flag }, DestroySceneObject: $flag, Not: { CheckDestroyed: $flag }, "
                    + "Wait: 0.1, CheckDestroyed: $flag",
                Nothing
            ),
            (
                "RemoveElementsFromSceneObjectList: { targetList: $things, removeList: [Rat] }",
                () => Get<List<Node>>("things")!.Single() == _cat.Node
            ),
            ("AnimCtrlSetInt: { parameter: Idle, setTo: 2 }", () => Animator.GetState().Name == "Nap"),
            (
                "Race: [AnimCtrlSetFloat: { parameter: Idle, setTo: 8, transitTime: 1 }, Wait: 0.5]",
                () => Animator.GetFloat("Idle") is > 3.8f and < 4.3f
            ),
            (
                "SetTime: $start, AnimCtrlPlayAnimation: { stateName: Attack, transitTime: 0, waitUntilFinish: true }, "
                    + "TimePassed: { target: $start, check: 0.3 }",
                () => Animator.GetState().Name == "Idle"
            ),
            ("AnimCtrlSetIK: { IKGoal: LeftFoot, goal: [5, 3, 0], weight: 1 }", () => Reaches(FigureGoal.LeftFoot)),
            ("AnimCtrlSetLookAt: { targetPosition: [5, 3, 0], targetWeight: 1 }", () => Reaches(FigureGoal.Look)),
            ("ShowInfoCaption: T_Yes", () => _captions is ["Yes"]),
            ("ShowMercenaryCaption: $self", () => _captions.Single().Contains("Fletch")),
            (
                "ApplyBuffTo: { buff: Luck, targetCombatAgent: $Leader, outBuffInst: $luck }, ShowBuffCaption: $luck",
                () => _captions.Single().Contains("Marmalade")
            ),
            ("EnableJoystick: false", () => Scene.FindComponent<JoystickInput>() is null),
            ("SetDeath: Self", () => _cat.IsDead.Value && !_rat.IsDead.Value),
            (
                "SetDeath: { targetSelect: SpecificTarget, currentTarget: $CurrentTarget }",
                () => _rat.IsDead.Value && !_cat.IsDead.Value
            ),
            ("SetDeath: AllEnemiesInRoom", () => Run.Enemies.Count == 0 && !_cat.IsDead.Value),
            ("SetDeath: AllCatsInRoom", () => Run.Cats.Count == 0 && !_rat.IsDead.Value),
        ];

    [Fact]
    public void EachTaskDoesWhatItSays()
    {
        Begin("marmalade");
        // The leader's own tree is stopped so that she doesn't join in and disturb the cases.
        Leader.RequireComponent<TreeOwner>().Stop();
        using var watch = Run.WhenShowInfoCaption.Subscribe(_captions.Add);

        // Assert.All goes through the whole table even after a failure and reports the failed
        // cases together.
        Assert.All(
            Cases,
            each =>
            {
                // Cases kill, move or recolour the agents, so none can build on what the last one
                // left.
                SetStage();
                Start(_cat, each.Tree);
                // This has to follow Start, which replaces _tree. The list case removes the rat
                // from these two and expects the cat to remain.
                _tree.TrySetVariable<List<Node>>("things", [_rat.Node, _cat.Node]);
                // Sent to every tree, though only the case that waits for Hurt uses it. It reads
                // back the 7 damage, the rat as owner and the cat as victim.
                _tree.SendEvent("Hurt", new DamageParameter(7, DamageType.Magical, false, _rat, _cat));
                // Cases with a Race are cut off after 0.5 seconds, well within this time. Moving
                // at speed 4 then gives about 2, and a float on its way to 8 in one second is near
                // 4.
                Game.Advance(1);
                // A failing step ends the sequence before $done is set, so this catches failures
                // as well as trees that are still running.
                Assert.True(Get<bool>("done"), "The tree did not succeed.");
                Assert.True(each.Check(), "The tree left something else.");
            }
        );
    }

    [Fact]
    public void ALeaderWalksToTheDoor()
    {
        Begin("marmalade");
        // Her usual tree would compete with the one under test for her movement.
        Leader.RequireComponent<TreeOwner>().Stop();
        Start(Leader, "MoveTowardsDoor: 6");

        // Coming within 2.5 of the door position counts as arrival. The last argument names what
        // was waited for.
        Game.WaitUntil(
            () => Vector3.Distance(Leader.Node.Position, Run.Door.Value!.DoorPosition) < 2.5f,
            6,
            "the door"
        );
    }

    /// <summary>
    /// For trees whose success is the whole proof. One of them finds the tag "Vermin" but not
    /// "vermin", so tags are case-sensitive.
    /// </summary>
    private static bool Nothing() => true;

    /// <summary>
    /// The expected height is 0, so a wrong height fails too. The tolerance lets rounded values
    /// pass: turning (0, 0, 2) by 60 degrees a second for 0.5 seconds gives x = 1 and z = 1.732,
    /// written as 1.73.
    /// </summary>
    private static bool IsNear(Vector3 point, float x, float z) => Vector3.Distance(point, new Vector3(x, 0, z)) < 0.1f;

    /// <summary>A charged follower whose target is the only rat, both with their own trees stopped.</summary>
    private void SetStage()
    {
        // Removes the cat of the previous case. In the first case there is none yet.
        _cat.OrNull()?.TriggerDeath();
        _rat = Game.FightRats(new Vector3(0, 0, 5))[0];
        _cat = Game.Summon("Cats/fletch.prefab", Vector3.Zero);
        // A start time that is never reached keeps the agents' own trees from acting, so only the
        // tree of the case controls the cat.
        _cat.RequireComponent<TreeOwner>().InitTime = _rat.RequireComponent<TreeOwner>().InitTime = float.MaxValue;
        // The tag that the CheckCombatAgentTag case looks for.
        _rat.agentTag = "Vermin";
        _cat.SetCurrentTarget(_rat);
        // Full energy is what lets the CanUseSpecial and ActivateSpecial case succeed.
        _cat.Charge();
        // Cleared after the agents are made, so that captions from the previous case or from
        // summoning don't count.
        _captions.Clear();
        Game.Step();
    }

    private void Start(CombatAgent agent, string steps)
    {
        // The steps are placed in a sequence before $done = true. The templates go into the same
        // library, so that the tree can refer to them by name.
        var library = AssetLibrary.FromText([("Test.tree.yaml", $"root: [{steps}, $done = true]"), .. Templates]);
        // The container creates the component, so the tree is added beside the agent's own one. It
        // is set not to repeat, because a second pass would apply the steps again.
        _tree = Game.Resolve<Container>().AddComponent<TreeOwner>(agent.Node);
        (_tree.Tree, _tree.Repeats) = (library.Get<TreeAsset>("Test.tree"), false);
        _tree.Start();
    }

    private T? Get<T>(string variable) => _tree.GetVariable<T>(variable);

    /// <summary>Whether the figure looks different once it lets go of a goal.</summary>
    private bool Reaches(FigureGoal goal)
    {
        // The figure is drawn with the goal in force, then again after its weight is set to 0.
        // Different vertices mean that the goal had bent the figure, though not that it points the
        // right way.
        var (reaching, resting) = (new DrawList(), new DrawList());
        Animator.Figure!.RenderInline(reaching);
        // This releases the goal for good, so a second call for the same goal would find no
        // difference.
        Animator.Figure.SetGoal(goal, default, 0);
        Animator.Figure.RenderInline(resting);
        return !reaching.Vertices.ToArray().SequenceEqual(resting.Vertices.ToArray());
    }
}
