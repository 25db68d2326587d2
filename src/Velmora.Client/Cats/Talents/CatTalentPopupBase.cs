/*
 * Binds the parts that the talent popups have in common, and lends its subclasses ShowCost, the
 * network and the talent. OnPrepare makes the shared bindings; the unlock and upgrade popups add
 * their own in OnShowing. Because Parameters is nested in a generic class, each popup has a
 * parameter type of its own.
 */
using Velmora.Client.Net;

namespace Velmora.Client.Cats.Talents;

/// <summary>What the two talent popups share: the talent's picture and name, and what it does.</summary>
public abstract class CatTalentPopupBase<T> : BwPopup<CatTalentPopupBase<T>.Parameters, Unit, T>
    where T : CatTalentPopupBase<T>
{
    public Image IMG_BG = null!;
    public Image IMG_Icon = null!;
    public Label TXT_Name = null!;
    public Label TXT_Desc = null!;
    public Label TXT_Desc_Skill = null!;
    public ScrollView OBJ_Desc_Skill = null!;

    [Inject]
    protected readonly NetworkLogic _network = null!;

    [Inject]
    private readonly Possession.Factory _possession = null!;

    protected TalentModel Talent => _parameter.TalentModel;

    protected override void OnPrepare(AssetSync sync) =>
        WhileShown(
            Talent.Icon.SyncWith(sync).SubscribeToImage(IMG_Icon),
            Talent.IconBackground.SyncWith(sync).SubscribeToImage(IMG_BG),
            Talent.Name.SubscribeToText(TXT_Name),
            Talent.Description.SubscribeToText(TXT_Desc),
            Talent.DescriptionSkill.Subscribe(UpdateSkillDescription)
        );

    /// <summary>Hides the cell when there is no price.</summary>
    protected void ShowCost(PossessionItem cell, ItemSheet.Row item, double? price)
    {
        // Null means no price, and the cell's content is then left as it was; a price of 0 still
        // shows the cell.
        cell.SetActive(price is not null);
        if (price is { } amount)
            cell.UpdateData(_possession.Create(CostType.Item, item.Id, amount));
    }

    private void UpdateSkillDescription(string text)
    {
        OBJ_Desc_Skill.SetActive(text != "");
        TXT_Desc_Skill.Text = text;
        // A new text starts from position 1, wherever the last one had been scrolled to.
        OBJ_Desc_Skill.NormalizedPosition = 1;
    }

    /// <param name="Immutable">For looking only.</param>
    public sealed record Parameters(TalentModel TalentModel, bool Immutable);
}
