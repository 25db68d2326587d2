namespace Velmora.Client.Run;

/// <summary>One cat of a run's deck: what it entered with, its health and its statistics.</summary>
public sealed class AdventureCatModel
{
    public readonly ReactiveProperty<double> DamageGiven = new();
    public readonly ReactiveProperty<double> DamageReceived = new();
    public readonly ReactiveProperty<double> EnemyKilled = new();

    public string Id { get; set; } = "";
    public int Level { get; set; }

    /// <summary>The name of the cat's object template.</summary>
    public string Template { get; set; } = "";
    public double BattlePower { get; set; }
    public float HealthRatio { get; set; } = 1;

    /// <summary>What the learned talents add, by the name of the stat.</summary>
    public Dictionary<string, float> TalentStats { get; set; } = [];

    /// <summary>The normal attacks by delivery id; true once the attack has hit.</summary>
    public Dictionary<string, bool> AttackCount { get; set; } = [];
    public Dictionary<string, bool> SpecialAttackCount { get; set; } = [];

    public static AdventureCatModel FromCatModel(CatModel cat)
    {
        var record = new AdventureCatModel
        {
            Id = cat.Id.Value,
            Level = cat.Level.Value,
            Template = cat.Row.Prefab,
            BattlePower = cat.BattlePower.Value,
        };
        foreach (var talent in cat.Talents.Values)
        {
            if (talent.CurrentElem is { } level)
                record.TalentStats[talent.Row.Specifier] = level.Value;
        }
        return record;
    }

    /// <summary>The record as it stands now, without its listeners.</summary>
    public AdventureCatModel Clone() =>
        new()
        {
            Id = Id,
            Level = Level,
            Template = Template,
            BattlePower = BattlePower,
            HealthRatio = HealthRatio,
            TalentStats = new(TalentStats),
            AttackCount = new(AttackCount),
            SpecialAttackCount = new(SpecialAttackCount),
            DamageGiven = { Value = DamageGiven.Value },
            DamageReceived = { Value = DamageReceived.Value },
            EnemyKilled = { Value = EnemyKilled.Value },
        };
}
