/*
 * Fills one row of the statistics from the run's deck. Index picks the cat by position, and each
 * figure is printed above its share of the sum over the whole deck. An index past the end of the
 * deck gives an empty name and zeros.
 */
namespace Velmora.Client.Run.Results;

/// <summary>One cat's row of the run statistics: each figure with its share of the team's.</summary>
public sealed class GamePlayStatItem : BwUI
{
    public Label TXT_CatName = null!;
    public Label TXT_DamageGiven = null!;
    public Label TXT_DamageReceived = null!;
    public Label TXT_EnemyKilled = null!;

    /// <summary>The cat's position in the run's deck.</summary>
    public int Index;

    [Inject]
    private readonly AdventureModel _adventureModel = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    public AdventureCatModel? Cat => _adventureModel.Deck.Values.ElementAtOrDefault(Index);

    public void SetData()
    {
        TXT_CatName.Text = Cat is { } cat ? _locale.GetText(_sheet.Cats.Find(cat.Id)?.Name.Id) ?? cat.Id : "";
        TXT_DamageGiven.Text = Describe(static record => record.DamageGiven.Value);
        TXT_DamageReceived.Text = Describe(static record => record.DamageReceived.Value);
        TXT_EnemyKilled.Text = Describe(static record => record.EnemyKilled.Value);
    }

    private string Describe(Func<AdventureCatModel, double> figure)
    {
        var value = Cat is { } cat ? figure(cat) : 0;
        // Testing for zero first avoids dividing zero by zero when no cat has scored. A cat with
        // 30 of the team's 120 gets 25; shares are rounded one by one, so three equal cats show 33
        // each.
        var percent = value == 0 ? 0 : (value / _adventureModel.Deck.Values.Sum(figure) * 100).RoundToInt();
        return $"{value.FormatBigNumber()}\n{percent}%";
    }
}
