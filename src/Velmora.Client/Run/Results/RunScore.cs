namespace Velmora.Client.Run.Results;

/// <summary>The score of a finished run, with the bonuses that only a win earns.</summary>
public readonly record struct RunScore(
    double Score,
    double TimeBonus = 0,
    double PerfectBonus = 0,
    double AccuracyBonus = 0,
    double SpecialAccuracyBonus = 0
)
{
    /// <summary>The whole number that the server is sent, and so the one that stars and records are judged on.</summary>
    public double Total => Math.Round(Score + (TimeBonus + PerfectBonus + AccuracyBonus) + SpecialAccuracyBonus);

    /// <summary>
    /// The score and each bonus as the whole points that they add to the rounded running sum, which is summed in the
    /// order of <see cref="Total"/>: rounded one by one, the parts could miss their rounded total by a point or two.
    /// </summary>
    public RunScore Lines
    {
        get
        {
            double[] running =
            [
                Score,
                Score + TimeBonus,
                Score + (TimeBonus + PerfectBonus),
                Score + (TimeBonus + PerfectBonus + AccuracyBonus),
                Score + (TimeBonus + PerfectBonus + AccuracyBonus) + SpecialAccuracyBonus,
            ];
            var whole = Array.ConvertAll(running, Math.Round);
            return new(whole[0], whole[1] - whole[0], whole[2] - whole[1], whole[3] - whole[2], whole[4] - whole[3]);
        }
    }

    public static RunScore OfWin(
        double score,
        float remainTime,
        IEnumerable<AdventureCatModel> deck,
        AdventureCatModel? leader,
        ConstantSheet constants
    )
    {
        var isUnhurt = deck.Sum(cat => cat.DamageReceived.Value) == 0;
        return new(
            score,
            score * remainTime / constants.GetFloat(GameConstants.TimeBonus),
            isUnhurt ? score * constants.GetFloat(GameConstants.PerfectBonus) : 0,
            Accuracy(leader?.AttackCount, GameConstants.AccuracyBonus),
            Accuracy(leader?.SpecialAttackCount, GameConstants.SpecialAccuracyBonus)
        );

        double Accuracy(Dictionary<string, bool>? attacks, GameConstants weight) =>
            attacks is { Count: > 0 }
                ? score * attacks.Values.Count(hasHit => hasHit) / attacks.Count * constants.GetFloat(weight)
                : 0;
    }
}
