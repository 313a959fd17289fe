using Microsoft.Data.Sqlite;

namespace LocalServer.Points;

/// <summary>One SQLite file. Values reach a statement only as its parameters $0, $1 and so on.</summary>
internal sealed class Database : IDisposable
{
    private readonly Lock _gate = new();
    private readonly SqliteConnection _connection;

    public Database(string path, string schema)
    {
        // SQLite would follow a link and create the file readable by all, and gives its -wal and -shm files the
        // database's own mode: all three are to be plain files of the player's.
        PrivateFiles.OpenToAppend(path).Dispose();
        foreach (var companion in new[] { $"{path}-wal", $"{path}-shm" }.Where(PrivateFiles.Exists))
        {
            PrivateFiles.OpenToRead(companion).Dispose();
        }

        _connection =
            new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        _connection.Open();
        Execute("PRAGMA journal_mode = WAL");
        Transact(() => Execute(schema));
    }

    /// <summary>Runs work alone, and keeps all of its changes or none.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (_gate)
        {
            using var transaction = _connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    /// <returns>The number of rows changed.</returns>
    public int Execute(string sql, params object[] values)
    {
        using var command = Prepare(sql, values);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(Func<SqliteDataReader, T> read, string sql, params object[] values)
    {
        using var command = Prepare(sql, values);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _connection.Dispose();
        }
    }

    private SqliteCommand Prepare(string sql, object[] values)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddRange(values.Select((value, index) => new SqliteParameter($"${index}", value)));
        return command;
    }
}
