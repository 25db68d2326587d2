/*
 * Announces an unlocked building, daily content, resource dungeon or hard mode, with one panel per
 * mode and a shared button that answers true. OnShowing switches the panels by the mode in the
 * parameters, then sets the button's text, and for a building also binds its image and name.
 */
namespace Velmora.Client.Progression.Tutorials;

/// <summary>The notice that something has been unlocked. It answers whether the player wants to go there.</summary>
[Popup("UI/Popup/MilestoneDialogPopup.prefab")]
public sealed class MilestoneDialogPopup : BwPopup<MilestoneDialogPopup.Parameters, bool, MilestoneDialogPopup>
{
    public Image IMG_Building = null!;
    public Button BTN_Ok = null!;
    public Label TXT_Ok = null!;
    public Label TXT_BuildingName = null!;
    public Label TXT_Resource_Desc = null!;
    public Node OBJ_Building = null!;
    public Node OBJ_Resource = null!;
    public Node OBJ_Daily = null!;
    public Node OBJ_Hard = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    /// <summary>
    /// A new mode needs a panel and a case in OnShowing, or the button keeps whatever text it had.
    /// </summary>
    public enum PopupMode
    {
        Building,
        Daily,
        Resource,
        HardMode,
    }

    protected override void OnShowing()
    {
        var mode = _parameter.Mode;
        // Each panel is set on or off, so none is left over from an earlier mode.
        OBJ_Building.SetActive(mode == PopupMode.Building);
        OBJ_Daily.SetActive(mode == PopupMode.Daily);
        OBJ_Resource.SetActive(mode == PopupMode.Resource);
        OBJ_Hard.SetActive(mode == PopupMode.HardMode);
        WhileShown(BTN_Ok.OnClick(() => Hide(true)));

        switch (mode)
        {
            case PopupMode.Building:
                // Only this mode reads Param. Level 0 means not yet built and offers building;
                // level 3, say, offers an upgrade. The level is read once, while image and name
                // stay subscribed.
                var building = _model.User.Buildings.GetOrCreate(_parameter.Param);
                TXT_Ok.Localize(building.Level.Value == 0 ? "T_Building_Build" : "T_Upgrade");
                WhileShown(
                    building.Image.SubscribeToImage(IMG_Building),
                    building.Name.SubscribeToText(TXT_BuildingName)
                );
                break;
            case PopupMode.Resource:
                TXT_Ok.Localize("T_Explore");
                TXT_Resource_Desc.Localize("T_Tutorial_Resource_Dungeons_Unlocked");
                break;
            case PopupMode.Daily or PopupMode.HardMode:
                TXT_Ok.Localize("T_Go");
                break;
        }
    }

    public sealed class Parameters
    {
        public PopupMode Mode;

        /// <summary>The building's id.</summary>
        public string Param = "";
    }
}
