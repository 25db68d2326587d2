using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Flow;

/// <summary>Notes the game time, for <see cref="TimePassed"/>.</summary>
public sealed class SetTime : InstantTask
{
    public Output<float> target;

    public override string Summary => $"{target} = Current Time";

    protected override void Execute() => target.Set(GameTime.Now);
}
