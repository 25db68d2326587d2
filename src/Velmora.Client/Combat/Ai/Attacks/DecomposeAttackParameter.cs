using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Deliveries;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Attacks;

/// <summary>Unpacks an attack, with its times scaled by the agent's speeds of the moment.</summary>
public sealed class DecomposeAttackParameter : InstantTask<CombatAgent>
{
    /// <summary>Slows add up without limit, and a wait worked out from a speed of 0 would outlast them all.</summary>
    private const float LeastSpeed = 0.1f;

    public Param<AttackParameter> target;
    public Output<string> animTrigger;
    public Output<float> cooldown;
    public Output<float> delay;
    public Output<float> recover;
    public Output<Delivery> delivery;
    public Output<Node> spawnAt;
    public Output<Node> attackPreview;

    public override string Summary => $"Decompose {target}";

    protected override void Execute()
    {
        var attack = target.Required;
        var moveSpeed = MathF.Max(Agent.MoveSpeed, LeastSpeed);
        animTrigger.Set(attack.AnimTrigger);
        cooldown.Set(attack.Cooldown / MathF.Max(Agent.GetStat(CombatStat.NormalAttackSpeed), LeastSpeed));
        delay.Set(attack.Delay / moveSpeed);
        recover.Set(attack.Recover / moveSpeed);
        delivery.Set(attack.DeliveryTemplate?.GetComponent<Delivery>());
        spawnAt.Set(attack.SpawnAt);
        attackPreview.Set(attack.AttackPreview);
    }
}
