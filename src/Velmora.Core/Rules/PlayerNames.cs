using System.Globalization;
using Velmora.Core.Data;
using Velmora.Core.Data.Annotations;
using Velmora.Core.Data.Sheets;

namespace Velmora.Core.Rules;

/// <summary>The form that a player's name must have, and the price of changing it.</summary>
public static class PlayerNames
{
    [RowId(typeof(CostSheet))]
    public const string RenameCost = "PlayerRename";

    public static bool IsWellFormed(SheetContainer sheets, string? name) =>
        !string.IsNullOrEmpty(name)
        && name.Length >= sheets.Constants.GetInt(GameConstants.PlayerNameLengthMin)
        && name.Length <= sheets.Constants.GetInt(GameConstants.PlayerNameLengthMax)
        && name.All(c => char.IsLetterOrDigit(c) || char.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark);
}
