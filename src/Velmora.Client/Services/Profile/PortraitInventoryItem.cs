/*
 * Draws one portrait of the grid and offers one of two actions. An acquired portrait can be
 * clicked to wear it through the network, while a locked one shows a button that explains which
 * achievement awards it. The states are subscriptions to the models, so they follow an acquisition
 * or a change of portrait.
 */
using Velmora.Client.Net;

namespace Velmora.Client.Services.Profile;

/// <summary>A portrait to put on or, while it is locked, to ask about.</summary>
public sealed class PortraitInventoryItem : InventoryItem<PortraitModel>
{
    public Button BTN_Info = null!;
    public Button BTN_HowTo = null!;
    public Node OBJ_Checkbox = null!;
    public Node OBJ_NewIndicator = null!;
    public Portrait UI_Portrait = null!;

    [Inject]
    private readonly NetworkLogic _network = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly AlertPopup.Loader _alertPopup = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    public Task ChangePortrait(string id) => _network.ChangePortrait(id);

    public void ShowHowToGet(string id)
    {
        // One achievement has several steps, each with its own portrait. The step that awards this
        // one supplies the goal for the description; without such a step no alert appears.
        var achievement = _sheet.Achievements.FindByPortrait(id);
        if (achievement?.FirstOrDefault(step => step.Portrait.Id == id) is { } step)
            _alertPopup.Show(_locale.GetText(achievement.Description.Id, step.Goal));
    }

    protected override void Refresh()
    {
        // Read once and captured by the handlers below, which therefore act on the portrait shown
        // at this refresh.
        var id = Data.Id.Value;
        UI_Portrait.UpdateData(id);
        Data.IsAcquired.SubscribeToInteractable(BTN_Info).AddTo(_disposables);
        Data.IsAcquired.Select(isAcquired => !isAcquired).SubscribeToActive(BTN_HowTo).AddTo(_disposables);
        Data.IsAcquired.CombineLatest(Data.IsNew, (isAcquired, isNew) => isAcquired && isNew)
            .SubscribeToActive(OBJ_NewIndicator)
            .AddTo(_disposables);
        _model.User.UserPortrait.Select(worn => worn == id).SubscribeToActive(OBJ_Checkbox).AddTo(_disposables);
        BTN_Info.OnClick(() => ChangePortrait(id)).AddTo(_disposables);
        BTN_HowTo.OnClick(() => ShowHowToGet(id)).AddTo(_disposables);
    }
}
