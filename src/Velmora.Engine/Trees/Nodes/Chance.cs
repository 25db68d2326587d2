using Velmora.Engine.Maths;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Trees.Nodes;

/// <summary>Holds with a probability from 0 to 1.</summary>
internal sealed class Chance : ConditionTask
{
    [Field]
    private Param<float> Probability { get; set; }

    protected override bool Check() => Dice.Value < Probability.Value;
}
