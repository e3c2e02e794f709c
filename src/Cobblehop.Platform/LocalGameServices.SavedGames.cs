/*
 * Keeps each saved game as one row under its name, with the description, played time and data.
 * Open, Read and Commit answer later through AskForSaved, which adds a status to what Ask gives;
 * CommitAtOnce stores before it returns. A name that has no row is not an error: Open gives a new
 * SavedGame and Read gives no bytes.
 */
using Microsoft.Data.Sqlite;

namespace Cobblehop.Platform;

// There is one copy of each saved game and one writer, so there is never a conflict to resolve.
public sealed partial class LocalGameServices
{
    /// <summary>
    /// Without a signed-in player the cause is taken to be the sign-in, otherwise the store or the
    /// link.
    /// </summary>
    SavedGameStatus Failure => LocalUser is null ? SavedGameStatus.AuthenticationError : SavedGameStatus.InternalError;

    public void Open(string name, Action<SavedGameStatus, SavedGame?> done) => AskForSaved(
        "open a saved game",
        name,
        () => database.Query($"SELECT name, description, played_ticks FROM saved_games WHERE name = {name}", Handle)
            .FirstOrDefault() ?? new SavedGame(name),
        done);

    public void Read(SavedGame game, Action<SavedGameStatus, byte[]?> done) => AskForSaved(
        "read a saved game",
        game.Name,
        () => database.Query($"SELECT data FROM saved_games WHERE name = {game.Name}", row => (byte[])row[0])
            .FirstOrDefault() ?? [],
        done);

    public void Commit(SavedGame game, byte[] data, Action<SavedGameStatus, SavedGame?> done) =>
        AskForSaved("store a saved game", game.Name, () => Store(game, data), done);

    /// <summary>
    /// This passes by the Link, so it checks for a broken link and an endless latency itself. A
    /// finite latency is not waited for.
    /// </summary>
    public SavedGameStatus CommitAtOnce(SavedGame game, byte[] data)
    {
        if (game.Name == "") return SavedGameStatus.BadInput;
        if (LocalUser is null || Link.IsBroken) return Failure;
        if (double.IsInfinity(Link.Latency)) return SavedGameStatus.Timeout;
        return Attempt("store a saved game", () => Store(game, data), null) is null ? Failure : SavedGameStatus.Success;
    }

    public void Delete(SavedGame game, Action<bool>? done) => Ask(
        "delete a saved game",
        () =>
        {
            database.Execute($"DELETE FROM saved_games WHERE name = {game.Name}");
            return true;
        },
        false,
        done);

    /// <summary>
    /// REPLACE deletes the old row and inserts a new one with a higher rowid, so this order puts
    /// the game stored last first.
    /// </summary>
    public void ShowSavedGames(string title, int most, bool allowsDeleting) => Show(() => new ServiceScreen.SavedGames(
        title,
        database.Query(
            $"SELECT name, description, played_ticks FROM saved_games ORDER BY rowid DESC LIMIT {most}", Handle),
        allowsDeleting));

    /// <summary>
    /// Reads by position, so every query that uses it must select name, description and
    /// played_ticks in that order.
    /// </summary>
    static SavedGame Handle(SqliteDataReader row) =>
        new(row.GetString(0), row.GetString(1), new TimeSpan(row.GetInt64(2)));

    SavedGame Store(SavedGame game, byte[] data)
    {
        database.Execute(
            $"REPLACE INTO saved_games VALUES({game.Name}, {game.Description}, {game.PlayedTime.Ticks}, {data})");
        return game;
    }

    /// <summary>
    /// An empty name gives BadInput, but only once the link and the sign-in have passed; otherwise
    /// the answer is Failure.
    /// </summary>
    void AskForSaved<T>(string what, string name, Func<T> work, Action<SavedGameStatus, T?> done) where T : class =>
        Ask<(SavedGameStatus Status, T? Value)>(
            what,
            () => name == "" ? (SavedGameStatus.BadInput, null) : (SavedGameStatus.Success, work()),
            (Failure, null),
            answer => done(answer.Status, answer.Value));
}
