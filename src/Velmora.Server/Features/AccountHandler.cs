/*
 * Creates accounts, opens sessions and ties outside identities to players through credentials kept
 * in AccountStore. Signup makes and saves a player and issues a secret; Login exchanges that
 * secret for an access token after catching up idle rewards and mail. Load finds a player by
 * identity and issues another secret, while Link binds an identity to a player who is already
 * known. The identity paths share FindHolder to look up the present holder, and Signup and Link
 * both write through Bind.
 */
using Velmora.Server.Players;
using Velmora.Server.Storage;

namespace Velmora.Server.Features;

/// <summary>Sign-up, login, and the identities by which an account is found again.</summary>
internal sealed class AccountHandler(AccountStore store)
{
    public AuthSignupResponse Signup(RuleContext context, AuthSignupRequest request)
    {
        // The name is checked first, so a refused one ends the call before a service number is
        // asked for or a player is built.
        var name = ProfileHandler.RequireName(context.Sheets, request.UserName);
        var player = NewPlayer.Create(context, Guid.NewGuid().ToString("N"), store.NextServiceNo(), name);
        if (request.AuthType != AuthType.Guest)
        {
            // This has to come before Bind, which does not itself ask whether another player holds
            // the identity. Guests skip both steps and are reachable by their secret alone.
            Refusal.Unless(
                FindHolder(request.AuthType, request.AuthToken) is null,
                Errors.IdentityInUse,
                "The identity already has an account."
            );
            Bind(player, request.AuthType, request.AuthToken);
        }
        store.Save(player.State);
        return new AuthSignupResponse
        {
            UserId = player.User.Id,
            Secret = store.Issue(CredentialKind.Secret, player.User.Id),
        };
    }

    public AuthLoginResponse Login(RuleContext context, AuthLoginRequest request)
    {
        var state = store.FindByCredential(CredentialKind.Secret, request.Secret);
        // An unknown secret gives a null state, and null differs from the user id sent, so one
        // test refuses both an unknown secret and a secret of another player, with the same
        // answer.
        if (state?.User.Id != request.UserId)
            throw Refusal.AccessDenied();

        var player = new Player(context, state);
        // The longest absence that is rewarded is one interval times the stack limit: an interval
        // of 600 seconds and a limit of 12 would give 7200 seconds, or two hours.
        var idleLimit =
            TimeSpan.FromSeconds(player.Constant(GameConstants.IdleRewardInterval))
            * player.Constant(GameConstants.IdleRewardStackMax);
        // CatchUp runs while the record still holds the previous claim time; moving the time to
        // now first would hide how long the player was away.
        var idleReward = player.CatchUp(idleLimit, request.PaidBuildings);
        player.User.IdleRewardClaimedAt = player.Now;
        player.OpenAchievements();
        MailHandler.Deliver(player);
        store.Save(state);

        // Set after the save: the token is stored as a hash only.
        player.User.AccessToken = store.Issue(CredentialKind.AccessToken, player.User.Id);
        return new AuthLoginResponse
        {
            User = player.User,
            AutoCollectReward = idleReward.Reward.Items.Count > 0 ? idleReward : null,
        };
    }

    /// <summary>The identity token alone vouches for this call: on first play there is no access token yet.</summary>
    public AuthLoadaccountResponse Load(RuleContext context, AuthLoadaccountRequest request)
    {
        // A guest type or an identity without a holder gets an empty response, not a refusal.
        if (FindHolder(request.AuthType, request.AuthToken) is not { } state)
            return new AuthLoadaccountResponse();

        // The first secret cannot be read back from its hash; it stays valid beside the new one.
        return new AuthLoadaccountResponse
        {
            UserId = state.User.Id,
            Secret = store.Issue(CredentialKind.Secret, state.User.Id),
            User = Describe(state),
        };
    }

    public AuthLinkaccountResponse Link(Player player, AuthLinkaccountRequest request)
    {
        // An identity that this player already holds counts as having no other holder, so linking
        // it again succeeds without Forced.
        var other =
            FindHolder(request.AuthType, request.AuthToken) is { } holder && holder.User.Id != player.User.Id
                ? holder
                : null;
        // If another player holds the identity and Forced is false, Linked is false, that player
        // is described, and nothing is changed. With Forced the identity moves here, and the
        // previous holder is still described.
        var result = new AccountLinkResultDto
        {
            Linked = other is null || request.Forced,
            OtherUser = other is null ? null : Describe(other),
        };
        if (result.Linked)
        {
            Bind(player, request.AuthType, request.AuthToken);
            if (other is not null)
            {
                // Bind has pointed the credential at this player, so the previous holder's link
                // entry must go too. That state was loaded here and is therefore saved here, while
                // the calling player's state is not saved by this method.
                other.User.AccountLinks.RemoveAll(link => link.AuthType == request.AuthType);
                store.Save(other);
            }
        }
        return new AuthLinkaccountResponse { AccountLinkResultDto = result };
    }

    private PlayerState? FindHolder(AuthType type, string? token) =>
        type == AuthType.Guest ? null : store.FindByCredential(KindOf(type), token);

    private void Bind(Player player, AuthType type, string? token)
    {
        // Guest must be stopped here because KindOf would turn it into a Firebase identity.
        Refusal.Unless(
            type != AuthType.Guest && !string.IsNullOrEmpty(token),
            Errors.InvalidRequest,
            "There is no identity to link."
        );
        store.Bind(KindOf(type), token, player.User.Id);
        // FindOrAdd keeps a single link entry per type, so binding the same type again adds none.
        player.User.AccountLinks.FindOrAdd(link => link.AuthType == type, () => new() { AuthType = type });
    }

    /// <summary>
    /// Whatever is not Facebook becomes FirebaseIdentity, Guest included, so callers must rule out
    /// Guest first, as FindHolder and Bind do.
    /// </summary>
    private static CredentialKind KindOf(AuthType type) =>
        type == AuthType.Facebook ? CredentialKind.FacebookIdentity : CredentialKind.FirebaseIdentity;

    private static LinkedUserDto Describe(PlayerState state) =>
        new()
        {
            Id = state.User.Id,
            Name = state.User.Name,
            UserPortrait = state.User.UserPortrait,
            LastAccessedAt = state.LastAccessedAt,
        };
}
