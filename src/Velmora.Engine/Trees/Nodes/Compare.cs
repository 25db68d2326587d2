/*
 * Reads both operands at each check and compares them by sameness, by number or, with any other
 * operator, by the truth of the left one alone.
 */
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Trees.Nodes;

/// <summary>The condition behind <c>$count &lt; 3</c>, and behind a lone <c>$flag</c>.</summary>
internal sealed class Compare : ConditionTask
{
    public static readonly string[] Operators = ["==", "!=", "<", "<=", ">", ">="];

    [Field]
    private Param<TreeValue> Left { get; set; }

    [Field]
    private string Operator { get; set; } = "";

    [Field]
    private Param<TreeValue> Right { get; set; }

    protected override bool Check()
    {
        var (left, right) = (Left.Value, Right.Value);
        // Ordering looks at numbers only: a list counts as its length and a vector as 0, so two
        // vectors pass "<=" but not "<".
        return Operator switch
        {
            "==" => left.IsSameAs(right),
            "!=" => !left.IsSameAs(right),
            "<" => left.Number < right.Number,
            "<=" => left.Number <= right.Number,
            ">" => left.Number > right.Number,
            ">=" => left.Number >= right.Number,
            _ => left.As<bool>(),
        };
    }
}
