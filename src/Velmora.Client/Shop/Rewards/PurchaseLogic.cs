namespace Velmora.Client.Shop.Rewards;

/// <summary>Tests, prices and makes purchases.</summary>
public sealed class PurchaseLogic(ModelContainer model)
{
    public bool CheckStamina(int stamina) => model.User.Stamina.Value >= stamina;

    public Task<RewardPackageDto?> Purchase(string purchaseId) => Task.FromResult<RewardPackageDto?>(null);

    public bool IsPossiblePurchase(string purchaseId) => true;

    public bool CheckEnoughCurrency(CostSheet.Row cost) => model.User.SoftCurrency.Value >= cost.GetSC();
}
