using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>The steps by which a cat unlocks talents, keyed from 0.</summary>
public sealed class TalentUnlockSheet : Sheet<int, TalentUnlockSheet.Row>
{
    public Row? GetCurrentStep(int step) => step == 0 ? null : Find(step);

    public Row? GetNextStep(int step) => step + 1 < Count ? Find(step + 1) : null;

    public sealed class Row : SheetRow<int>
    {
        public int RequiredLevel { get; init; }
        public double UnlockRequiredCrystal { get; init; }
    }
}
