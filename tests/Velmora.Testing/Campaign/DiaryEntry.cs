using System.Globalization;

namespace Velmora.Testing.Campaign;

/// <summary>One run of a <see cref="Campaigner"/>.</summary>
/// <param name="Attempt">Counts this stage's runs from 1.</param>
/// <param name="Levels">Of the team, the leader first.</param>
/// <param name="Waited">For stamina, before the run.</param>
public sealed record DiaryEntry(
    string StageId,
    int Attempt,
    IReadOnlyList<int> Levels,
    double Power,
    double RecommendedPower,
    Outcome Outcome,
    TimeSpan Played,
    TimeSpan Waited
)
{
    public const string Heading =
        "stage                    try  levels              power/asked  end   health   score  stars  played  waited";

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            @"{0,-24} {1,3}  {2,-18} {3,6:0}/{4,-5:0}  {5,-4}  {6,6:0%}  {7,6:0}  {8,-5}  {9,6:m\:ss}  {10,2:0} min",
            StageId,
            Attempt,
            string.Join(' ', Levels),
            Power,
            RecommendedPower,
            Outcome.Won ? "won" : "lost",
            Outcome.Health,
            Outcome.Score,
            new string('*', Outcome.Stars),
            Played,
            Waited.TotalMinutes
        );
}
