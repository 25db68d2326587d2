/*
 * Presents a cat from its sheet id alone, so level, health and attack come from the first row of
 * its upgrade table and not from a model. OnPrepare looks up the sheet row that the other two
 * steps read and starts loading the skeleton. UpdateCombatAgent then fills in the figures from the
 * agent it is given, and OnShowing adds the effects, the name and the tap animation.
 */
using Velmora.Client.Combat.Agents;
using Velmora.Client.Town.Buildings;

namespace Velmora.Client.Cats;

/// <summary>Presents a cat that has just joined, as it is at its first level.</summary>
[Popup("UI/Town/CatInfoOnGainPopup.prefab")]
public sealed class CatInfoOnGainPopup : CatInfoPopupBase<string, Unit, CatInfoOnGainPopup>
{
    public Button BTN_SkeletonAnchor = null!;
    public Label TXT_CatName = null!;
    public Label TXT_Level = null!;
    public Label TXT_HpBeforeLevelUp = null!;
    public Label TXT_AtkBeforeLevelUp = null!;
    public Node VFX_UpgradeSuccess_Flash = null!;
    public Node VFX_UpgradeSuccess_Fireworks = null!;

    [Inject]
    private readonly Container _diContainer = null!;

    private CatSheet.Row _catData = null!;

    protected override void OnPrepare(AssetSync sync)
    {
        // Must be set before the skeleton is loaded, because UpdateCombatAgent reads it.
        _catData = _sheet.Cats.Get(_parameter);
        WhileShown(LoadSkeleton(_catData.Prefab, BTN_SkeletonAnchor.Node, sync));
    }

    protected override void UpdateCombatAgent(CombatAgent combatAgent, AssetSync sync)
    {
        // Figures are the agent's base times the row's power: a base health of 100 at power 1.5
        // gives 150 before formatting.
        var first = _catData.Upgrade.Row[0];
        WhileShown(_locale.LevelText(first.Level).SubscribeToText(TXT_Level));
        TXT_HpBeforeLevelUp.Text = (combatAgent.baseHealth * first.BattlePower).FormatBigNumber();
        TXT_AtkBeforeLevelUp.Text = (combatAgent.baseAbility * first.BattlePower).FormatBigNumber();
    }

    protected override void OnShowing()
    {
        _vfxList.Add(_diContainer.Instantiate(VFX_UpgradeSuccess_Fireworks, Node));
        _vfxList.Add(_diContainer.Instantiate(VFX_UpgradeSuccess_Flash, Node));
        TXT_CatName.Localize(_catData.Name.Id);
        WhileShown(BTN_SkeletonAnchor.OnClick(PlayRandomAnimation));
    }
}
