/*
 * Tells CurrencyPack to deal in soft currency and to write amounts through FormatBigNumber.
 */
namespace Velmora.Client.Shop.Offers;

/// <summary>A pack of gold.</summary>
public sealed class ShopCoinItem : CurrencyPack
{
    protected override RewardType Goods => RewardType.SoftCurrency;

    protected override string Format(double amount) => amount.FormatBigNumber();
}
