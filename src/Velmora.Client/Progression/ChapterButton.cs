/*
 * Draws one stage's button from its model and can be filled again with another stage. SetData
 * reads playability and clearance once, as they stand at the call, while stars and the perfect
 * mark stay subscribed and follow the model. Those subscriptions and the bubble's loading live in
 * one disposable set, emptied at the next SetData.
 */
using Velmora.Engine.Maths;

namespace Velmora.Client.Progression;

/// <summary>A stage on the chapter map. Its node takes the stage's id as its name, by which tutorials find it.</summary>
public sealed class ChapterButton : Component
{
    private const string EndlessNumber = "Unlimited";

    private static readonly Color IconColor = new(1, 1, 225 / 255f);
    private static readonly Color PerfectIconColor = new(165 / 255f, 165 / 255f, 165 / 255f);

    public Label stageNameText = null!;
    public Label stageLeftText = null!;
    public Node infiniteMark = null!;
    public Node? bubble;
    public Image[] stars = [];
    public Node OBJ_Stars = null!;
    public Node? OBJ_UnlockEffect;
    public Node OBJ_PerfectClear = null!;
    public Node OBJ_Icon = null!;

    private readonly CompositeDisposable _disposables = [];

    [Inject]
    private readonly AssetManager _asset = null!;

    [Inject]
    private readonly Container _container = null!;

    [Inject]
    private readonly Possession.Factory _possession = null!;

    public ChapterButton() => _disposables.AddTo(this);

    public Button Button => field ??= RequireComponent<Button>();

    public void SetData(StageModel data)
    {
        // Ends the previous stage's subscriptions and bubble loading first, so they can't write
        // into the button's new contents.
        _disposables.Clear();
        Node.Name = data.Id.Value;
        stageNameText.Localize(data.Row.Name.Id);

        var number = data.ChapterElem?.StageNumber ?? "";
        // An empty number hides both marks, "Unlimited" shows only the infinite mark, and another
        // text, such as "3", shows only the label.
        infiniteMark.SetActive(number == EndlessNumber);
        stageLeftText.SetActive(number is not ("" or EndlessNumber));
        stageLeftText.Text = number;

        var (canPlay, isCleared) = (data.CanPlay.Value, data.IsCleared.Value);
        RequireComponent<ButtonAnimation>().SetForceInactiveColor(!canPlay);
        // Only a cleared stage that can't be played again is disabled; a locked, uncleared one
        // looks inactive yet still takes clicks.
        Button.Interactable = canPlay || !isCleared;

        bubble.ClearChildren();
        if (!isCleared && bubble is not null && data.ChapterElem is { Bubble: { Length: > 0 } address })
            _asset.LoadTemplate($"{address}.prefab").Subscribe(each => ShowBubble(each, data.Row)).AddTo(_disposables);

        OBJ_Stars.SetActive(data.Row.AllowStarReward);
        data.Star.Subscribe(RefreshStars).AddTo(_disposables);
        data.PerfectClear.Subscribe(ShowPerfectClear).AddTo(_disposables);
    }

    public void SetActivateUnlockEffect(bool isActivate) => OBJ_UnlockEffect?.SetActive(isActivate);

    public void RefreshStars(int star)
    {
        // With star = 2, images 0 and 1 are on and the rest are off.
        foreach (var (index, image) in stars.Index())
            image.SetActive(index < star);
    }

    /// <summary>
    /// SetData subscribes this only when bubble is set, which is why the parent is not checked
    /// again here.
    /// </summary>
    private void ShowBubble(Node template, StageSheet.Row stage) =>
        _container
            .Instantiate(template, bubble!)
            .GetComponent<PossessionStaticPanel>()
            ?.UpdateData(_possession.CreateList(stage.Reward.Ref));

    private void ShowPerfectClear(bool isPerfect)
    {
        OBJ_Icon.GetComponent<Image>()?.Color = isPerfect ? PerfectIconColor : IconColor;
        OBJ_PerfectClear.SetActive(isPerfect);
    }
}
