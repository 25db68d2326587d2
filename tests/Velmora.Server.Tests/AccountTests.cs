/*
 * Checks the life of an account over the server's own endpoints: its starting state, its
 * credentials, linked identities, names, portraits, tutorials and rankings. The signed-up caller
 * is Api, and a second ApiClient plays another person or device where two are needed. Expected
 * balances build on the starting 1000 soft and 100 hard currency, so a change to the starting
 * values or to the test sheets moves the numbers in later assertions too.
 */
using System.Text;
using Velmora.Testing.Server;

namespace Velmora.Server.Tests;

public sealed class AccountTests : ServerTest
{
    [Fact]
    public async Task A_new_account_is_ready_to_play()
    {
        var user = await Stored();
        Assert.Equal(
            (1000, 100, 20, "plain"),
            (user.SoftCurrency, user.HardCurrency, user.Stamina, user.Portraits.Single().Id)
        );
        Assert.Equal(["chief", "scout"], user.Cats.Select(cat => cat.Id));
        // The first talent of the chief starts unlocked and the second locked.
        Assert.Equal([true, false], user.Cats[0].Talents.Select(talent => talent.UnlockedAt is not null));
        Assert.All(user.Decks, deck => Assert.Equivalent(Seats(("chief", 0), ("scout", 1)), deck.Cats, strict: true));
        Assert.Equal(Sheets.Achievements.Keys, user.Achievements.Select(each => each.AchievementId));
        // The last entry lies more than a day back from the first moment, so the field holds a
        // real past time and not the time of signing up.
        Assert.True(user.LastDailyDungeonEnteredAt < Clock.UtcNow.AddDays(-1));
        // Reflection covers properties added to UserDto later as well: one that a new account
        // leaves null fails here.
        Assert.DoesNotContain(typeof(UserDto).GetProperties(), property => property.GetValue(user) is null);
    }

    [Fact]
    public async Task Only_the_right_credentials_open_an_account_and_none_is_stored_in_the_clear()
    {
        var other = new ApiClient(Http);
        await other.SignUp("Other");
        await Refused("E_Access_Denied", AuthLogin, new() { UserId = Api.UserId, Secret = other.Secret }, 403);
        // A valid access token of the same account is still no substitute for its secret.
        await Refused("E_Access_Denied", AuthLogin, new() { UserId = Api.UserId, Secret = Api.AccessToken! }, 403);
        foreach (var token in new[] { null, "wrong", other.Secret })
        {
            // Post is used with a raw body because the status itself is examined. A missing token,
            // a made-up one and a secret put in the token's place all have to give 403.
            other.AccessToken = token;
            Assert.Equal(403, (await other.Post(MailIndex.Path, "{}")).Status);
        }

        await Api.Call(AuthLinkaccount, new() { AuthType = AuthType.Firebase, AuthToken = "my-identity" });
        // The server is shut down before its data files are read, so the search covers what it
        // leaves on disk.
        await Server.DisposeAsync();
        // Latin1 turns each byte into one character, so plain text can be found even between
        // binary data.
        var stored = string.Concat(
            Directory.GetFiles(Options.DataDirectory).Select(file => Encoding.Latin1.GetString(File.ReadAllBytes(file)))
        );
        // Finding the user name proves that the search can see stored text; without it, the
        // missing secrets below would prove nothing.
        Assert.Contains("Tester", stored);
        Assert.All([Api.Secret, Api.AccessToken!, "my-identity"], secret => Assert.DoesNotContain(secret, stored));

        await Restart();
        await Api.Call(AuthPushtoken, new() { PushToken = "push" });
    }

    [Fact]
    public async Task An_identity_finds_its_account_without_a_token_and_moves_only_by_force()
    {
        var device = new ApiClient(Http);
        // An unknown identity is not an error: the answer simply carries no user.
        Assert.Null(
            (await device.Call(AuthLoadaccount, new() { AuthType = AuthType.Firebase, AuthToken = "id" })).User
        );
        var first = await device.Call(
            AuthSignup,
            new()
            {
                AuthType = AuthType.Firebase,
                AuthToken = "id",
                UserName = "First",
            }
        );
        await Refused(
            "E_Identity_InUse",
            AuthSignup,
            new()
            {
                AuthType = AuthType.Firebase,
                AuthToken = "id",
                UserName = "Again",
            }
        );

        var loaded = await device.Call(AuthLoadaccount, new() { AuthType = AuthType.Firebase, AuthToken = "id" });
        Assert.Equal(("First", null), (loaded.User!.Name, loaded.Changes));
        // Loading the account on a device must not shut out the secret handed out at sign-up, so
        // both have to log in. Each login also shows exactly one account link.
        foreach (var secret in new[] { first.Secret, loaded.Secret! })
            Assert.Single(
                (await device.Call(AuthLogin, new() { UserId = loaded.UserId!, Secret = secret })).User.AccountLinks
            );

        // The unforced attempt must come first, since the forced one moves the identity. Unforced,
        // Linked is false and the identity still loads First; forced, Linked is true and it loads
        // Tester. Both answers name First as the other user, the holder before the call.
        foreach (var forced in new[] { false, true })
        {
            var link = (
                await Api.Call(
                    AuthLinkaccount,
                    new()
                    {
                        AuthType = AuthType.Firebase,
                        AuthToken = "id",
                        Forced = forced,
                    }
                )
            ).AccountLinkResultDto;
            var holder = await device.Call(AuthLoadaccount, new() { AuthType = AuthType.Firebase, AuthToken = "id" });
            Assert.Equal(
                (forced, "First", forced ? "Tester" : "First"),
                (link.Linked, link.OtherUser!.Name, holder.User!.Name)
            );
        }
    }

