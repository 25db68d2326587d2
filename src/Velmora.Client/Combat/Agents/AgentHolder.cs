using System.Numerics;
using Velmora.Engine.Animation;

namespace Velmora.Client.Combat.Agents;

/// <summary>The look of an agent.</summary>
public class AgentHolder : Component
{
    public Animator? animator;
    public Node? attackPreviewPosition;

    public Node? character;

    public void SetSortingOrder(int sortingOrder) { }

    public virtual void LookAt(Vector3 targetPos) { }

    public void SetAlpha(float alpha) { }

    public void TargetFound() { }

    public void AnimatorSetTrigger(string trigger) => animator?.SetTrigger(trigger);

    public void AnimatorResetTrigger(string trigger) => animator?.ResetTrigger(trigger);

    public void AnimatorSetBool(string param, bool value) => animator?.SetBool(param, value);

    public void AnimatorSetInteger(string param, int value) => animator?.SetInteger(param, value);

    public void AnimatorForceStateTime(float time) => animator?.Seek(time);
}
