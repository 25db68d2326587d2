namespace Velmora.Client.Combat.Effects;

/// <summary>Shows or hides the joystick and the special button.</summary>
public sealed class EnableJoystick : Effect
{
    public bool enableJoystick;

    public override void ApplyToTarget(in EffectParameter data) =>
        (data.target ?? data.owner)?.combatManager.EnableJoystick(enableJoystick);
}
