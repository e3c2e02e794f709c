using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Cobblehop.Platform;

/// <summary>
/// A SQLite database. Statements are interpolated strings whose holes are bound as parameters, so no value is ever
/// part of the SQL.
/// </summary>
public sealed class Database : IDisposable
{
    /// <summary>How long a write waits for another process to let go of the file.</summary>
    const int BusySeconds = 1;

    // SQLite's result codes. The first is what a file with tables of another shape gives.
    const int SqlError = 1, Corrupt = 11, NotADatabase = 26;

    const string Journal = "PRAGMA journal_mode = wal; PRAGMA synchronous = normal;";

    readonly SqliteConnection connection;

    Database(string source, string setUp)
    {
        var address = new SqliteConnectionStringBuilder { DataSource = source, Pooling = false };
        connection = new SqliteConnection(address.ToString()) { DefaultTimeout = BusySeconds };
        try
        {
            connection.Open();
            if (Query($"PRAGMA quick_check(1)", row => row.GetString(0)) is [not "ok" and var finding, ..])
                throw new SqliteException(finding, Corrupt);
            using var command = new SqliteCommand(Journal + setUp, connection);
            command.ExecuteNonQuery();
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Opens or creates a file. A damaged one is renamed, never deleted, and an empty one begun.</summary>
    /// <param name="setUp">Creates whichever tables are missing.</param>
    /// <param name="log">Told of a file that was set aside; no game runs yet to hear of it.</param>
    /// <exception cref="DataFolderException">The file is busy or cannot be written. It is left as it is.</exception>
    public static Database Open(string path, string setUp, Action<LogEntry> log)
    {
        try
        {
            try
            {
                return new Database(path, setUp);
            }
            catch (SqliteException error) when (error.SqliteErrorCode is SqlError or Corrupt or NotADatabase)
            {
                string aside = SetAside(path);
                log(new LogEntry(LogLevel.Warning, $"Damaged data was set aside as \"{aside}\": {error.Message}"));
                return new Database(path, setUp);
            }
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"Cannot use the saved data in \"{path}\"", error);
        }
    }

    public static Database InMemory(string setUp) => new(":memory:", setUp);

    /// <summary>Whether it is what a full disk or an odd stored value throws.</summary>
    public static bool IsFailure(Exception error) =>
        error is SqliteException or InvalidOperationException or InvalidCastException or OverflowException
            or ArgumentOutOfRangeException;

    public SqliteTransaction BeginTransaction() => connection.BeginTransaction();

    /// <summary>Gives the number of rows changed.</summary>
    public int Execute(FormattableString sql)
    {
        using var command = Prepare(sql);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        using var command = Prepare(sql);
        using var rows = command.ExecuteReader();
        List<T> found = [];
        while (rows.Read()) found.Add(read(rows));
        return found;
    }

    public void Dispose() => connection.Dispose();

    static string SetAside(string path)
    {
        string aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}")
            .First(name => !Path.Exists(name));

        // The journal goes first: left behind, it would be played into the new file.
        foreach (string suffix in (string[])["-wal", "-shm", "-journal", ""])
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix, overwrite: true);
        }
        return aside;
    }

    SqliteCommand Prepare(FormattableString sql)
    {
        var command = connection.CreateCommand();
        object[] names = [.. sql.GetArguments()
            .Select((value, i) => command.Parameters.AddWithValue($"$p{i}", value ?? DBNull.Value).ParameterName)];
        command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, names);
        return command;
    }
}
