/*
 * Passes each change of the player's portrait id to the Portrait control, which looks up and draws
 * the picture.
 */
namespace Velmora.Client.Services.Profile;

/// <summary>The player's own portrait, kept current.</summary>
public sealed class PlayerIcon : BwUI
{
    public Portrait UI_Portrait = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    protected override void OnFirstFrame() => _model.User.UserPortrait.Subscribe(UI_Portrait.UpdateData).AddTo(this);
}
