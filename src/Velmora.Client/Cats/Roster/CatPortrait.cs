using Velmora.Client.Town.Buildings;

namespace Velmora.Client.Cats.Roster;

/// <summary>A cat's face in the frame of its rarity, with its role, its level and its news.</summary>
[AutoMapping]
public sealed class CatPortrait : BwUI
{
    public Image IMG_Glow = null!;
    public Image IMG_Cat = null!;
    public Image IMG_Role = null!;
    public Label TXT_Level = null!;

    /// <summary>Has a child for each rarity, named after it.</summary>
    public Node OBJ_Borders = null!;
    public Node OBJ_Level = null!;
    public Node OBJ_NewIndicator = null!;
    public Node OBJ_LevelUpIndicator = null!;
    public bool enableIndicator = true;

    private readonly SerialDisposable _bindings = new();

    // Not left to the creation step: a portrait may be filled and destroyed without ever having been active.
    public CatPortrait() => _bindings.AddTo(this);

    /// <summary>Without a cat, the portrait stays as it is.</summary>
    public void SetData(CatModel? cat)
    {
        if (cat is null)
            return;

        OBJ_Borders.SelectChild(cat.Row.Rarity.Row.Id.ToString());
        _bindings.Disposable = Disposable.Combine(
            cat.Icon.SubscribeToImage(IMG_Cat),
            cat.RoleIcon.SubscribeToImage(IMG_Role),
            cat.Level.Switch(_locale.LevelText).SubscribeToText(TXT_Level),
            cat.IsOwned.SubscribeToActive(OBJ_Level),
            cat.IsOwned.SubscribeToActive(IMG_Glow),
            enableIndicator
                ? Observable
                    .CombineLatest<bool>(cat.IsOwned, cat.IsNew, cat.CanUpgrade, cat.CanUpgradeTalent)
                    .Subscribe(flags => UpdateIndicator(flags[0], flags[1], flags[2], flags[3]))
                : Disposable.Empty
        );
    }

    public void UpdateIndicator(bool isOwned, bool isNew, bool canUpgrade, bool canUpgradeTalent)
    {
        OBJ_NewIndicator.SetActive(isOwned && isNew);
        OBJ_LevelUpIndicator.SetActive(isOwned && !isNew && (canUpgrade || canUpgradeTalent));
    }
}
