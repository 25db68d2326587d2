using Microsoft.Data.Sqlite;

namespace Velmora.Server.Storage;

/// <summary>One SQLite connection, used by one transaction at a time. Statements take their values as $0, $1, ...</summary>
internal sealed class Database(string file) : IDisposable
{
    private readonly Lock _gate = new();
    private readonly SqliteConnection _connection = new(
        new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString()
    );

    /// <exception cref="InvalidDataException">The file is damaged somewhere past its first pages.</exception>
    public void Open(string schema)
    {
        _connection.Open();

        // Before anything is written. Damage past the first pages would otherwise show only when the account on them
        // is read or written, in the middle of play, and a write could spread it.
        if (Query("PRAGMA quick_check", row => row.GetString(0)) is not ["ok"] and [var damage, ..])
            throw new InvalidDataException($"the file is damaged: {damage}");

        // A commit to the write-ahead log outlives a killed process without waiting for the disk.
        Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;");
        Execute(schema);
    }

    /// <summary>Commits what the work wrote, or nothing when it throws.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (_gate)
        {
            using var transaction = _connection.BeginTransaction();
            var outcome = work();
            transaction.Commit();
            return outcome;
        }
    }

    public void Execute(string sql, params ReadOnlySpan<object> values)
    {
        using var command = Command(sql, values);
        command.ExecuteNonQuery();
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object> values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    public void Dispose()
    {
        lock (_gate)
            _connection.Dispose();
    }

    private SqliteCommand Command(string sql, ReadOnlySpan<object> values)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i}", values[i]);
        return command;
    }
}
