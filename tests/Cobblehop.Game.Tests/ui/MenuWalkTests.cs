/*
 * Walks the menus breadth first from the root page. Each control is tapped in a freshly booted
 * game that replays the route to it, so one tap cannot disturb the next. A page seen for the first
 * time is queued with the route that found it. After each tap the walk checks that control names
 * are unique and that Escape leads back, and it reports the faults together at the end.
 */
namespace Cobblehop.Game.Tests;

/// <summary>Taps every control that can be reached from the root page, so a new page is covered by being there.</summary>
public class MenuWalkTests
{
    const string Root = UIAssistant.RootPage;

    /// <summary>Long enough for a prize to be shown to its end.</summary>
    const int PatienceSeconds = 12;

    /// <summary>Of a row of like controls, such as the levels of a list, only the first few are tapped.</summary>
    const int TapsOfAKind = 2;

    /// <summary>
    /// The names are pages that must be among those reached, not the full list. One run is online
    /// with nothing added to the purse, the other offline and rich, since the two open different
    /// pages.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "Gifts", "Settings", "QuitQuestion", "LevelList", "Store", "DailyMissionWindow", "Spin")]
    [InlineData(false, 100_000, "Characters", "Upgrades", "Check Internet")]
    public void Escape_leads_back_from_every_page_and_no_two_controls_share_a_name(
        bool isOnline, int wealth, params string[] expected)
    {
        // Maps a page to the taps that lead to it from the root. It also marks pages as seen:
        // TryAdd succeeds once for each page, which is what makes the walk end.
        Dictionary<string, string[]> routes = new() { [Root] = [] };
        Queue<string> unwalked = new([Root]);
        List<string> faults = [];
        while (unwalked.TryDequeue(out string? page))
        {
            List<string> names;
            using (var game = Reach(routes[page], isOnline, wealth)) names = Names(game);
            // Like names are grouped without their digits, so of "Level 1", "Level 2" and "Level
            // 3" the first two are tapped.
            foreach (string name in names.Where(name => !name.StartsWith("Exit")).GroupBy(KindOf)
                         .SelectMany(kind => kind.Take(TapsOfAKind)))
            {
                string[] route = [.. routes[page], name];
                using var game = Reach(route, isOnline, wealth);
                // The control started a level, which is no page of the menus and has no way back
                // to check.
                if (SessionManager.main.isOnGame) continue;
                if (routes.TryAdd(game.Page, route)) unwalked.Enqueue(game.Page);
                faults.AddRange(FaultsOnTheWayBack(game, page).Select(fault => $"{string.Join(" > ", route)}: {fault}"));
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
        Assert.True(expected.All(routes.ContainsKey), $"only these were reached: {string.Join(", ", routes.Keys)}");
    }

    static TestGame Reach(string[] route, bool isOnline, int wealth)
    {
        var game = TestGame.Boot(host => host with { IsOnline = isOnline });
        // The caller disposes of the game that is returned. If a tap fails no caller ever holds
        // it, so it is closed here before the error goes on.
        try
        {
            foreach (var item in (ItemID[])[ItemID.gold, ItemID.diamond, ItemID.modetoken])
                CurrentUser.main[item] += wealth;
            ItemCounter.RefreshAll();
            foreach (string name in route)
            {
                Settle(game);
                game.Tap(name);
            }
            Settle(game);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Runs only as it is enumerated, pressing keys between its results, so the game must stay open
    /// until the caller has drained it.
    /// </summary>
    static IEnumerable<string> FaultsOnTheWayBack(TestGame game, string origin)
    {
        if (game.Runtime.WantsToQuit) yield return "it closes the game";
        var twins = Names(game).GroupBy(name => name).Where(same => same.Count() > 1);
        foreach (var same in twins) yield return $"two controls are named \"{same.Key}\"";

        string opened = game.Page;
        // Escape is held to lead to the origin only if the history ends with the two pages in
        // turn, such as "Store,Pause,". A page that is not recorded there need only lead to the
        // root in the end.
        if (UIAssistant.main.GetHistory().EndsWith($"{origin},{opened},"))
        {
            EscapeUntil(game, () => game.Page != opened);
            if (game.Page != origin) yield return $"Escape leads from \"{opened}\" to \"{game.Page}\"";
        }
        EscapeUntil(game, () => game.Page == Root);
        if (!Names(game).Contains("Settings") || game.Page != Root) yield return $"it ends on \"{game.Page}\"";
    }

    // A window or list that lies over a page takes a press of its own, and a prize may hold the key off a while.
    static void EscapeUntil(TestGame game, Func<bool> isThere)
    {
        // The limit is counted in frames of the game, which pass in Settle. Running out raises
        // nothing here; the caller checks where the game stands.
        long end = Time.Frame + PatienceSeconds * Time.FramesPerSecond;
        while (!isThere() && Time.Frame < end)
        {
            game.Press(Key.Escape);
            Settle(game);
        }
    }

    static void Settle(TestGame game)
    {
        // The frames before the wait let a tap take effect, or the game could still look idle. A
        // started level ends the wait too, busy or not.
        game.Frames(3);
        game.Until(() => !game.IsBusy || SessionManager.main.isOnGame, "the panels to settle");
        game.Frames(3);
    }

    static List<string> Names(TestGame game) => [.. game.Controls.Select(control => control.Node.Name)];

    static string KindOf(string name) => string.Concat(name.Where(letter => !char.IsDigit(letter)));
}
