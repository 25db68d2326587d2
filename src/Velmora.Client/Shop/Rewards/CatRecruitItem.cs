/*
 * Init starts Deal and returns at once, so each card of a deal runs its own timeline. Deal waits
 * for the card's turn, flies it in with its cat's figure, and ends there for a new cat. For a
 * duplicate it shrinks the card, swaps the cat for the coins, and grows it again.
 */
using System.Numerics;
using Velmora.Engine.Animation;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Shop.Rewards;

/// <summary>One cat's card. It flies to its place and flips; a cat that the player already had then turns into coins.</summary>
[AutoMapping]
public sealed class CatRecruitItem : BwUI
{
    private const float DuplicateTime = 1;
    private const float TurnTime = 0.25f;

    public Label TXT_Name = null!;
    public PossessionItem UI_PossessionItem = null!;
    public Node OBJ_NewCat = null!;

    /// <summary>Has a face for each rarity, under the rarity's name.</summary>
    public Node OBJ_Faces = null!;
    public UiRect skeletonAnchor = null!;
    public UiRect animationAnchor = null!;
    public Node catInfoAnchor = null!;
    public float skeletonMaxHeight = 2;
    public float waitTimePerItem = 0.3f;
    public float loadTime = 0.2f;
    public float scaleTime = 0.2f;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly Possession.Factory _possession = null!;

    public void Init(int index, RewardDto reward) => Deal(index, reward).Forget();

    private async Task Deal(int index, RewardDto reward)
    {
        UI_PossessionItem.SetActive(false);
        // Original is set only for a duplicate: it then names the cat, while the reward itself
        // names the item given instead.
        OBJ_NewCat.SetActive(reward.Original is null);
        animationAnchor.SetActive(false);
        // Without a row for the cat the card stays hidden.
        if (_sheet.Cats.Find((reward.Original ?? reward).Specifier) is not { } cat)
            return;

        // At 0.3 seconds per item, card 0 starts at once and card 4 after 1.2 seconds.
        await Wait.RealSeconds(waitTimePerItem * index, this);
        FlyIn();
        UpdateCat(cat);
        if (reward.Original is null || _sheet.Items.Find(reward.Specifier) is not { } coin)
            return;

        catInfoAnchor.TweenScale(0, TurnTime).After(DuplicateTime).Eased(Ease.InQuad);
        // The shrinking starts after 1 second and takes 0.25, so after 1.25 the scale has reached
        // 0 and the swap goes unseen.
        await Wait.RealSeconds(DuplicateTime + TurnTime, this);
        UpdateCatCoin(cat, coin);
        Tween.Kill(catInfoAnchor);
        catInfoAnchor.TweenScale(1, TurnTime).Eased(Ease.InQuad);
    }

    private void FlyIn()
    {
        // The parent's position in this card's own space: the flight starts there and ends at
        // zero, the card's place.
        var middle = Node.InverseTransformPoint(Node.Parent!.Position);
        animationAnchor.SetActive(true);
        animationAnchor.AnchoredPosition = new(middle.X, middle.Y);
        animationAnchor.Node.LocalScale = Vector3.Zero;
        // The card stays at scale zero for loadTime, which gives the figure some time to load.
        animationAnchor.Node.TweenScale(1, scaleTime).After(loadTime).Eased(Ease.OutBack);
        animationAnchor.TweenAnchoredPosition(Vector2.Zero, scaleTime).After(loadTime).Eased(Ease.OutQuad);
    }

    private void UpdateCat(CatSheet.Row catRow)
    {
        OBJ_Faces.SelectChild(catRow.Rarity.Row.Id.ToString());
        TXT_Name.Localize(catRow.Name.Id);
        _asset.LoadCatFigure(catRow.Prefab).Subscribe(UpdateSkeletonTemplate).AddTo(this);
    }

    /// <summary>A cat that the player has already turns into its coins, which show in its place.</summary>
    private void UpdateCatCoin(CatSheet.Row catRow, ItemSheet.Row itemRow)
    {
        skeletonAnchor.SetActive(false);
        TXT_Name.Localize(itemRow.Name.Id);
        UI_PossessionItem.SetActive(true);
        // The number of coins comes from the cat's row, not from the reward.
        UI_PossessionItem.UpdateData(_possession.Create(RewardType.Item, itemRow.Id, catRow.DuplicateConvertCount));
    }

    /// <summary>
    /// A figure without an Animator is shown all the same, only without the trigger.
    /// </summary>
    private void UpdateSkeletonTemplate(Node template) =>
        AssetManager
            .LoadSkeletonOnUI(template, skeletonAnchor, skeletonMaxHeight)
            .GetComponent<Animator>()
            ?.SetTrigger("Victory");
}
