using System.Text;

namespace Cobblehop.Platform;

/// <summary>Preferences in a database file: read whole when opened, and written one transaction a save.</summary>
public sealed class SqlitePreferences : MemoryPreferences, IDisposable
{
    // The select fails on tables of another shape, and the empty delete on a file that is read-only.
    const string SetUp = """
        CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, value);
        CREATE TABLE IF NOT EXISTS cookie(id INTEGER PRIMARY KEY, text TEXT NOT NULL) STRICT;
        SELECT key, value, id, text FROM prefs, cookie WHERE 0;
        DELETE FROM prefs WHERE 0;
        """;

    readonly Database database;

    /// <inheritdoc cref="Database.Open"/>
    public SqlitePreferences(string path, Action<LogEntry> log)
    {
        database = Database.Open(path, SetUp, log);
        Cookie = new SqliteCookie(database);
        foreach (var (key, value) in database.Query(
            $"SELECT key, value FROM prefs WHERE key IS NOT NULL", row => (row.GetString(0), row.GetValue(1))))
        {
            Values[key] = value switch
            {
                long whole and >= int.MinValue and <= int.MaxValue => (int)whole,
                double real => (float)real,
                byte[] bytes => Encoding.UTF8.GetString(bytes),
                _ => value,
            };
        }
    }

    /// <summary>Kept in the same file.</summary>
    public ICookieStore Cookie { get; }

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
                    database.Execute($"REPLACE INTO prefs(key, value) VALUES({key}, {value})");
                else
                    database.Execute($"DELETE FROM prefs WHERE key = {key}");
            }
            transaction.Commit();
            return true;
        }
        catch (Exception error) when (Database.IsFailure(error))
        {
            return false;
        }
    }
}
