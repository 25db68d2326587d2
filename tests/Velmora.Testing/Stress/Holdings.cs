/*
 * Flattens a player's account into named numbers, so that two states can be compared without
 * knowing their types. Of reads the client's live model and Stored reads the server's database,
 * and both go through From, which gives them the same names. Differences and Setbacks then walk
 * the names of both sides through Lines and differ only in what they count as wrong.
 */
using Microsoft.Data.Sqlite;
using Velmora.Client.Data;
using Velmora.Core.NetTypes;

namespace Velmora.Testing.Stress;

/// <summary>What a player has, by name, in one form for the client's model and the server's records.</summary>
public sealed class Holdings : Dictionary<string, double>
{
    /// <summary>What begins the name of a figure that can only rise.</summary>
    private const string Progress = "progress/";

    /// <summary>
    /// The lists must stay in step with those in Stored, or a figure known to one side only is
    /// reported as a difference. A stage counts its stars plus one once cleared: cleared with two
    /// stars gives 3, cleared with none gives 1, so that a lost clearing shows even without stars.
    /// </summary>
    public static Holdings Of(UserModel user) =>
        From(
            (user.SoftCurrency.Value, user.HardCurrency.Value, user.Stamina.Value, user.Star.Value),
            user.Items.Values.Select(item => (item.Id.Value, item.Count.Value)),
            [
                .. user.Cats.Values.Select(cat => (cat.Id.Value, cat.Level.Value)),
                .. user.Cats.Values.SelectMany(cat =>
                    cat.Talents.Values.Select(talent => ($"{cat.Id.Value}/{talent.Id.Value}", talent.Level.Value))
                ),
                .. user.Buildings.Values.Select(building => (building.Id.Value, building.Level.Value)),
                .. user.Stages.Values.Select(stage =>
                    (stage.Id.Value, stage.Star.Value + (stage.ClearedAt.HasValue ? 1 : 0))
                ),
            ]
        );

    /// <summary>Reads the server's database itself, as any request would change the account.</summary>
    public static Holdings Stored(string serverFolder, string userId)
    {
        // Without pooling, disposing the connection really closes the file, where a pooled one
        // would keep a handle on it after this method returns.
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(serverFolder, "accounts.db"),
            Pooling = false,
        };
        using var connection = new SqliteConnection(source.ToString());
        connection.Open();
        using var query = new SqliteCommand("SELECT state FROM accounts WHERE id = $id", connection);
        query.Parameters.AddWithValue("$id", userId);
        // Both a missing row and a null state fail the cast and end in this exception.
        var state =
            query.ExecuteScalar() as string ?? throw new GameFailedException($"The server has no account {userId}.");

        var user = WireJson.Read<Account>(state)!.User;
        return From(
            (user.SoftCurrency, user.HardCurrency, user.Stamina, user.Star),
            user.Items.Select(item => (item.Id, item.Count)),
            [
                .. user.Cats.Select(cat => (cat.Id, cat.Level)),
                .. user.Cats.SelectMany(cat => cat.Talents.Select(talent => ($"{cat.Id}/{talent.Id}", talent.Level))),
                .. user.Buildings.Select(building => (building.Id, building.Level)),
                .. user.Stages.Select(stage => (stage.Id, stage.Star + (stage.ClearedAt is null ? 0 : 1))),
            ]
        );
    }

    /// <summary>A line for each figure that is different in the other.</summary>
    public List<string> Differences(Holdings other) =>
        Lines(other, (_, mine, theirs) => Math.Abs(mine - theirs) > 1e-6);

    /// <summary>A line for each level and each stage that is lower in a later state.</summary>
    public List<string> Setbacks(Holdings later) =>
        Lines(later, (name, before, after) => name.StartsWith(Progress, StringComparison.Ordinal) && after < before);

    /// <summary>
    /// Levels get the Progress prefix and so are watched by Setbacks, while items do not, as they
    /// may be used up. A repeated id overwrites the earlier figure instead of throwing.
    /// </summary>
    private static Holdings From(
        (double Gold, long Gems, int Stamina, int Stars) purse,
        IEnumerable<(string Id, double Count)> items,
        IEnumerable<(string Id, int Level)> levels
    )
    {
        var holdings = new Holdings
        {
            ["gold"] = purse.Gold,
            ["gems"] = purse.Gems,
            ["stamina"] = purse.Stamina,
            [Progress + "stars"] = purse.Stars,
        };
        foreach (var (id, count) in items)
            holdings[$"item/{id}"] = count;
        foreach (var (id, level) in levels)
            holdings[Progress + id] = level;
        return holdings;
    }

    /// <summary>
    /// A name missing on one side counts as 0 there. An item with count 0 therefore agrees with no
    /// item at all, while a level of 3 that is gone later reads as a fall from 3 to 0.
    /// </summary>
    private List<string> Lines(Holdings other, Func<string, double, double, bool> isWrong) =>
        [
            .. from name in Keys.Union(other.Keys)
            let mine = this.GetValueOrDefault(name)
            let theirs = other.GetValueOrDefault(name)
            where isWrong(name, mine, theirs)
            select $"{name} {mine} against {theirs}",
        ];

    private sealed record Account(UserDto User);
}
