/*
 * Changes what a player shows or has seen: name, portrait, push token and finished tutorials.
 * RequireName holds the naming rules for both Rename and sign-up, so the two cannot drift apart.
 * RecordTutorial is open to other handlers as well, and CompleteTutorial is a thin request wrapper
 * around it.
 */
using Velmora.Server.Players;

namespace Velmora.Server.Features;

/// <summary>The player's name, portrait, push token and seen tutorials.</summary>
internal static class ProfileHandler
{
    // Tutorial ids are the client's own and no sheet lists them, so only their size can be bounded.
    private const int MaxTutorialIdLength = 64;
    private const int MaxTutorials = 256;

    public static AuthRenameResponse Rename(Player player, AuthRenameRequest request)
    {
        var name = RequireName(player.Sheets, request.UserName);
        // The comparison is case-sensitive, so going from Tom to tom counts as a new name and is
        // paid for. Both name checks come before the payment, so a refused name costs nothing.
        Refusal.Unless(name != player.User.Name, Errors.InvalidName, "The name is the current one.");
        player.Pay(player.Sheets.Costs.Find(PlayerNames.RenameCost));
        player.User.Name = name;
        return new();
    }

    public static AuthPortraitResponse ChangePortrait(Player player, AuthPortraitRequest request)
    {
        Refusal.Unless(
            player.User.Portraits.Exists(portrait => portrait.Id == request.UserPortrait),
            Errors.NotOwned,
            "The player does not own this portrait."
        );
        player.User.UserPortrait = request.UserPortrait;
        return new();
    }

    public static AuthPushtokenResponse SetPushToken(Player player, AuthPushtokenRequest request)
    {
        // Kept on the state beside User, so it is not part of the User object that login sends
        // back.
        player.State.PushToken = request.PushToken;
        return new();
    }

    public static AdventureTutorialResponse CompleteTutorial(Player player, AdventureTutorialRequest request)
    {
        RecordTutorial(player, request.TutorialId);
        return new();
    }

    public static void RecordTutorial(Player player, string id)
    {
        var tutorials = player.User.Tutorials;
        player.Changes.Resend(tutorials.FindOrAdd(tutorial => tutorial.Id == id, () => new() { Id = id }));
        // Checked after the add, so that Count includes a new entry: with 255 stored, a new id
        // makes 256 and passes; with 256 it makes 257 and is refused. An id already recorded adds
        // nothing and still passes when the list is full. On refusal the new entry is still in the
        // list, so the caller must not keep that player.
        Refusal.Unless(
            id.Length is > 0 and <= MaxTutorialIdLength && tutorials.Count <= MaxTutorials,
            Errors.InvalidRequest,
            "That is no tutorial."
        );
    }

    public static string RequireName(SheetContainer sheets, string? name)
    {
        Refusal.Unless(
            name is not null && PlayerNames.IsWellFormed(sheets, name),
            Errors.InvalidName,
            "The name has the wrong length or characters."
        );
        // A refused word counts anywhere in the name and in either case, so a listed "bad" would
        // also refuse "Sinbad". Empty entries must be skipped because each string contains the
        // empty string, and one such entry would refuse every name.
        var isForbidden = sheets
            .Profanity.SelectMany(list => list.Arr)
            .Any(word =>
                !string.IsNullOrEmpty(word.Text) && name.Contains(word.Text, StringComparison.OrdinalIgnoreCase)
            );
        Refusal.Unless(!isForbidden, Errors.ForbiddenName, "The name holds a refused word.");
        return name;
    }
}
