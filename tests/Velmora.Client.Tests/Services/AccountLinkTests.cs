/*
 * Checks what happens when a guest links a profile that already belongs to another account. The
 * constructor brings the game to the open question and leaves the link task pending. Each test
 * then answers by tapping a button and runs the task to its end, comparing the current account
 * with the two noted at the start.
 */
using Velmora.Client.Net;
using Velmora.Client.Services;
using Velmora.Client.Services.Accounts;
using Velmora.Client.Shell.Ui.Dialogs;
using Velmora.Testing;

namespace Velmora.Client.Tests.Services;

/// <summary>A guest who tries to link the profile that an earlier player of this computer has linked.</summary>
public sealed class AccountLinkTests : IDisposable
{
    private const FirebaseAuthProviderType Provider = FirebaseAuthProviderType.Google;

    private readonly HeadlessGame _game = new();
    private readonly (string Account, string Identity) _owner;
    private readonly (string Account, string Identity) _guest;
    /// <summary>
    /// Ends with true when the player switched to the other account, and with false when they
    /// stayed.
    /// </summary>
    private readonly Task<bool> _link;

    public AccountLinkTests()
    {
        _game.EnterTown();
        // Current is read twice around the collision: first it is the owner, afterwards the guest.
        _owner = Current;
        _link = _game.CollideWithOwnProfile(Provider);
        _guest = Current;
    }

    private (string, string) Current =>
        (_game.Resolve<NetworkLogic>().UserID, _game.Resolve<FirebaseLogic>().GetIdToken());

    /// <summary>
    /// Star is also the profile tapped in the sign-in popup, so both must name the same one.
    /// </summary>
    private string? ProfileOwner =>
        _game.Resolve<IdentityStore>().OwnerOf(new(FirebaseLogic.GetProviderId(Provider)!, "Star"));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Switching_adopts_the_other_account()
    {
        _game.Tap("BTN_RemoteAccount");

        Assert.True(_game.Run(_link));
        Assert.Equal(_owner, Current);
    }

    [Fact]
    public void A_switch_that_fails_is_reported_and_keeps_the_current_account()
    {
        // Without this sign-in the switch cannot go through, and the error comes out of the link
        // task.
        _game.Resolve<ISignInProviders>().SignOut(Provider);
        _game.Tap("BTN_RemoteAccount");

        Assert.Throws<InvalidOperationException>(() => _game.Run(_link));
        _game.WaitFor<AlertPopup>();
        Assert.Equal(_guest, Current);
        Assert.False(_game.Resolve<NetworkProcessingUI>().IsShowing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Staying_moves_the_profile_unless_its_sign_in_is_cancelled(bool signsIn)
    {
        _game.Tap("BTN_LocalAccount");
        _game.WaitFor<LocalSignInPopup>();
        if (signsIn)
            _game.Tap("Profiles/Star");
        // When no profile was tapped, closing the popup is what cancels the sign-in.
        _game.ClosePopups();

        Assert.False(_game.Run(_link));
        Assert.Equal(_guest, Current);
        // The task gives false either way; only the profile's owner tells the two cases apart.
        Assert.Equal(signsIn ? _guest.Identity : _owner.Identity, ProfileOwner);
    }
}
