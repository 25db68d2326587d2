namespace Velmora.Engine.Animation;

/// <summary>One test of a parameter. <paramref name="Test"/> is '=', '!' for unequal, '&lt;' or '&gt;'.</summary>
internal readonly record struct Condition(int Parameter, char Test, float Value)
{
    public bool Holds(float[] values) =>
        Test switch
        {
            '=' => values[Parameter] == Value,
            '<' => values[Parameter] < Value,
            '>' => values[Parameter] > Value,
            _ => values[Parameter] != Value,
        };
}
