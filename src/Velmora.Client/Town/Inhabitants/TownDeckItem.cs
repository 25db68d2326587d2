/*
 * Keeps one cat's figure in step with a deck slot. Three SerialDisposables hold the slot's stream,
 * the upgrade hint and the pending figure load; assigning to one disposes what it held, so SetData
 * can be called repeatedly. Each cat refreshes the hint, while a figure is loaded only when none
 * is standing.
 */
using System.Numerics;
using Velmora.Client.Cats.Decks;
using Velmora.Engine.Animation;
using Velmora.Engine.Maths;

namespace Velmora.Client.Town.Inhabitants;

/// <summary>One slot of the team in town: its cat's figure, which sparkles while the cat can be improved.</summary>
public sealed class TownDeckItem : Component
{
    public float catScale = 1;
    public Node LevelEffect = null!;

    private readonly SerialDisposable _deck = new();
    private readonly SerialDisposable _upgradeHint = new();
    private readonly SerialDisposable _figureLoad = new();

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly AssetManager _assetManager = null!;

    private Figure? _skeleton;
    private CatModel? _catModel;

    /// <summary>Follows one slot of the current deck of a type.</summary>
    public void SetData(DeckType deckType, int index) =>
        _deck.Disposable = _model.User.GetContext().CatInSlot(deckType, index).Subscribe(SetData);

    public void SetData(CatModel? cat)
    {
        // The null test is needed because an empty slot compared with no current cat would count
        // as unchanged. The same row keeps its figure, and another row clears it.
        if (cat?.Row != _catModel?.Row || cat is null)
            RemoveCat();
        if (cat is not { IsValid: true })
            return;

        _catModel = cat;
        _upgradeHint.Disposable = cat
            .CanUpgrade.CombineLatest(cat.CanUpgradeTalent, static (level, talent) => level || talent)
            .SubscribeToActive(LevelEffect);
        if (_skeleton is null)
            _figureLoad.Disposable = _assetManager.LoadCatFigure(cat.Row.Prefab).Subscribe(Place);
    }

    public void RemoveCat()
    {
        // Dropping the load first keeps a late template from being placed in a slot that has just
        // been emptied.
        _upgradeHint.Disposable = _figureLoad.Disposable = null;
        LevelEffect.SetActive(false);
        _skeleton?.Node.Destroy();
        (_skeleton, _catModel) = (null, null);
    }

    protected override void OnCreated() => Disposable.Combine(_deck, _upgradeHint, _figureLoad).AddTo(this);

    private void Place(Node template)
    {
        _skeleton = template.GetComponentInChildren<Figure>(includeInactive: true)!.Clone(Node);
        _skeleton.Node.LocalPosition = Vector3.Zero;
        _skeleton.Node.LocalRotation = Quaternion.Identity;
        _skeleton.Node.LocalScale = new Vector3(catScale);

        var animator = _skeleton.RequireComponent<Animator>();
        animator.UsesRealTime = true;
        animator.Advance(0);
        // A random start between 0 and 1 keeps neighbouring figures from moving in step.
        animator.Seek(Dice.Range(0f, 1f));
    }
}
