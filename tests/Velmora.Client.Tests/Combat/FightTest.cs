/*
 * Base for tests that need a running fight under their control. A derived test calls one of the
 * Begin methods before it touches Run, Rats or Leader, and then deals damage with Hit and moves
 * time on through Game. The game belongs to the test instance and ends with it.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Run;
using Velmora.Engine.Trees;
using Velmora.Testing;
using Velmora.Testing.Runs;

namespace Velmora.Client.Tests.Combat;

/// <summary>A real room in which nobody acts until a test says so.</summary>
public abstract class FightTest : IDisposable
{
    protected HeadlessGame Game { get; } = new();
    protected AdventureModel Run { get; private set; } = null!;
    protected List<CombatAgent> Rats { get; private set; } = [];
    protected CombatAgent Leader => Run.Leader();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// A null attacker stands for damage that nobody dealt, so no agent gets credit for it.
    /// </summary>
    protected static void Hit(CombatAgent victim, double damage, CombatAgent? by, bool special = false) =>
        victim.TakeDamage(damage, DamageType.Physical, false, special, true, by, "");

    protected void Begin(params string[] team) => Begin(Game.StartTrial(Skirmish.Room, team, power: 1, auto: false));

    /// <summary>Puts three rats that stand still beyond the cats' sight.</summary>
    protected void Begin(AdventureModel run)
    {
        Run = run;
        // The list keeps the order of these positions, from left to right and 2 apart, and tests
        // rely on it.
        Rats = Game.FightRats(new Vector3(-2, 0, 7), new Vector3(0, 0, 7), new Vector3(2, 0, 7));
        // The rats' trees run for this long before they are stopped.
        Game.Advance(0.6f);
        Rats.ForEach(rat => rat.RequireComponent<TreeOwner>().Stop());
    }
}
