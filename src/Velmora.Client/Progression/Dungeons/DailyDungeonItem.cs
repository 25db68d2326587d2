/*
 * Binds a banner to one dungeon's model, so that name, pictures, countdown and open state follow
 * the model by themselves. The same countdown serves both states: FormatTime words it as time left
 * or as time until the start.
 */
namespace Velmora.Client.Progression.Dungeons;

/// <summary>A dungeon's banner, with the time until it closes or opens.</summary>
[AutoMapping]
public sealed class DailyDungeonItem : BwUI
{
    public Image IMG_Banner = null!;
    public Image IMG_Icon = null!;
    public Image[] IMG_Disabled = [];
    public Image IMG_Timer = null!;
    public Image IMG_Lock = null!;
    public Label TXT_Timer = null!;
    public Label TXT_Title = null!;

    [Inject]
    private readonly DailyDungeonStagePopup.Loader _stagePopup = null!;

    private DailyDungeonModel _dungeon = null!;

    /// <summary>
    /// The subscriptions last as long as the item and are not cleared here, so an item takes one
    /// model for its life. The field is set first because FormatTime reads it.
    /// </summary>
    public void SetModel(DailyDungeonModel model)
    {
        _dungeon = model;
        model.Name.SubscribeToText(TXT_Title).AddTo(this);
        model.BannerImage.SubscribeToImage(IMG_Banner).AddTo(this);
        model.RewardIcon.SubscribeToImage(IMG_Icon).AddTo(this);
        _locale.ToTimeFormat(model.RemainingTime, formatter: FormatTime).SubscribeToText(TXT_Timer).AddTo(this);
        model.IsAvailable.Subscribe(ShowOpen).AddTo(this);
        RequireComponent<Button>().OnClick(() => _stagePopup.Show(model.Id.Value)).AddTo(this);
    }

    private string FormatTime(string time) =>
        _dungeon.IsAvailable.Value
            ? $"{_locale.GetText("T_TimeLeft")} {time}"
            : _locale.GetText("T_DailyDungeon_StartsIn", time);

    /// <summary>
    /// A closed dungeon can't be tapped, so the stage popup opens from here only while the dungeon
    /// is available.
    /// </summary>
    private void ShowOpen(bool isOpen)
    {
        RequireComponent<Button>().Enabled = isOpen;
        IMG_Timer.SetActive(isOpen);
        IMG_Lock.SetActive(!isOpen);
        foreach (var veil in IMG_Disabled)
            veil.SetActive(!isOpen);
    }
}
