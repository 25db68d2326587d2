using Velmora.Client.Cats.Team;

namespace Velmora.Client.Town.Inhabitants;

/// <summary>The notice that a villager has come home. It closes itself a little after it is confirmed.</summary>
[Popup("UI/Popup/VillagerRescuePopup.prefab")]
public sealed class VillagerRescuePopup : BwPopup<ChapterSheet.Row, Unit, VillagerRescuePopup>
{
    private const float LingerSeconds = 2;

    public Button BTN_Confirm = null!;

    [Inject]
    private readonly TeamLevelUpPopup.Loader _teamLevelUpPopup = null!;

    public override void Close() => Hide(Unit.Default);

    public async Task Claim()
    {
        BTN_Confirm.Interactable = false;
        await Wait.RealSeconds(LingerSeconds, this);
        await Wait.Until(() => !_teamLevelUpPopup.IsShowing, this);
        Close();
    }

    protected override void OnShowing()
    {
        BTN_Confirm.Interactable = true;
        WhileShown(BTN_Confirm.OnClick(Claim));
    }
}
