/*
 * Draws an untried child by weight, ticks it and draws again unless it succeeds or runs, until
 * none is left to draw. A running child stays in _current, so the next tick resumes it without a
 * new draw.
 */
using Velmora.Engine.Maths;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Trees.Nodes;

/// <summary>A selector that tries its children in a random order.</summary>
internal sealed class RandomChoice : Composite
{
    private bool[] _tried = [];
    private int _current;

    /// <summary>One for each child; a missing one is 1.</summary>
    [Field]
    private float[] Weights { get; set; } = [];

    internal override void Attach() => _tried = new bool[Do.Length];

    protected override Status Run(bool isStarting)
    {
        if (isStarting)
        {
            Array.Clear(_tried);
            _current = Draw();
        }
        for (; _current >= 0; _current = Draw())
        {
            if (Do[_current].Tick() is (Status.Success or Status.Running) and var status)
                return status;
            _tried[_current] = true;
        }
        return Status.Failure;
    }

    private int Draw()
    {
        var (drawn, total) = (-1, 0f);
        for (var i = 0; i < Do.Length; i++)
        {
            var weight =
                _tried[i] ? 0
                : i < Weights.Length ? Weights[i]
                : 1;
            total += weight;
            // Each child replaces the earlier pick with the chance weight / total so far, which
            // makes one pass enough. With weights 1 and 3, the second takes over in 3 of 4 draws.
            // A tried child weighs 0 and is not picked, so -1 remains once all are tried.
            if (Dice.Value * total < weight)
                drawn = i;
        }
        return drawn;
    }
}
