using Velmora.Engine.Maths;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Trees.Nodes;

/// <summary>
/// The action behind <c>$count = 0</c> and <c>$way = $there - $self</c>. Sums with a vector or an object on the left
/// are sums of positions, and <c>$angle = -30 to 30</c> draws a random number.
/// </summary>
internal sealed class Assign : InstantTask
{
    public static readonly string[] Operators = ["+", "-", "*", "/", "to"];

    [Field]
    private Output<TreeValue> Variable { get; set; }

    [Field]
    private Param<TreeValue> Left { get; set; }

    [Field]
    private string Operator { get; set; } = "";

    [Field]
    private Param<TreeValue> Right { get; set; }

    protected override void Execute() => Variable.Set(Combine(Left.Value, Right.Value));

    private TreeValue Combine(TreeValue left, TreeValue right) =>
        (Operator, left.IsSpatial || (left.IsEmpty && right.IsSpatial)) switch
        {
            ("+", true) => TreeValue.From(left.Vector + right.Vector),
            ("-", true) => TreeValue.From(left.Vector - right.Vector),
            ("*", true) => TreeValue.From(left.Vector * (float)right.Number),
            ("/", true) => TreeValue.From(left.Vector / (float)right.Number),
            ("+", _) => TreeValue.From(left.Number + right.Number),
            ("-", _) => TreeValue.From(left.Number - right.Number),
            ("*", _) => TreeValue.From(left.Number * right.Number),
            ("/", _) => TreeValue.From(left.Number / right.Number),
            ("to", _) => TreeValue.From(Dice.Range((float)left.Number, (float)right.Number)),
            _ => left,
        };
}
