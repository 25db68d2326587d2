namespace Velmora.Client.Combat.Ai.Attacks;

/// <summary>Launches a delivery at an agent. Without one it does nothing, and still succeeds.</summary>
public sealed class AttackTarget : LaunchTask
{
    public override string Summary => $"Launch {delivery} to {currentTarget}";

    protected override void Execute()
    {
        if (currentTarget.Value is { } victim)
            Launch(victim.Node.Position);
    }
}
