using Cobblehop.Platform;
using Microsoft.Data.Sqlite;

namespace Cobblehop.Desktop.Tests;

public sealed class DataFolderTests : IDisposable
{
    readonly DirectoryInfo temp = Directory.CreateTempSubdirectory("cobblehop-");
    readonly DataFolder folder;

    public DataFolderTests() => folder = DataFolder.Open(Path.Combine(temp.FullName, "new", "a;b=c"));

    public void Dispose() => temp.Delete(recursive: true);

    [Fact]
    public void Saved_preferences_keep_their_types_without_a_clean_close()
    {
        const string oddKey = "'); DROP TABLE prefs; --";
        using var prefs = folder.OpenPreferences();
        prefs.SetInt("gone", 1);
        Assert.True(prefs.Save());
        prefs.Delete("gone");
        prefs.SetInt("whole", -3);
        prefs.SetFloat("real", 0.1f);
        prefs.SetString(oddKey, "007");
        Assert.True(prefs.Save());

        using var read = folder.OpenPreferences();
        Assert.Equal((-3, 0.1f, "007"), (read.GetInt("whole"), read.GetFloat("real"), read.GetString(oddKey)));
        Assert.False(read.Has("gone"));
    }

    [Fact]
    public void A_file_that_holds_only_the_table_opens_and_odd_values_read_as_absent()
    {
        using (var other = Connect())
        {
            Execute(other, """
                CREATE TABLE prefs(key TEXT PRIMARY KEY, value);
                INSERT INTO prefs
                VALUES('TermsOfUse', 1), ('huge', 1 << 40), ('empty', NULL), ('blob', x'00'), (NULL, 1);
                """);
        }

        using var prefs = folder.OpenPreferences();
        string[] keys = ["TermsOfUse", "huge", "empty", "blob"];
        Assert.Equal([1, -1, -1, -1], keys.Select(key => prefs.GetInt(key, -1)));
    }

    [Fact]
    public void A_save_that_fails_writes_nothing_and_the_next_one_catches_up()
    {
        using var prefs = folder.OpenPreferences();
        using var other = Connect();
        Execute(other, "CREATE TRIGGER full BEFORE INSERT ON prefs WHEN new.key = 'b' "
            + "BEGIN SELECT RAISE(FAIL, 'full'); END");
        prefs.SetInt("a", 1);
        prefs.SetInt("b", 2);
        Assert.False(prefs.Save());
        Assert.Equal(0L, Execute(other, "SELECT count(*) FROM prefs"));

        Execute(other, "DROP TRIGGER full");
        Assert.True(prefs.Save());
        Assert.Equal(3L, Execute(other, "SELECT sum(value) FROM prefs"));
    }

    [Fact]
    public void A_damaged_store_or_an_unusable_folder_is_one_line_and_nothing_is_overwritten()
    {
        const string damaged = "This is no database, but somebody may be able to rescue it.";
        string path = folder.PathOf("device.db");
        File.WriteAllText(path, damaged);

        Func<object>[] attempts = [folder.OpenPreferences, () => DataFolder.Open(Path.Combine(path, "below"))];
        Assert.All(attempts, attempt =>
            Assert.Matches("^Cannot .*device.db.*\\z", Assert.Throws<DataFolderException>(attempt).Message));
        Assert.Equal(damaged, File.ReadAllText(path));
    }

    [Fact]
    public void A_capped_file_keeps_its_newest_entries_whole_and_one_to_a_line()
    {
        string path = folder.PathOf("capped.log");
        var file = new CappedFile(path, maxBytes: 200);
        for (int i = 0; i < 100; i++)
        {
            file.Append($"entry\n{i}");
            Assert.InRange(new FileInfo(path).Length, 1, 200);
        }

        string[] lines = File.ReadAllLines(path);
        Assert.InRange(lines.Length, 10, 25);
        Assert.Equal(Enumerable.Range(100 - lines.Length, lines.Length).Select(i => $"entry {i}"), lines);
    }

    static object? Execute(SqliteConnection database, string sql)
    {
        using var command = new SqliteCommand(sql, database);
        return command.ExecuteScalar();
    }

    SqliteConnection Connect()
    {
        var database = new SqliteConnection($"Data Source=\"{folder.PathOf("device.db")}\";Pooling=False");
        database.Open();
        return database;
    }
}
