/*
 * Reads, writes and deletes saved games by name through the game services. The two routines turn
 * callback requests into waits: they open the game first, then read or commit through the handle
 * that came back, with an Answer holding each reply. WriteSavedGameAtOnce skips the opening and
 * has its result when it returns.
 */
using System.Text;

namespace Cobblehop.Game;

public sealed partial class MyPlayGameManager
{
    const int PickerEntries = 5;

    /// <summary>
    /// Does not check for a signed-in player; the methods here that call it test IsAuthenticated
    /// first.
    /// </summary>
    public void OpenSavedGame(string name, Action<SavedGameStatus, SavedGame?> callback) =>
        Services.Open(name, callback);

    public void LoadGameData(SavedGame game, Action<SavedGameStatus, byte[]?> callback) =>
        Services.Read(game, callback);

    public void SaveGame(
        SavedGame game, byte[] data, TimeSpan playedTime, Action<SavedGameStatus, SavedGame?> callback) =>
        Services.Commit(Stamped(game, playedTime), data, callback);

    /// <summary>A game that was never saved is a success with no bytes; a failure comes with null.</summary>
    public IEnumerator<Wait> ReadSavedGame(string name, Action<SavedGameStatus, byte[]?> callback)
    {
        if (!IsAuthenticated)
        {
            callback(SavedGameStatus.AuthenticationError, null);
            yield break;
        }

        Answer<SavedGame> opened = new();
        OpenSavedGame(name, opened.Take);
        yield return opened.Arrival;
        if (opened.Value is null)
        {
            callback(opened.Status, null);
            yield break;
        }

        Answer<byte[]> read = new();
        LoadGameData(opened.Value, read.Take);
        yield return read.Arrival;
        callback(read.Status, read.Value);
    }

    public IEnumerator<Wait> WriteSavedGame(
        string name, string text, TimeSpan playedTime, Action<bool>? callback = null)
    {
        Answer<SavedGame> opened = new(), saved = new();
        if (IsAuthenticated)
        {
            OpenSavedGame(name, opened.Take);
            yield return opened.Arrival;
        }
        if (opened.Value is not null)
        {
            SaveGame(opened.Value, Encoding.UTF8.GetBytes(text), playedTime, saved.Take);
            yield return saved.Arrival;
        }
        // If the player is signed out or the opening failed, saved was never answered and its
        // Status is still the enum's default, so the false reported here relies on that default
        // not being Success.
        callback?.Invoke(saved.Status == SavedGameStatus.Success);
    }

    /// <summary>For the quit, after which no routine resumes.</summary>
    public bool WriteSavedGameAtOnce(string name, string text, TimeSpan playedTime) => IsAuthenticated
        && Services.CommitAtOnce(Stamped(new SavedGame(name), playedTime), Encoding.UTF8.GetBytes(text))
            == SavedGameStatus.Success;

    public void DeleteGameData(string name, Action<bool>? callback = null)
    {
        if (!IsAuthenticated)
        {
            callback?.Invoke(false);
            return;
        }
        OpenSavedGame(name, (status, game) =>
        {
            if (status == SavedGameStatus.Success) Services.Delete(game!, callback);
            else callback?.Invoke(false);
        });
    }

    public void ShowSelectUI() => Services.ShowSavedGames("Select saved game", PickerEntries, allowsDeleting: true);

    /// <summary>
    /// The with expression makes a changed copy, so the caller's handle keeps its old time and
    /// description.
    /// </summary>
    static SavedGame Stamped(SavedGame game, TimeSpan playedTime) =>
        game with { PlayedTime = playedTime, Description = $"Saved game at {Device.UtcNow:yyyy-MM-dd HH:mm:ss} UTC" };

    /// <summary>Holds the service's answer for the routine that waits for it.</summary>
    sealed class Answer<T> where T : class
    {
        /// <summary>
        /// Kept apart from Value, because a failed request also leaves Value null and the waiting
        /// routine must still go on.
        /// </summary>
        bool hasArrived;

        public SavedGameStatus Status { get; private set; }

        /// <summary>Null unless the request succeeded.</summary>
        public T? Value { get; private set; }

        /// <summary>
        /// Tests a flag rather than an event, so a reply that came before the wait began still ends
        /// it.
        /// </summary>
        public Wait Arrival => Wait.Until(() => hasArrived);

        public void Take(SavedGameStatus status, T? value) =>
            (hasArrived, Status, Value) = (true, status, status == SavedGameStatus.Success ? value : null);
    }
}
