/*
 * Runs an Animator on a small puppet and checks which state it is in and what its tracks write to
 * the nodes. The constructor builds the puppet, attaches the controller parsed from the YAML text
 * and runs one step, so each test starts in Idle. Tests then set parameters or triggers, let time
 * pass, and read positions, scales and the Gauge. Other tests cover a ClipPlayer alone and the
 * messages for faulty controllers.
 */
using Velmora.Engine.Animation;
using Velmora.Engine.Assets;
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Tests.Animation;

public sealed class AnimatorTests : EngineTest
{
    /// <summary>
    /// Idle has no tracks, so whatever another state drove must fall back to its own value there.
    /// The Pose layer starts with weight 0 and has no effect until a test raises it.
    /// </summary>
    private const string Controller = """
        parameters: { isMoving: bool, Mood: int, Phase: float }
        states:
          Idle: { to: { Walk: isMoving and Mood < 2, Synced: Mood == 5 } }
          Walk:
            loop: true
            fade: 0.5
            length: 1
            tracks: { Arm.position: 4 0, level: 10 }
            events: { 0: Note step }
            to: { Idle: not isMoving }
          Synced: { time: Phase, ease: linear, tracks: { Gauge.level: "0: 0, 2: 100" } }
          Hit: { trigger: Hit, next: Idle, tracks: { Arm.active: "0: off, 0.5: off" } }
          Death: { trigger: Death, locked: true, tracks: { scale: "0: 1, 0.5: 0" }, to: { Revive: Revive } }
          Revive: { trigger: Revive }
        layers:
          Pose: { weight: 0, states: { Raised: { tracks: { Arm.position: 0 8 } } } }
        """;

    private readonly Node _node;
    private readonly Node _arm;
    private readonly Gauge _gauge;
    private readonly Animator _animator;

    public AnimatorTests()
    {
        _node = new Node("Puppet");
        // Arm sits below Body, yet the tracks name only "Arm", so they must find it deeper in the
        // tree.
        _arm = new Node("Arm", new Node("Body", _node));
        _gauge = _node.AddComponent<Gauge>();
        _animator = _node.AddComponent<Animator>(animator => animator.controller = Load(Controller));
        Step();
    }

    private string State => _animator.GetState().Name;

    [Fact]
    public void FadesIntoAStateBlendsLayersAndPutsBackWhatNothingDrives()
    {
        _animator.SetBool("isMoving", true);
        StepSeconds(0.25f);
        // Halfway through the fade of 0.5 seconds the arm has gone half of the way to 4.
        Assert.Equal(2, _arm.LocalPosition.X, 0.01);

        _animator.SetLayerWeight(1, 0.25f);
        StepSeconds(2);
        // The layer takes a quarter: x is 4 * 0.75 = 3 and y is 8 * 0.25 = 2. The layer has no
        // track for level, so that keeps its full 10.
        Assert.Equal((3, 2, 10), (_arm.LocalPosition.X, _arm.LocalPosition.Y, _gauge.level));
        // Walk has run for 2.25 seconds with a length of 1, so its event at 0 fired on entry and
        // at two loop starts.
        Assert.Equal(["step", "step", "step"], _gauge.Notes);

        _animator.SetBool("isMoving", false);
        Step();
        // The value from before Walk returns.
        Assert.Equal(1, _gauge.level);
        // Putting back happens once; after that the animator must leave the member to others.
        _gauge.level = 7;
        Step();
        Assert.Equal(7, _gauge.level);
    }

