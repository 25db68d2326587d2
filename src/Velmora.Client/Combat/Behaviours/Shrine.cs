/*
 * The first contact by a leader gives every template to its agent, then to its followers if
 * allParty is set, and puts out the glow. The caption comes from the leader's buffs alone.
 */
using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Buffs;

namespace Velmora.Client.Combat.Behaviours;

/// <summary>Gives buffs to the leader, or to the whole team, once.</summary>
public sealed class Shrine : Blessing
{
    public bool allParty;
    public Buff[] buffs = [];
    public Node? vfx;

    [Inject]
    private CombatManager _combatManager = null!;

    private bool buffReceived;

    protected override void Bless(CatController leader, CombatAgent agent)
    {
        if (buffReceived)
            return;

        // Set before any buff is given, so a later contact returns at once.
        buffReceived = true;
        var shown = GiveBuffs(agent);
        if (allParty)
        {
            foreach (var follower in leader.Followers.OfType<CombatAgent>().ToList())
                GiveBuffs(follower);
        }
        PutOut(vfx);
        if (shown is not null)
            _combatManager.ShowInfoCaption(shown);
    }

    /// <returns>The last that the player can see.</returns>
    private Buff? GiveBuffs(CombatAgent cat)
    {
        Buff? visible = null;
        foreach (var template in buffs)
        {
            // Buff.Apply gives null without an owner, so this node needs a StaticAgent for any
            // buff to land.
            var buff = Buff.Apply(cat, GetComponent<StaticAgent>(), template, cat.GetStat(CombatStat.ShrineEffeciency));
            if (buff is { isBuffVisibleToPlayerUI: true })
                visible = buff;
        }
        return visible;
    }
}
