/*
 * Follows a single hit through the stages that alter it, and then the effects of hits on critical
 * chance, score and alertness. The tests use the three motionless rats from Begin and strike them
 * through Hit, calling TakeDamage directly only where a hit must be silent. In the first test the
 * steps build on each other, so each expected value includes the damage of the steps before it.
 */
using R3;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Display;
using Velmora.Core.Data.Sheets;
using Velmora.Engine.Scenes;

namespace Velmora.Client.Tests.Combat;

public sealed class DamageTests : FightTest
{
    [Fact]
    public void AHitPassesEfficiencyThenShieldOrCap()
    {
        Begin("juniper");
        var rat = Rats[0];
        var full = rat.MaxHealth.Value;

        // Efficiency drops by half, so a hit of 20 takes 10, and the text shows the reduced
        // number.
        rat.AddStat(CombatStat.PhysicalEffeciency, -0.5f);
        Hit(rat, 20, Leader);
        Assert.Equal(full - 10, rat.CurrentHealth.Value);
        Assert.Equal("10", Scene.FindComponent<DamageText>()!.textMesh.Text);

        // A shield of 3 swallows the whole hit of 100. It falls to 0, and nothing spills over into
        // health.
        rat.CurrentShield.Value = 3;
        Hit(rat, 100, Leader);
        Assert.Equal((0, full - 10), (rat.CurrentShield.Value, rat.CurrentHealth.Value));

        // The cap is now a quarter of full health, so the huge hit takes 0.25 of full on top of
        // the 10 already lost.
        rat.AddStat(CombatStat.MaximumDamageCap, -0.75f);
        Hit(rat, 9999, Leader);
        Assert.Equal(full * 0.75 - 10, rat.CurrentHealth.Value, 3);

        // Doubling the power doubles current health along with the maximum: 2 * (0.75 * full - 10)
        // is 1.5 * full - 20.
        rat.SetBattlePower(2);
        Assert.Equal(full * 1.5 - 20, rat.CurrentHealth.Value, 3);
    }

    [Fact]
    public void InvincibilityProtectsOnlyCats()
    {
        Begin("juniper");
        Leader.invincible = Rats[0].invincible = true;

        Hit(Leader, 10, Rats[0]);
        Hit(Rats[0], 10, Leader);

        Assert.Equal((true, false), (Leader.IsFullHealth(), Rats[0].IsFullHealth()));
    }

    [Fact]
    public void TheFirstHitsBonusOutlastsSilentDamage()
    {
        Begin("juniper");
        Leader.AddStat(CombatStat.FirstHitCriticalChance, 0.5f);

        // With damageEffect off the hit does not use up the bonus, so the chance stays at 0.1 +
        // 0.5. The ordinary hit after it brings the chance back to 0.1.
        Rats[0].TakeDamage(1, DamageType.None, false, false, damageEffect: false, Leader, "");
        Assert.Equal(0.6f, Leader.GetCriticalChance(Rats[0]), 3);
        Hit(Rats[0], 1, Leader);
        Assert.Equal(0.1f, Leader.GetCriticalChance(Rats[0]), 3);
    }

    [Fact]
    public void KillsScoreByTheChainAndOnlyOnce()
    {
        Begin("juniper");
        var sheets = Game.Resolve<SheetContainer>();
        var chain = sheets.FloatCurves.Find(GameCurves.ChainBonus)!;

        // Deals a fatal hit from inside the notification of the first one, so two hits meet on one
        // death. Take(1) keeps the fatal hit from setting off another.
        using var echo = Rats[0].WhenDamaged.Take(1).Subscribe(_ => Hit(Rats[0], 9999, Leader));
        Hit(Rats[0], 1, Leader);
        Hit(Rats[1], 9999, Leader, special: true);
        // This death has no killer, so it adds neither score nor a link to the chain, and both
        // counters stay at 2.
        Rats[2].TriggerDeath();

        var special = sheets.Constants.GetFloat(GameConstants.SpecialAttackBonus);
        Assert.Equal(100 * (chain.Evaluate(1) + chain.Evaluate(2) * special), Run.KillScore.Value, 2);
        Assert.Equal((2, 2), (Run.ChainCounter.Value, Run.Deck["juniper"].EnemyKilled.Value));
    }

    [Fact]
    public void AnAlertSpreadsFromNeighbourToNeighbour()
    {
        Begin("juniper");
        // The rats are placed 2 apart. The first reaches only the second, and the third, 4 away,
        // can learn of the leader only through the one between them.
        Rats.ForEach(rat => rat.aggroPropagationRange = 2);

        Rats[0].SetCurrentTarget(Leader);
        Game.Step(3);

        Assert.All(Rats, rat => Assert.Same(Leader, rat.GetCurrentTarget()));
    }
}
