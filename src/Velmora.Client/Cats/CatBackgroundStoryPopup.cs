/*
 * Starts loading the cat's icon while the popup is prepared and sets the story text when it shows,
 * both from the sheet row of the cat passed in.
 */
namespace Velmora.Client.Cats;

/// <summary>Where a cat comes from.</summary>
[Popup("UI/Town/CatBackgroundStoryPopup.prefab")]
public sealed class CatBackgroundStoryPopup : BwPopup<CatModel, Unit, CatBackgroundStoryPopup>
{
    public Image IMG_Cat = null!;
    public Label TXT_Message = null!;

    protected override void OnPrepare(AssetSync sync) => WhileShown(ShowSprite(IMG_Cat, _parameter.Row.Icon, sync));

    protected override void OnShowing() => TXT_Message.Localize(_parameter.Row.BackgroundStory.Id);
}
