namespace Velmora.Client.Run.Requests;

/// <summary>Tries one cat out, with every talent at its highest level.</summary>
public sealed class RoomLoadRequest_CatTest : StageRequest
{
    public RoomLoadRequest_CatTest(SheetContainer sheet, CatSheet.Row cat, double battlePower)
        : base(GameMode.CatTest, sheet, TestStage)
    {
        var record = Borrow(cat, battlePower);
        foreach (var talent in cat.TalentSet.Row.Arr.Select(slot => slot.Talent.Row))
            record.TalentStats[talent.Specifier] = talent.Arr[^1].Value;
        Deck = [record];
    }
}
