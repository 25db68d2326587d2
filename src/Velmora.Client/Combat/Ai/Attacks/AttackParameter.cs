using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Ai.Attacks;

/// <summary>One attack of a kind of agent, as a tree keeps it in a variable. Times are at speeds of 1.</summary>
[TemplateData]
public sealed class AttackParameter
{
    public string AnimTrigger = "";
    public float Cooldown;

    /// <summary>The wind-up before the delivery.</summary>
    public float Delay;
    public float Recover;
    public Node? DeliveryTemplate;
    public Node? SpawnAt;
    public Node? AttackPreview;
}
