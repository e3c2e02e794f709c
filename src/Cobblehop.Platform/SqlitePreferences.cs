using Microsoft.Data.Sqlite;

namespace Cobblehop.Platform;

/// <summary>Preferences in a database file: read whole when opened, and written one transaction a save.</summary>
public sealed class SqlitePreferences : MemoryPreferences, IDisposable
{
    /// <summary>How long a save waits for another process to let go of the file.</summary>
    const int BusySeconds = 1;

    // The empty delete changes nothing, but fails on a file that is read-only.
    const string SetUp = """
        PRAGMA journal_mode = wal;
        PRAGMA synchronous = normal;
        CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, value);
        DELETE FROM prefs WHERE 0;
        """;

    readonly SqliteConnection database;

    /// <exception cref="DataFolderException">The file is damaged or cannot be written. It is left as it is.</exception>
    public SqlitePreferences(string path)
    {
        var address = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        database = new SqliteConnection(address.ToString()) { DefaultTimeout = BusySeconds };
        try
        {
            database.Open();
            Execute(SetUp);
            ReadAll();
        }
        catch (SqliteException error)
        {
            database.Dispose();
            throw new DataFolderException($"Cannot use the saved data in \"{path}\"", error);
        }
    }

    /// <summary>Saves what is still unsaved, and closes the file.</summary>
    public void Dispose()
    {
        Save();
        database.Dispose();
    }

    protected override bool Write(IReadOnlyCollection<string> keys)
    {
        try
        {
            using var transaction = database.BeginTransaction();
            foreach (string key in keys)
            {
                if (Values.TryGetValue(key, out object? value))
                    Execute("INSERT OR REPLACE INTO prefs VALUES($key, $value)", new("$key", key), new("$value", value));
                else
                    Execute("DELETE FROM prefs WHERE key = $key", new SqliteParameter("$key", key));
            }
            transaction.Commit();
            return true;
        }
        catch (Exception error) when (error is SqliteException or InvalidOperationException)
        {
            return false;
        }
    }

    void ReadAll()
    {
        using var query = database.CreateCommand();
        query.CommandText = "SELECT key, value FROM prefs WHERE key IS NOT NULL";
        using var rows = query.ExecuteReader();
        while (rows.Read())
        {
            Values[rows.GetString(0)] = rows.GetValue(1) switch
            {
                long whole and >= int.MinValue and <= int.MaxValue => (int)whole,
                double real => (float)real,
                var other => other,
            };
        }
    }

    void Execute(string sql, params SqliteParameter[] parameters)
    {
        using var command = database.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddRange(parameters);
        command.ExecuteNonQuery();
    }
}
