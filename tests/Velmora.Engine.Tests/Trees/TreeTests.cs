using System.Numerics;
using Velmora.Engine.Assets;
using Velmora.Engine.Containers;
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;
using Velmora.Engine.Trees;

namespace Velmora.Engine.Tests.Trees;

public sealed class TreeTests : EngineTest
{
    private const string Greeting =
        "variables: { word: hello, times: 1 }\nroot: { Repeat: { times: $times, do: { Say: $word } } }";

    /// <summary>The diary shows each tick as "/", each start of a job as "+" and each stop as "-".</summary>
    [Theory]
    [InlineData("[Say: a, Job: { name: b, ticks: 2 }, Say: c]", "/ a +b / -b c / a +b")]
    [InlineData("Selector: [Not: { Say: a }, Job: { name: b, ticks: 3 }, Say: c]", "/ a +b / / -b")]
    [InlineData("Priority: [[$Ticks == 2, Say: a], Job: b]", "/ +b / a -b / +b")]
    [InlineData("Sequence: { recheck: true, do: [$Ticks < 2, Say: a, Job: b] }", "/ a +b / -b /")]
    [InlineData("While: { when: $Ticks != 2, do: { Job: a } }", "/ +a / -a / +a")]
    [InlineData("If: { when: $Ticks > 1, do: { Say: a }, else: { Job: { name: b, ticks: 2 } } }", "/ +b / -b / a")]
    [InlineData("Parallel: [Say: a, Job: b, Not: { Job: { name: c, ticks: 3 } }]", "/ a +b +c / / -c -b")]
    [InlineData("Race: [Job: a, Wait: 0.03]", "/ +a / / -a")]
    [InlineData("[WaitUntil: $Ticks >= 3, Say: a]", "/ / / a")]
    [InlineData("RandomChoice: { weights: [0, 1, 99], do: [Say: a, Say: b, $Ticks < 0] }", "/ b / b / b")]
    [InlineData("[ForEach: { in: $Toys, item: $toy, do: { Say: $toy } }, Wait]", "/ ball wool / /")]
    [InlineData("[$n += $Ticks, $Ticks = $n * 2, Say: $n]", "/ 1 / 4 / 13")]
    [InlineData(
        "[$way = ./Paw - $self, $way *= 2, Say: $way, Near: { target: ./Paw, within: 1 }, Wait]",
        "/ <2,0,0> / /"
    )]
    [InlineData("[Trees/Greeting, Trees/Greeting: { word: $Ticks, times: 2 }, Wait]", "/ hello 1 1 / /")]
    public void NodesRunInTheirOrder(string root, string expected)
    {
        var diary = Spawn($"root:\n  {root}");
        Step(3);
        Assert.Equal(expected, diary.Text);
    }

    [Fact]
    public void EachCopyHasItsOwnVariablesNodesAndServices()
    {
        var template = Load(
            "variables: { word: hi, spot: ~ }\nroot: [Trees/Greeting, $count += 1, Point: $spot, Wait]",
            "{ times: 2, spot: Paw }"
        );
        using var container = new Container(binder => binder.Instance("injected"));
        foreach (var x in (float[])[0, 5])
        {
            var copy = container.Instantiate(template, new Placement(Position: new Vector3(x, 0, 0)));
            Step();
            Assert.Equal($"/ hi hi injected@{x + 1}", copy.RequireComponent<Diary>().Text);
            Assert.Equal(1, copy.RequireComponent<TreeOwner>().GetVariable<int>("count"));
        }
    }

    [Fact]
    public void AnEventIsKeptUntilItIsSeenOnce()
    {
        var diary = Spawn(
            "root: [Job: { name: a, ticks: 2 }, Repeat: [OnEvent: { event: Hit, value: $v, sender: $s }, Say: $v, Say: $s]]"
        );
        diary.RequireComponent<TreeOwner>().SendEvent("Hit", 7f, diary);
        Step(3);
        Assert.Equal($"/ +a / -a 7 {diary.Node.Name} /", diary.Text);
    }

    [Fact]
    public void AThrowingTaskIsNamedAndCanStillBeStopped()
    {
        var owner = Spawn("root:\n  Parallel: [Job: a, Point: none]").RequireComponent<TreeOwner>();
        owner.Start(ticksItself: false);
        Assert.Throws<InvalidOperationException>(owner.Tick);
        Assert.Equal(("Test", "Point at line 2"), (owner.LastNode!.TreeName, owner.LastNode.Name));

        owner.Node.SetActive(false);
        Assert.Equal("+a -a", owner.RequireComponent<Diary>().Text);
    }

    [Theory]
    [InlineData("root: Dance", "no TreeNode called 'Dance'")]
    [InlineData("root: { Job: { speed: 1 } }", "Job has no 'speed'")]
    [InlineData("root: { Say: $wrod }", "$wrod")]
    [InlineData("root: { Point: ./Tail }", "needs a node 'Tail'")]
    [InlineData("root: { Wait: $Toys }", "cannot be both")]
    [InlineData("root: { Trees/Greeting: { wrod: a } }", "no variable 'wrod'")]
    [InlineData("root: $a plus 1", "is not like")]
    [InlineData("root: Trees/Test", "Trees/Test")]
    public void MistakesAreFoundOnLoading(string tree, string message) =>
        Assert.Contains(message, Assert.Throws<ContentException>(() => Load(tree)).Message);

    private static Node Load(string tree, string variables = "{}") =>
        AssetLibrary
            .FromText(
                ("Trees/Test.tree.yaml", tree),
                ("Trees/Greeting.tree.yaml", Greeting),
                (
                    "Cat.prefab.yaml",
                    $$"""
                    components:
                      Diary:
                      TreeOwner: { tree: Trees/Test, startsItself: true, variables: {{variables}} }
                    children:
                      Paw: { position: [1, 0, 0] }
                    """
                )
            )
            .Get<Node>("Cat.prefab");

    private static Diary Spawn(string tree) => Load(tree).Clone().RequireComponent<Diary>();

    private sealed class Diary : Component
    {
        public List<string> Lines { get; } = [];
        public string Text => string.Join(' ', Lines);

        [TreeProperty]
        public int Ticks { get; set; }

        [TreeProperty]
        public List<string> Toys { get; } = ["ball", "wool"];

        protected override void OnUpdate()
        {
            Ticks++;
            Lines.Add("/");
        }
    }

    private sealed class Say : InstantTask<Diary>
    {
        public Param<TreeValue> what;

        protected override void Execute() => Agent.Lines.Add(what.Value.ToString().Replace(" ", ""));
    }

    private sealed class Point : InstantTask<Diary>
    {
        public Param<Node> at;

        [Inject]
        private string? _service;

        protected override void Execute() => Agent.Lines.Add($"{_service}@{at.Required.Position.X}");
    }

    private sealed class Job : ActionTask<Diary>
    {
        public string name = "";
        public Param<int> ticks = 99;

        private int _left;

        protected override Status OnStart()
        {
            Agent.Lines.Add("+" + name);
            _left = ticks.Value;
            return Status.Running;
        }

        protected override Status OnUpdate() => --_left > 0 ? Status.Running : Status.Success;

        protected override void OnStop() => Agent.Lines.Add("-" + name);
    }
}
