/*
 * Checks the data folder's stores: preferences kept in a SQLite file, texts set aside, and log
 * files of limited size. The tests work on a new folder below a temporary one, and reach device.db
 * both through DataFolder and through a plain connection from Connect, which lets them plant odd
 * rows, make a write fail or count what was stored. Preferences and connections are disposed
 * within each test, before Dispose deletes the folder.
 */
using Cobblehop.Platform;
using Microsoft.Data.Sqlite;

namespace Cobblehop.Desktop.Tests;

public sealed class DataFolderTests : IDisposable
{
    readonly DirectoryInfo temp = Directory.CreateTempSubdirectory("cobblehop-");
    readonly DataFolder folder;

    /// <summary>
    /// The folders do not exist yet, so Open has to create them. The semicolon and the equals sign
    /// have a meaning in a connection string and break one that does not quote the path.
    /// </summary>
    public DataFolderTests() => folder = DataFolder.Open(Path.Combine(temp.FullName, "new", "a;b=c"));

    public void Dispose() => temp.Delete(recursive: true);

    [Fact]
    public void Saved_preferences_keep_their_types_without_a_clean_close()
    {
        const string oddKey = "'); DROP TABLE prefs; --";
        using var prefs = folder.OpenPreferences();
        // The key is saved once before it is deleted, so the second Save has to remove a stored
        // row and not just forget an unsaved value.
        prefs.SetInt("gone", 1);
        Assert.True(prefs.Save());
        prefs.Delete("gone");
        prefs.SetInt("whole", -3);
        prefs.SetFloat("real", 0.1f);
        // A text of digits must come back as text; stored as a number it would return as 7.
        prefs.SetString(oddKey, "007");
        prefs.Cookie.Set("crumb");
        Assert.True(prefs.Save());

        // The first preferences are still open here, so this reads what Save wrote and not what a
        // close might add.
        using var read = folder.OpenPreferences();
        Assert.Equal((-3, 0.1f, "007"), (read.GetInt("whole"), read.GetFloat("real"), read.GetString(oddKey)));
        Assert.False(read.Has("gone"));
        Assert.Equal("crumb", read.Cookie.Text);
    }

    [Fact]
    public void A_file_that_holds_only_the_table_opens_and_odd_values_read_as_absent()
    {
        using (var other = Connect())
        {
            // 1 << 40 is beyond an int, and SQLite allows NULL even as this primary key. Such rows
            // must neither stop the opening nor pass for numbers, so the default of -1 is expected
            // for them.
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
        // RAISE(FAIL) stops the statement but leaves the transaction and earlier rows in place.
        // The count of 0 below therefore holds only if Save itself rolls back the row for a.
        Execute(other, "CREATE TRIGGER full BEFORE INSERT ON prefs WHEN new.key = 'b' "
            + "BEGIN SELECT RAISE(FAIL, 'full'); END");
        prefs.SetInt("a", 1);
        prefs.SetInt("b", 2);
        Assert.False(prefs.Save());
        Assert.Equal(0L, Execute(other, "SELECT count(*) FROM prefs"));

        Execute(other, "DROP TRIGGER full");
        Assert.True(prefs.Save());
        // 1 + 2 shows that both values were still waiting to be written after the failed Save.
        Assert.Equal(3L, Execute(other, "SELECT sum(value) FROM prefs"));
    }

    [Fact]
    public void A_store_that_is_damaged_inside_is_set_aside_as_it_is_and_a_new_one_begun()
    {
        using (var old = folder.OpenPreferences()) old.SetString("long", new string('x', 40_000));
        byte[] damaged = File.ReadAllBytes(folder.PathOf("device.db"));
        // Only the second half is overwritten. The header that marks a SQLite file stays intact,
        // so the damage lies deeper than a look at the first bytes can tell.
        damaged.AsSpan(damaged.Length / 2).Fill(0xFF);
        File.WriteAllBytes(folder.PathOf("device.db"), damaged);

        using var prefs = folder.OpenPreferences();

        Assert.False(prefs.Has("long"));
        Assert.Equal(damaged, File.ReadAllBytes(folder.PathOf("device.db.damaged-1")));
        Assert.Contains("set aside", File.ReadAllText(folder.PathOf("cobblehop.log")));
    }

    [Fact]
    public void A_kept_text_never_replaces_another()
    {
        string[] texts = ["one", "two", "one"];
        string[] files = [.. texts.Select(text => folder.KeepText("unreadable", text)!)];
        Assert.Equal(texts, files.Select(file => File.ReadAllText(folder.PathOf(file))));
        // The same text gives the same file again, while a different one gets a file of its own.
        Assert.Equal(files[0], files[2]);
    }

    [Fact]
    public void A_capped_file_keeps_its_newest_entries_whole_and_one_to_a_line()
    {
        string path = folder.PathOf("capped.log");
        var file = new CappedFile(path, maxBytes: 200);
        for (int i = 0; i < 100; i++)
        {
            // The line break inside the entry must come back as a space, or one entry would fill
            // two lines.
            file.Append($"entry\n{i}");
            Assert.InRange(new FileInfo(path).Length, 1, 200);
        }

        string[] lines = File.ReadAllLines(path);
        // An entry such as "entry 99" takes 8 bytes and a line end, so at most 22 of them fit in
        // 200 bytes.
        Assert.InRange(lines.Length, 10, 25);
        Assert.Equal(Enumerable.Range(100 - lines.Length, lines.Length).Select(i => $"entry {i}"), lines);
    }

    [Fact]
    public void A_capped_file_keeps_what_it_could_not_write_for_the_next_entry_that_it_can()
    {
        string path = Path.Combine(temp.FullName, "later", "capped.log");
        var file = new CappedFile(path, maxBytes: 200);
        // The folder is missing, so these writes fail; Append has to hold the entries and not
        // throw.
        for (int i = 0; i < 30; i++) file.Append($"entry {i}");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        file.Append("entry 30");

        string[] lines = File.ReadAllLines(path);
        Assert.Equal(Enumerable.Range(31 - lines.Length, lines.Length).Select(i => $"entry {i}"), lines);
        // With a line end of one byte, entries 20 to 30 make 11 × 9 = 99 bytes, the only whole
        // number of entries in this range. What is held back is thus cut to about half of
        // maxBytes.
        Assert.InRange(new FileInfo(path).Length, 91, 100);
    }

    static object? Execute(SqliteConnection database, string sql)
    {
        using var command = new SqliteCommand(sql, database);
        return command.ExecuteScalar();
    }

    /// <summary>
    /// The path is quoted for the sake of its semicolon and equals sign. Without pooling, disposing
    /// the connection really closes the file, which matters before it is opened anew or deleted.
    /// </summary>
    SqliteConnection Connect()
    {
        var database = new SqliteConnection($"Data Source=\"{folder.PathOf("device.db")}\";Pooling=False");
        database.Open();
        return database;
    }
}
