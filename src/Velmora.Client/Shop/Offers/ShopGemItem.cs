/*
 * Tells CurrencyPack to deal in hard currency, with amounts as whole numbers in invariant digits.
 */
namespace Velmora.Client.Shop.Offers;

/// <summary>A pack of gems.</summary>
public sealed class ShopGemItem : CurrencyPack
{
    protected override RewardType Goods => RewardType.HardCurrency;

    protected override string Format(double amount) => amount.RoundToInt().ToString(CultureInfo.InvariantCulture);
}
