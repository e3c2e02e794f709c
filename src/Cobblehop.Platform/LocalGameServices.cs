/*
 * Runs the game services on a local database, with sign-in, requests and failure handling shared
 * by all parts of the class. A request goes through Ask, which sends it over the Link, checks the
 * sign-in when it arrives, and lets Attempt do the work and turn a database failure into the given
 * answer. Authenticate must have succeeded in the current run first, or Ask answers with the
 * failure. The database belongs to this object and is closed by Dispose.
 */
namespace Cobblehop.Platform;

/// <summary>Game services for the one player of this machine, who needs no account and has no rivals.</summary>
public sealed partial class LocalGameServices : IGameServices, IDisposable
{
    // The selects fail on tables of another shape, and the empty delete on a file that is read-only.
    const string SetUp = """
        CREATE TABLE IF NOT EXISTS player(id TEXT PRIMARY KEY, name TEXT NOT NULL) STRICT;
        CREATE TABLE IF NOT EXISTS saved_games(
            name TEXT PRIMARY KEY, description TEXT NOT NULL, played_ticks INTEGER NOT NULL, data BLOB NOT NULL) STRICT;
        CREATE TABLE IF NOT EXISTS scores(
            board TEXT, score INTEGER, at INTEGER NOT NULL, PRIMARY KEY(board, score)) STRICT;
        CREATE TABLE IF NOT EXISTS achievements(id TEXT PRIMARY KEY, steps INTEGER NOT NULL) STRICT;
        CREATE TABLE IF NOT EXISTS events(id TEXT PRIMARY KEY, count INTEGER NOT NULL) STRICT;
        SELECT description, played_ticks, data, board, score, at, steps, count
        FROM saved_games, scores, achievements, events WHERE 0;
        DELETE FROM events WHERE 0;
        INSERT INTO player(id, name) SELECT 'local', 'Player' WHERE NOT EXISTS (SELECT 1 FROM player);
        """;

    readonly Database database;

    // A sign-in lasts for one run, while the services may serve several.
    (Runtime? Run, UserProfile? User) session;

    LocalGameServices(Database database) => this.database = database;

    public event Action<ServiceScreen>? ScreenOpened;

    public Link Link { get; } = new();
    public bool LogsRequests { get; set; }
    /// <summary>
    /// A session from an earlier run no longer matches Runtime.Current, so the player counts as
    /// signed out without anything having to reset it.
    /// </summary>
    public UserProfile? LocalUser => session.Run == Runtime.Current ? session.User : null;
    public IReadOnlyList<UserProfile> Friends => [];

    /// <exception cref="DataFolderException">The store cannot be written.</exception>
    public static LocalGameServices Open(DataFolder folder) =>
        new(Database.Open(folder.PathOf("services.db"), SetUp, folder.Log));

    public static LocalGameServices InMemory() => new(Database.InMemory(SetUp));

    public void Authenticate(Action<bool> done) => Link.Request(
        () =>
        {
            // Calls Attempt directly, because Ask would refuse while nobody is signed in. A
            // database failure gives a null user, which also ends any sign-in made before.
            session = (Runtime.Current, Attempt("sign in", () => Players().FirstOrDefault(), null));
            done(LocalUser is not null);
        },
        () => done(false));

    public void LoadFriends(Action<bool> done) => Ask("load friends", () => true, false, done);

    /// <summary>
    /// Ids that match no player are left out, so the answer can be shorter than the request.
    /// </summary>
    public void LoadUsers(IReadOnlyList<string> ids, Action<IReadOnlyList<UserProfile>> done) =>
        Ask("load users", () => Players().FindAll(player => ids.Contains(player.Id)), [], done);

    public void Dispose() => database.Dispose();

    /// <summary>
    /// The set-up adds a player when the table is empty, so a sign-in finds a row in a new store.
    /// </summary>
    List<UserProfile> Players() =>
        database.Query($"SELECT id, name FROM player", row => new UserProfile(row.GetString(0), row.GetString(1)));

    /// <summary>
    /// The screen's data is loaded inside the request, and null stands for failure, in which case
    /// no screen opens.
    /// </summary>
    void Show(Func<ServiceScreen> load) => Ask<ServiceScreen?>("open a screen", load, null, screen =>
    {
        if (screen is not null) ScreenOpened?.Invoke(screen);
    });

    /// <summary>Answers exactly once, with what the work gives or else with the failure.</summary>
    void Ask<T>(string what, Func<T> work, T failure, Action<T>? done) => Link.Request(
        () =>
        {
            // The sign-in is checked on arrival, not when the request is made. The callback runs
            // outside Attempt, so an exception it throws is not mistaken for a failure of the
            // store.
            var answer = LocalUser is null ? failure : Attempt(what, work, failure);
            done?.Invoke(answer);
        },
        () => done?.Invoke(failure));

    /// <summary>
    /// Only what Database.IsFailure accepts becomes the failure answer; other exceptions pass
    /// through to the caller.
    /// </summary>
    T Attempt<T>(string what, Func<T> work, T failure)
    {
        if (LogsRequests) Log.Info($"Game services: {what}");
        try
        {
            return work();
        }
        catch (Exception error) when (Database.IsFailure(error))
        {
            Log.Warning($"The game services could not {what}: {error.Message}");
            return failure;
        }
    }
}
