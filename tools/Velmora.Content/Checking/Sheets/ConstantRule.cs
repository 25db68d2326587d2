/*
 * Walks the GameConstants and GameCurves enums, not the sheets, so that a key without a row is
 * noticed. InspectConstant picks one test per key, from the sheet the key refers to or from the
 * group it is listed in. InspectCurve tests a curve's points in order. Faults are collected
 * through Require, so one bad key does not stop the others from being checked.
 */
using System.Globalization;
using Velmora.Core.Data.Sheets;
using Velmora.Core.Data.Tables;
using static Velmora.Core.Data.Sheets.GameConstants;

namespace Velmora.Content.Checking.Sheets;

/// <summary>Every constant and curve has a usable row: the game reads 0 for a missing one, and divides by some.</summary>
public sealed class ConstantRule : SheetRule
{
    /// <summary>
    /// These need only a row; their values are not tested.
    /// </summary>
    private static readonly GameConstants[] Texts =
    [
        GoogleMarketURL,
        AppleMarketURL,
        NewsURL,
        CustomerServiceEmail,
        CustomerServicePlayerInfo,
    ];

    private static readonly GameConstants[] Counts =
    [
        MaxStamina,
        StaminaChargeInterval,
        MaxDeckCount,
        MaxCatCount,
        PlayerNameLengthMax,
        IdleRewardInterval,
        IdleRewardStackMax,
        WheelMax,
        DailyDungeonRewardLimit,
        RestartTimeMin,
    ];

    /// <summary>
    /// Unlike the counts, these may be fractions: 0.5 passes, 0 does not.
    /// </summary>
    private static readonly GameConstants[] Divisors = [TimeBonus, ReviveTimer];

    protected override void Inspect()
    {
        foreach (var key in Enum.GetValues<GameConstants>())
            InspectConstant(key);
        foreach (var key in Enum.GetValues<GameCurves>())
            InspectCurve(key);
    }

    /// <summary>
    /// The first branch that fits decides, so a key gets at most one fault. A new enum member that
    /// is put in no group must be a number. NumberStyles.Number takes "-1.5" and "1,000" but no
    /// exponent, so "1e3" fails.
    /// </summary>
    private void InspectConstant(GameConstants key)
    {
        if (Sheets.Constants.Find(key) is not { } row)
            Require(false, null, $"the constant {key} has no row");
        else if (SheetNamedBy(key) is { } target)
            Require(target.FindByText(row.Value) is not null, row, $"{target.Name} has no row '{row.Value}'");
        else if (Counts.Contains(key))
            Require(row.ValueInt > 0, row, $"{key} must be a whole number above 0");
        else if (Divisors.Contains(key))
            Require(row.ValueFloat > 0, row, $"{key} must be above 0");
        else if (!Texts.Contains(key))
            Require(
                float.TryParse(row.Value, NumberStyles.Number, CultureInfo.InvariantCulture, out _),
                row,
                $"{key} must be a number"
            );
    }

    /// <summary>
    /// A key listed here holds the id of a row in that sheet; null sends it on to the tests by
    /// group.
    /// </summary>
    private Sheet? SheetNamedBy(GameConstants key) =>
        key switch
        {
            InitialRewardId => Sheets.Rewards,
            InitialTeamPreset => Sheets.CatTeamPresets,
            InitialPortrait => Sheets.Portraits,
            SuperPassRewardMailMessage => Sheets.Localization,
            SuperPassSkipCost or WheelCost => Sheets.Costs,
            UnlockCatbox or UnlockDailyReward or UnlockDailyDungeon or UnlockResourceStage or UnlockHardMode =>
                Sheets.Stages,
            _ => null,
        };

    private void InspectCurve(GameCurves key)
    {
        var curve = Sheets.FloatCurves.Find(key);
        Require(curve is { Count: > 0 }, curve, $"the curve {key} has no points");
        // A missing or empty curve was reported just above, and a single point has no neighbour to
        // compare with. Past this line the curve has at least two points, which the index ^2 below
        // relies on.
        if (curve is not { Count: > 1 })
            return;

        // Each point is paired with the next, and equal keys fail too: 0, 5, 5 is reported at the
        // third point.
        foreach (var (before, point) in curve.Zip(curve.Skip(1)))
            Require(before.Key < point.Key, point, "the keys of a curve must rise");
        // The last two values must be equal: 1, 2, 2 passes and 1, 2, 3 does not.
        if (key == GameCurves.ChainBonus)
            Require(curve[^1].Value == curve[^2].Value, curve[^1], "ChainBonus must end flat, or it grows without end");
    }
}
