using System.Numerics;

namespace Velmora.Client.Combat.Agents;

/// <summary>The look of a long creature, which has one picture for coming and one for going.</summary>
public sealed class SnakeAgentHolder : AgentHolder
{
    public Node? frontImage;
    public Node? backImage;

    public override void LookAt(Vector3 targetPos)
    {
        base.LookAt(targetPos);
        if (character is null || frontImage is null || backImage is null || targetPos.Z == Node.Position.Z)
            return;

        var comes = targetPos.Z < Node.Position.Z;
        frontImage.SetActive(comes);
        backImage.SetActive(!comes);
    }
}
