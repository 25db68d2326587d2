using Velmora.Client.Run;
using Velmora.Client.Run.Results;
using Velmora.Core.Data.Sheets;
using Velmora.Testing.Runs;

namespace Velmora.Testing.Campaign;

/// <summary>How a run went under auto control.</summary>
/// <param name="Health">The least share of its health that the leader had.</param>
public sealed record Outcome(bool Won, float Health, double Score, int Stars)
{
    /// <summary>Plays the run that has just begun until it is won or the leader falls.</summary>
    public static Outcome OfRun(HeadlessGame game)
    {
        var run = game.Resolve<AdventureModel>();
        var (leader, health) = (run.Leader(), 1f);
        game.PlayUntil(() =>
        {
            health = MathF.Min(health, leader.HealthRatio.CurrentValue);
            return run.IsStageFinished.Value || leader.IsDead.Value;
        });
        if (leader.IsDead.Value)
            return new(false, 0, run.Score.Value, 0);

        var constants = game.Resolve<SheetContainer>().Constants;
        var score = RunScore
            .OfWin(run.Score.Value, run.RemainTime.Value, run.Deck.Values, run.GetCatModel(leader), constants)
            .Total;
        return new(true, health, score, run.StageRow is { AllowStarReward: true } stage ? stage.GetStar(score) : 0);
    }
}
