namespace Velmora.Client.Progression;

/// <summary>The features that a cleared stage unlocks. Each is known by the constant that names its stage.</summary>
public sealed class FeatureGates(
    ModelContainer model,
    SheetContainer sheet,
    LocaleManager locale,
    AlertPopup.Loader alertPopup
)
{
    public ReadOnlyReactiveProperty<bool> IsOpen(GameConstants feature) => StageOf(feature).IsCleared;

    /// <summary>Whether the player may go in. One who may not is told which stage to clear.</summary>
    public bool TryEnter(GameConstants feature)
    {
        var stage = StageOf(feature);
        if (!stage.IsCleared.Value)
            alertPopup.Show(locale.GetText("T_UnlockCondition_Stage", stage.StageName));
        return stage.IsCleared.Value;
    }

    private StageModel StageOf(GameConstants feature) =>
        model.User.Stages.GetOrCreate(sheet.Constants.GetString(feature)!);
}
