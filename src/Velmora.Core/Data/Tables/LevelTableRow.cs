namespace Velmora.Core.Data.Tables;

/// <summary>A row with one element for each level, the first being level 1.</summary>
public abstract class LevelTableRow<TElem> : SheetRow<string, TElem>
    where TElem : SheetElem
{
    /// <summary>The element of this level; nothing below level 1.</summary>
    public TElem? GetCurrentLv(int level) => level <= 0 ? null : this[level - 1];

    /// <summary>The element of the level after this one; nothing at the top.</summary>
    public TElem? GetNextLv(int level) => level < Count ? this[level] : null;
}
