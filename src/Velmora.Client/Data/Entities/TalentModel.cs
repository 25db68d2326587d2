/*
 * Holds a talent's level and unlock time, and derives from them and from the cat what can be
 * shown, unlocked and upgraded. InitProperties does the wiring, so the id, CatId and the injected
 * services must be in place before it runs. Unlocking is priced by the cat's next unlock step,
 * upgrading by this talent's own row at the next level. Both prices go through Holds, where a
 * missing one gives false.
 */
using Velmora.Engine.Rendering;

namespace Velmora.Client.Data.Entities;

/// <summary>One talent of one cat. It is unlocked first, then raised level by level with coins and crystals.</summary>
public sealed class TalentModel : SheetBackedModel
{
    private const string NextLevelColor = "<color=#85294B>";
    private const string LaterLevelColor = "<color=#B7B7B7>";
    private const string EndColor = "</color>";

    public readonly ReactiveProperty<string> CatId = new("");
    public readonly TimeModel UnlockedAt = new();

    /// <summary>0 while the talent is not learned.</summary>
    public readonly ReactiveProperty<int> Level = new();

    public DeferredProperty<bool> IsUnlocked { get; } = new();
    public DeferredProperty<bool> CanUpgrade { get; } = new();
    public DeferredProperty<bool> CanAffordUpgradeCoinCost { get; } = new();
    public DeferredProperty<bool> CanAffordUpgradeCrystalCost { get; } = new();
    public DeferredProperty<bool> CanAffordUnlockCatLevel { get; } = new();
    public DeferredProperty<bool> CanAffordUnlockCost { get; } = new();

    /// <summary>The cat level that the cat's next unlock step needs; the largest int after the last step.</summary>
    public DeferredProperty<int> NeedCatLevel { get; } = new();
    public DeferredProperty<float> CurrentDisplayValue { get; } = new();
    public DeferredProperty<float> NextDisplayValue { get; } = new();
    public DeferredProperty<string> DescriptionSkill { get; } = new();

    /// <summary>The factor on the cat's battle power; 1 until the talent is learned.</summary>
    public DeferredProperty<double> BattlePower { get; } = new();

    public TalentSheet.Row Row => _sheet.Talents.Find(Id.Value)!;

    public override bool IsValid => Row is not null;

    public CatModel Cat => _context.Cats.GetOrCreate(CatId.Value);
    public TalentSheet.Elem? CurrentElem => Row.GetCurrentLv(Level.Value);
    public TalentSheet.Elem? NextElem => Row.GetNextLv(Level.Value);
    public bool ShowDisplayNumbers => Row.Specifier is not ("NormalAttackUpgrade" or "SpecialUpgrade");
    public Observable<string> Name => _locale.GetTextObserver(Row.Name.Id);
    public Observable<string> Description => _locale.GetTextObserver(Row.Description.Id);
    public Observable<Sprite> Icon => _asset.LoadSprite(Row.Icon);
    public Observable<Sprite> IconBackground => _asset.LoadSprite(Row.IconBackground);

    /// <summary>
    /// For a passive talent the value is a bonus on the cat's own figure: 0 gives PassiveValue /
    /// 100 unchanged, and 1 gives twice that. Other types show the value as it is.
    /// </summary>
    public float FormatDisplayValue(float value) =>
        Row.Type == TalentType.Passive ? (value + 1) * (Cat.Row.PassiveValue / 100) : value;

    /// <summary>Line k of the text describes level k: the next level is highlighted, the later ones greyed.</summary>
    public string FormatSkillDescription(string text)
    {
        var lines = text.Split('\n');
        var next = Level.Value + 1;
        if (next >= lines.Length)
            return text;

        lines[next] = NextLevelColor + lines[next] + EndColor;
        if (next + 1 < lines.Length)
        {
            // One grey tag spans all the later lines: it opens here and closes at the end of the
            // last line, which may be this same line.
            lines[next + 1] = LaterLevelColor + lines[next + 1];
            lines[^1] += EndColor;
        }
        return string.Join('\n', lines);
    }

    public override void InitProperties()
    {
        // Looked up once and captured by most of the streams below, so a later change of CatId
        // does not rewire them.
        var cat = Cat;
        Derive(IsUnlocked, UnlockedAt.Select(static time => time.HasValue));
        // UnlockCount only triggers the new reading of the cat's next step. The largest int keeps
        // the level test below false once no step is left.
        Derive(NeedCatLevel, cat.UnlockCount.Select(_ => cat.NextTalentUnlockRow?.RequiredLevel ?? int.MaxValue));
        Derive(
            CanAffordUnlockCatLevel,
            cat.Level.CombineLatest(NeedCatLevel, static (level, needed) => level >= needed)
        );
        // A cat that is not owned yields no step, hence no price and a false flag, just as when
        // the steps have run out.
        Derive(
            CanAffordUnlockCost,
            cat.IsOwned.CombineLatest(cat.UnlockCount, (owned, _) => owned ? cat.NextTalentUnlockRow : null)
                .Switch(step => Holds(cat.TalentUnlockCrystal, step?.UnlockRequiredCrystal))
        );
        // Each change of level picks the next level's price afresh. At the top level NextElem is
        // null, so both cost flags, and with them CanUpgrade, turn false.
        Derive(CanAffordUpgradeCoinCost, Level.Switch(_ => Holds(cat.TalentUpgradeCoin, NextElem?.RequiredCoin)));
        Derive(
            CanAffordUpgradeCrystalCost,
            Level.Switch(_ => Holds(cat.TalentUpgradeCrystal, NextElem?.RequiredCrystal))
        );
        Derive(DescriptionSkill, Level.Switch(_ => DescribeSkill(cat.Row)));
        Derive(BattlePower, Level.Select(_ => CurrentElem?.BattlePower ?? 1));
        Derive(CurrentDisplayValue, Level.Select(_ => FormatDisplayValue(CurrentElem?.Value ?? 0)));
        Derive(NextDisplayValue, Level.Select(_ => FormatDisplayValue(NextElem?.Value ?? 0)));
        Derive(
            CanUpgrade,
            Observable
                .CombineLatest<bool>(cat.IsOwned, CanAffordUpgradeCoinCost, CanAffordUpgradeCrystalCost, IsUnlocked)
                .SelectAllTrue()
        );
    }

    // No price means that there is nothing left to buy.
    private Observable<bool> Holds(ItemSheet.Row item, double? price) =>
        price is null ? Observable.Return(false) : _context.CanAffordItemCost(item.Id, price);

    /// <summary>
    /// Only the two attack texts are coloured by level. InitProperties calls this again on each
    /// level change, because the formatting reads Level at that moment.
    /// </summary>
    private Observable<string> DescribeSkill(CatSheet.Row cat) =>
        Row.Type switch
        {
            TalentType.NormalAttack => _locale
                .GetTextObserver(cat.NormalAttackDescription.Id)
                .Select(FormatSkillDescription),
            TalentType.Special => _locale.GetTextObserver(cat.SpecialDescription.Id).Select(FormatSkillDescription),
            TalentType.Passive => _locale.GetTextObserver(cat.PassiveDescription.Id),
            _ => Observable.Return(""),
        };
}