    [Fact]
    public void TriggersAreListedInOrderUsedOnceAndForgottenInALockedState()
    {
        // Declared parameters come first, followed by the triggers in the order of their states.
        Assert.Equal(
            ["isMoving", "Mood", "Phase", "Hit", "Death", "Revive"],
            _animator.Parameters.Select(each => each.Name)
        );

        // An unknown trigger is ignored, without an exception.
        _animator.SetTrigger("Unknown");
        _animator.SetTrigger("Hit");
        Step();
        Assert.False(_arm.ActiveSelf);
        // Hit lasts 0.5 seconds, up to its last key, and then passes to Idle, which lets the arm
        // show again.
        StepSeconds(0.6f);
        Assert.Equal(("Idle", true), (State, _arm.ActiveSelf));

        _animator.SetTrigger("Death");
        // Hit is set along with Death, whose state is locked. It must be dropped, not kept until
        // the lock ends.
        _animator.SetTrigger("Hit");
        StepSeconds(1);
        Assert.Equal(("Death", 0), (State, _node.LocalScale.X));

        _animator.SetTrigger("Revive");
        StepSeconds(0.1f);
        // A locked state still leaves through its own "to". Hit does not fire afterwards, and the
        // scale that Death drove is back at 1.
        Assert.Equal(("Revive", 1), (State, _node.LocalScale.X));
    }

    [Fact]
    public void StartsOverWhenEnabledAgainAndKeepsItsOwnClock()
    {
        _animator.SetTrigger("Death");
        StepSeconds(1);
        _node.SetActive(false);
        _node.SetActive(true);
        Step();
        Assert.Equal(("Idle", 1), (State, _node.LocalScale.X));

        GameTime.Scale = 0;
        _animator.Play("Death", normalizedTime: 0.5f);
        StepSeconds(1);
        // With game time stopped the state stays at half its length, where the scale is 0.5.
        Assert.Equal(0.5f, _node.LocalScale.X, 0.001);
        _animator.UsesRealTime = true;
        StepSeconds(1);
        // Real time goes on although the scale is 0, so the state reaches its end.
        Assert.Equal(0, _node.LocalScale.X);
    }

    [Fact]
    public void AParameterCanGiveAStateItsTime()
    {
        _animator.SetInteger("Mood", 5);
        // Phase is a share of the state's length of 2, so 0.25 gives a level of 25. Going from 1
        // down to 0.25 shows that time may also run backwards.
        foreach (var phase in new[] { 1, 0.25f })
        {
            _animator.SetFloat(AnimatorParameter.HashOf("Phase"), phase);
            Step(3);
            Assert.Equal(100 * phase, _gauge.level);
        }
    }

    [Fact]
    public void AClipPlayerWaitsUntilItIsAsked()
    {
        var library = AssetLibrary.FromText(
            ("Mark.prefab.yaml", "plays: { playsWhenEnabled: false, clip: { tracks: { scale: '0: 0, 0.2: 3' } } }")
        );
        var mark = library.Get<ClipPlayer>("Mark").Clone();
        StepSeconds(1);
        // The clip begins at scale 0, so a scale of 1 shows that not even its first key is applied
        // before Play.
        Assert.Equal(1, mark.Node.LocalScale.X);
        mark.Play();
        StepSeconds(1);
        Assert.Equal(3, mark.Node.LocalScale.X);
    }

    /// <summary>
    /// These mistakes are reported on loading, before any animator runs the controller, and the
    /// message names the faulty part.
    /// </summary>
    [Theory]
    [InlineData("{ next: Gone }", "no state 'Gone'")]
    [InlineData("{ to: { A: isGone } }", "no parameter 'isGone'")]
    [InlineData("{ trakcs: {} }", "no 'trakcs'")]
    [InlineData("{ tracks: { scale: '1: 0, 0: 1' } }", "not in order")]
    [InlineData("{ tracks: { scale: '1: 0 wobbly' } }", "no ease")]
    public void AFaultyControllerSaysWhatIsWrong(string state, string fault) =>
        Assert.Contains(fault, Assert.Throws<ContentException>(() => Load($"states:\n  A: {state}")).Message);

    private static AnimatorController Load(string text) =>
        AssetLibrary.FromText(("Test.controller.yaml", text)).Get<AnimatorController>("Test");

    /// <summary>
    /// The target for tracks and events: "level" is written by tracks, and the event "Note step"
    /// calls Note with "step".
    /// </summary>
    private sealed class Gauge : Component
    {
        public float level = 1;

        public List<string> Notes { get; } = [];

        public void Note(string text) => Notes.Add(text);
    }
}
