using Velmora.Client.Town.Buildings;

namespace Velmora.Client.Cats.Talents;

/// <summary>The wording that a talent's slot and its popups share.</summary>
public static class TalentTexts
{
    /// <summary>The cat level that unlocks the next talent; a dash when no level will.</summary>
    public static Observable<string> NeededLevelText(this LocaleManager locale, TalentModel talent) =>
        talent.NeedCatLevel.Switch(level => level == int.MaxValue ? Observable.Return("-") : locale.LevelText(level));
}