    [Fact]
    public async Task Names_are_checked_and_a_rename_is_charged()
    {
        foreach (
            var (name, key) in new[]
            {
                ("x", "E_Invalid_Name"),
                ("TooLongName", "E_Invalid_Name"),
                ("<b>", "E_Invalid_Name"),
                ("MrAdMin", "E_Forbidden_Name"),
            }
        )
        {
            // Signing up and renaming have to refuse a name with the same key. MrAdMin shows that
            // the forbidden word is found inside a name and in mixed case.
            await Refused(key, AuthSignup, new() { UserName = name });
            await Refused(key, AuthRename, new() { UserName = name });
        }
        // The balance falls from 100 to 40, so a rename costs 60 and the refused ones above cost
        // nothing. The remaining 40 cannot pay for another.
        var renamed = await Changes(AuthRename, new() { UserName = "ねこ2" });
        Assert.Equal(("ねこ2", 40), (renamed.Name, renamed.HardCurrency));
        await Refused("E_NotEnough_HardCurrency", AuthRename, new() { UserName = "Again" });
    }

    [Fact]
    public async Task Portraits_must_be_owned_and_tutorials_are_recorded_once()
    {
        await Refused("E_Not_Owned", AuthPortrait, new() { UserPortrait = "fancy" });
        await Give(RewardType.Portrait, "fancy");
        // The second grant is a duplicate and turns into 50 soft currency, which gives the 1050
        // below.
        await Give(RewardType.Portrait, "fancy");
        var changes = await Changes(AuthPortrait, new() { UserPortrait = "fancy" });
        Assert.Equal(("fancy", 1050), (changes.UserPortrait, changes.SoftCurrency));

        await Api.Call(AdventureTutorial, new() { TutorialId = "FirstLevel" });
        await Api.Call(AdventureTutorial, new() { TutorialId = "FirstLevel" });
        Assert.Equal("FirstLevel", (await Stored()).Tutorials.Single().Id);
    }

    [Fact]
    public async Task Rankings_mix_accounts_with_rivals_and_leave_the_caller_to_the_client()
    {
        var other = new ApiClient(Http);
        await other.SignUp("Other");
        await other.Call(
            CheatStage,
            new()
            {
                StageId = "meadow",
                Clear = true,
                Score = 9000,
            }
        );
        await Clear("meadow", 200);

        var stage = await Api.Call(RankingStage, new() { StageId = "meadow" });
        // The caller is missing from the 31 rows although it has a score; its own standing comes
        // separately in CurrentRanker.
        Assert.Equal((31, "Other"), (stage.Rankers.Count, stage.Rankers[0].UserName));
        // Equal scores rank ahead of the caller: its rank is the number of rows with at least 200
        // points, plus one.
        Assert.Equal(stage.Rankers.Count(row => row.Score >= 200) + 1, stage.CurrentRanker!.Rank);
        var total = await Api.Call(RankingTotal, new());
        var cat = await Api.Call(RankingCat, new() { CatId = "chief" });
        Assert.Equal((200, 1), (total.CurrentRanker!.Score, cat.CurrentRanker!.Score));
        Assert.DoesNotContain([.. stage.Rankers, .. total.Rankers, .. cat.Rankers], row => row.UserId == Api.UserId);

        var result = await Api.Call(RankingResult, new() { StageId = "meadow", Score = 200 });
        // The result view does include the caller, so the count grows from 31 to 32, and the
        // caller stands third among the returned rows.
        Assert.Equal((32, Api.UserId), (result.RankerCount, result.Rankers[2].UserId));
        // Every listed row, rival or account, must open as an opponent whose first deck seats only
        // cats that the opponent has above level 0.
        foreach (var row in stage.Rankers)
        {
            var opponent = (await Api.Call(RankingInfo, new() { UserId = row.UserId })).Opponent;
            Assert.All(
                opponent.Decks[0].Cats,
                seat => Assert.Contains(opponent.Cats, each => each.Id == seat.CatId && each.Level > 0)
            );
        }
        await Refused("E_Not_Found", RankingInfo, new() { UserId = "nobody" });
    }
}
