/*
 * Plays a fight between two teams of cats from the waiting phase to its end. It first makes sure
 * that nobody is hurt while both leaders hold, then waits for the hold to end and has the rival
 * leader use its special.
 */
using Velmora.Client.Combat.Agents;
using Velmora.Testing;
using Velmora.Testing.Runs;

namespace Velmora.Client.Tests.Combat;

public sealed class FriendlyFightTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void BothTeamsHoldUntilTheWordAndThenFightItOut()
    {
        var run = _game.StartFriendlyFight();
        var rival = run.EnemyLeader.Value!;
        List<CombatAgent> all = [.. run.Cats, .. run.Enemies];
        _game.Advance(1.5f);
        Assert.True(rival.IsHolding && run.CatLeader.Value!.IsHolding);
        Assert.All(all, cat => Assert.True(cat.IsFullHealth()));

        _game.WaitUntil(() => !rival.IsHolding, 2, "the word");
        rival.CombatAgent!.Charge();
        // The special counts as used once its energy is gone, and only then is the aim worth
        // reading.
        _game.WaitUntil(() => !rival.CombatAgent!.CanUseSpecial, 5, "the rival's special");
        // The aim may be up to 0.5 off, as the target can move on after it was chosen.
        Assert.Equal(
            rival.CombatAgent!.GetCurrentTarget()!.Node.Position,
            rival.SkillPosition,
            (a, b) => (a - b).Length() < 0.5f
        );
        _game.PlayOut();
    }
}
