/*
 * Applies its buff to the target in the owner's name, after starting an optional sound through the
 * owner's combat manager. A hit without an owner does nothing beyond the check for an infinite
 * buff.
 */
using System.Numerics;
using Velmora.Client.Combat.Buffs;
using Velmora.Engine.Audio;
using Velmora.Engine.Templates;

namespace Velmora.Client.Combat.Effects;

/// <summary>Puts a timed buff on the target.</summary>
public sealed class ApplyBuff : Effect
{
    private const float SoundTime = 10;

    [MainField]
    public Buff buff = null!;
    public AudioSource? buffSFX;
    public bool showInfoCaption;

    /// <summary>A stat of the owner that scales the buff.</summary>
    public string multiplierStat = "";

    public override void ApplyToTarget(in EffectParameter data)
    {
        if (buff.IsInfinite)
            Log.Error($"No duration for buff {buff.Node.Name}");
        if (data.owner is not { } owner)
            return;

        if (buffSFX is not null)
        {
            var sfx = owner.combatManager.Spawn(buffSFX, Vector3.Zero, Quaternion.Identity);
            sfx.Play();
            owner.combatManager.Despawn(sfx.Node, SoundTime);
        }

        // Without a named stat the multiplier is 1, so the buff keeps its plain strength;
        // otherwise it is the owner's stat at this moment.
        var applied = Buff.Apply(
            data.target,
            owner,
            buff,
            multiplierStat.Length > 0 ? owner.GetStat(multiplierStat) : 1
        );
        // The pattern also fails when Apply returns null, so no caption is shown then.
        if (showInfoCaption && applied is { isBuffVisibleToPlayerUI: true })
            applied.Target.combatManager.ShowInfoCaption(applied);
    }
}
