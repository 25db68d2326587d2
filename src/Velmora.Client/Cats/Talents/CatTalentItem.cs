/*
 * Binds one talent to a slot and hands the caller a single disposable that ends the bindings. The
 * pictures, texts and lock states pass through the given AssetSync, while the upgrade indicator
 * and the tap are bound directly. A tap reaches Open, which picks the popup by the talent's state.
 */
namespace Velmora.Client.Cats.Talents;

/// <summary>One talent of a cat. A tap opens the popup that unlocks it, or the one that raises it.</summary>
[AutoMapping]
public sealed class CatTalentItem : BwUI
{
    public Image IMG_Icon = null!;
    public Image IMG_BG = null!;
    public Image IMG_Lock = null!;
    public Image IMG_LockOpen = null!;
    public Button BTN_Info = null!;
    public Label TXT_NeedLevel = null!;
    public Label TXT_Level = null!;
    public Node OBJ_Locked = null!;
    public Node OBJ_Unlocked = null!;
    public Node OBJ_Indicator = null!;

    [Inject]
    private readonly CatTalentUpgradePopup.Loader _upgradePopup = null!;

    [Inject]
    private readonly CatTalentUnlockPopup.Loader _unlockPopup = null!;

    /// <summary>
    /// The slot does not keep the result, so the caller must dispose it before binding another
    /// talent; otherwise both would write to the same nodes and a tap would open two popups.
    /// </summary>
    public IDisposable UpdateData(TalentModel talent, bool immutable, AssetSync sync) =>
        Disposable.Combine(
            talent.Icon.SyncWith(sync).SubscribeToImage(IMG_Icon),
            talent.IconBackground.SyncWith(sync).SubscribeToImage(IMG_BG),
            talent.Level.Select(level => $"{level}/{talent.Row.Count}").SyncWith(sync).SubscribeToText(TXT_Level),
            talent
                .Cat.IsOwned.CombineLatest(talent.IsUnlocked, (isOwned, isUnlocked) => (isOwned, isUnlocked))
                .SyncWith(sync)
                .Subscribe(state =>
                {
                    // For a cat that is not owned neither pattern matches, so both nodes are
                    // hidden.
                    OBJ_Locked.SetActive(state is (true, false));
                    OBJ_Unlocked.SetActive(state is (true, true));
                }),
            talent.CanAffordUnlockCatLevel.SyncWith(sync).Subscribe(ShowLock),
            _locale.NeededLevelText(talent).SyncWith(sync).SubscribeToText(TXT_NeedLevel),
            talent.CanUpgrade.SubscribeToActive(OBJ_Indicator),
            BTN_Info.OnClick(() => Open(talent, immutable))
        );

    private void ShowLock(bool isOpen)
    {
        IMG_LockOpen.SetActive(isOpen);
        IMG_Lock.SetActive(!isOpen);
        TXT_NeedLevel.SetActive(!isOpen);
    }

    private void Open(TalentModel talent, bool immutable)
    {
        // Read at the tap, so a talent unlocked since the binding goes to the upgrade popup.
        if (talent.IsUnlocked.Value)
            _upgradePopup.Show(new(talent, immutable));
        else
            _unlockPopup.Show(new(talent, immutable));
    }
}
