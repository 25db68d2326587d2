namespace Velmora.Client.Combat.Buffs;

/// <summary>Only a name, a look and a duration, for trees and other buffs to go by.</summary>
public sealed class NullBuff : Buff
{
    protected override void Apply() { }
}
