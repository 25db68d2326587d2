using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using Velmora.Server.Players;
using Velmora.Server.Rankings;

namespace Velmora.Server.Storage;

/// <summary>The lasting state: one JSON document for each account, its ranking scores, and hashes of its credentials.</summary>
internal sealed class AccountStore : IDisposable
{
    private const string FileName = "accounts.db";

    // A login's answer can be lost, and the client then uploads with the token of the login before.
    private const int TokensKept = 8;

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY, name TEXT NOT NULL, portrait TEXT NOT NULL, scores TEXT NOT NULL, state TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS credentials (
            kind INTEGER NOT NULL, hash BLOB NOT NULL, account TEXT NOT NULL, PRIMARY KEY (kind, hash));
        CREATE INDEX IF NOT EXISTS credentials_of_account ON credentials (account, kind);
        """;

    private readonly Database _database;

    private AccountStore(Database database) => _database = database;

    public static AccountStore Open(string folder)
    {
        var file = Path.Combine(folder, FileName);
        var database = new Database(file);
        try
        {
            Directory.CreateDirectory(folder);
            database.Open(Schema);
            return new AccountStore(database);
        }
        catch (Exception failure)
            when (failure is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            // The file holds every player's progress, so it is never replaced: the player decides what becomes of it.
            database.Dispose();
            throw new ServerStartException(
                $"The game server cannot open {file} ({failure.Message}), and leaves it as it is: "
                    + "put back a copy of it, or move it elsewhere to start afresh.",
                failure
            );
        }
    }

    /// <summary>Every other member is called inside this, which runs one piece of work at a time.</summary>
    public T Transact<T>(Func<T> work) => _database.Transact(work);

    public long NextServiceNo() => _database.Query("SELECT count(*) + 1 FROM accounts", row => row.GetInt64(0))[0];

    public PlayerState? Find(string userId) =>
        _database.Query("SELECT state FROM accounts WHERE id = $0", ReadState, userId).SingleOrDefault();

    public PlayerState? FindByCredential(CredentialKind kind, string? credential) =>
        string.IsNullOrEmpty(credential)
            ? null
            : _database
                .Query(
                    "SELECT state FROM credentials JOIN accounts ON id = account WHERE kind = $0 AND hash = $1",
                    ReadState,
                    kind,
                    Hash(credential)
                )
                .SingleOrDefault();

    public void Save(PlayerState state) =>
        _database.Execute(
            """
            INSERT INTO accounts VALUES ($0, $1, $2, $3, $4)
            ON CONFLICT (id) DO UPDATE SET name = $1, portrait = $2, scores = $3, state = $4
            """,
            state.User.Id,
            state.User.Name,
            state.User.UserPortrait,
            WireJson.Write(Boards.ScoresOf(state.User)),
            WireJson.Write(state)
        );

    /// <summary>Makes a new secret or token for an account. Only its hash is kept, so it can be handed out just once.</summary>
    public string Issue(CredentialKind kind, string userId)
    {
        var credential = RandomNumberGenerator.GetHexString(64, lowercase: true);
        Bind(kind, credential, userId);
        if (kind == CredentialKind.AccessToken)
        {
            _database.Execute(
                """
                DELETE FROM credentials WHERE rowid IN (
                    SELECT rowid FROM credentials WHERE account = $0 AND kind = $1 ORDER BY rowid DESC LIMIT -1 OFFSET $2)
                """,
                userId,
                kind,
                TokensKept
            );
        }
        return credential;
    }

    /// <summary>Lets a credential open an account, taking it from any account that it opened before.</summary>
    public void Bind(CredentialKind kind, string credential, string userId) =>
        _database.Execute("INSERT OR REPLACE INTO credentials VALUES ($0, $1, $2)", kind, Hash(credential), userId);

    /// <summary>The accounts that have a score on a board, oldest first and without ranks.</summary>
    public List<RankerDto> Scores(string board) =>
        _database.Query(
            """
            SELECT accounts.id, name, portrait, score.value FROM accounts, json_each(scores) AS score
            WHERE score.key = $0 ORDER BY accounts.rowid
            """,
            row => new RankerDto
            {
                UserId = row.GetString(0),
                UserName = row.GetString(1),
                Portrait = row.GetString(2),
                Score = row.GetDouble(3),
            },
            board
        );

    public void Dispose() => _database.Dispose();

    private static PlayerState ReadState(SqliteDataReader row) => WireJson.Read<PlayerState>(row.GetString(0))!;

    // Credentials are long and random, so a slow or salted hash would add nothing.
    private static byte[] Hash(string credential) => SHA256.HashData(Encoding.UTF8.GetBytes(credential));
}
