/*
 * Reads the cookie once when constructed, with an empty text if there is no row, and writes each
 * change straight to the database.
 */
namespace Cobblehop.Platform;

/// <summary>The cookie, as the one row of a table.</summary>
sealed class SqliteCookie : MemoryCookie
{
    readonly Database database;

    public SqliteCookie(Database database)
    {
        this.database = database;
        Text = database.Query($"SELECT text FROM cookie WHERE id = 1", row => row[0] as string).FirstOrDefault() ?? "";
    }

    public override bool Set(string text)
    {
        try
        {
            // Written before the base class takes the text, so a failed write leaves the one in
            // memory unchanged.
            database.Execute($"REPLACE INTO cookie(id, text) VALUES(1, {text})");
            return base.Set(text);
        }
        catch (Exception error) when (Database.IsFailure(error))
        {
            throw new IOException(error.Message, error);
        }
    }
}
