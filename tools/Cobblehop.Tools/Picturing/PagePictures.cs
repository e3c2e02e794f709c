/*
 * Supplies recipes for pictures, each pairing a name with a pose that drives a freshly booted game
 * to one page. The fixed recipes are one list, while those for characters and episodes first boot
 * a game of their own to read the roster and the carousel, and close it before returning. No pose
 * runs until Gallery invokes it, so a pose works on the driver it is handed and on the static
 * managers. The helpers for menu pages, pages shown by name and pages over a level build most
 * recipes, and all of these start from the menu.
 */
using Cobblehop.Game;

namespace Cobblehop.Tools;

/// <summary>How to reach each page and window of the game, the way a player would wherever a player can.</summary>
public static class PagePictures
{
    /// <summary>Enough of every counter for each price to be paid and each shop to open.</summary>
    const int Wealth = 100_000;

    /// <summary>
    /// Names become file names, and Gallery picks pictures by any part of them, so asking for
    /// "page-settings" also takes "page-settings-language".
    /// </summary>
    public static IEnumerable<Picture> All() =>
    [
        new("page-terms", game => game.Until(() => game.Controls.Any(control => control.Node.Name == "Confirm"), "the terms")),
        new("page-root", game => game.Menu()),
        Menu("page-level-list", "Levels"),
        Menu("page-experience", "PlayerLevel"),
        Menu("page-store", "Store"),
        Menu("page-sale", "Sale"),
        Menu("page-settings", "Settings"),
        Menu("page-settings-language", "Settings", "Language"),
        Menu("page-sign-in-question", "Settings", "Sign in"),
        Menu("page-leaderboards", "Settings", "Leaderboards"),
        Menu("page-awards", "Settings", "Awards"),
        Menu("page-privacy", "Settings", "Privacy"),
        new("page-saved-games", game =>
        {
            game.Menu();
            MyPlayGameManager.main.ShowSelectUI();
        }),
        Menu("page-gifts", "Gifts"),
        Menu("page-daily-missions", "Missions"),
        Menu("page-achievements", "Achievements"),
        Menu("page-spin", "Spin"),
        Menu("page-characters", "Characters"),
        Menu("page-characters-diamonds", "Characters", "DiamondTab"),
        Menu("page-upgrades", "Upgrades"),
        Menu("page-boss-mode", "Bosses"),
        Menu("page-score-modes", "Endless"),
        Menu("page-mini-games", "Endless", "MiniGamesTab"),
        Menu("page-league", "League"),
        Menu("page-quit-question", "Leave"),
        Shown("page-offline", "Check Internet"),
        Shown("page-no-video", "Error Ads"),
        new("page-rate", game =>
        {
            game.Menu();
            RateItWindow.Show();
        }),
        new("page-level-up", game =>
        {
            game.Menu();
            var player = PlayerManager.main;
            // Grants just what is missing to the first threshold: with a threshold of 100 and 30
            // already earned, 70.
            player.TestExpAdd(MissionRewardType.Gold, ItemID.gold, 1, player.levelExp[0] - player.playerExp);
            game.UntilPage(LevelUpWindow.Page);
        }),

        new("page-loading", game =>
        {
            // Waits for the panel and not for play. The picture's own 0.3 seconds replace the
            // gallery's 1.6, since this page gives way to the level.
            game.Menu();
            game.Start(LevelType.Episode, 11);
            game.Until(() => UIAssistant.main.FindPanel("Loading")!.Node.IsLive, "the loading page");
        }, Settle: 0.3),
        Level("page-field", LevelType.Episode, 11),
        Level("page-tip", LevelType.Episode, 3, game => game.Until(() => game.ShowsTip, "the tip"), untilPlay: false),
        Level("page-pause", LevelType.Episode, 11, game => game.Press(Key.Escape)),
        Level("page-hint", LevelType.Episode, 3, game => game.Press(Key.H)),
        Level("page-extra-mining", LevelType.Episode, 0, _ => MineConvertWindow.Show()),
        Level("page-no-more-moves", LevelType.Episode, 11, game =>
        {
            SessionManager.main.TestLimitationEmpty();
            game.UntilPage("NoMoreMoves");
        }),
        Level("page-you-lose", LevelType.Episode, 11, game =>
        {
            // Death brings the offer of resurrection first; Escape turns it down, and only then
            // does the losing page come.
            SessionManager.main.PlayerDeath();
            game.UntilPage(ResurrectionWindow.Page);
            game.Press(Key.Escape);
            game.UntilPage("YouLose");
        }),
        Level("page-resurrection", LevelType.Episode, 11, _ => ResurrectionWindow.ShowWindow()),
        Level("page-reward", LevelType.Episode, 0, game => Win(game, RewardManager.Page)),
        Level("page-you-win", LevelType.Episode, 4, game => Win(game, "YouWin")),
        Level("page-boss-suggestion", LevelType.Episode, 4, game =>
        {
            Win(game, "YouWin");
            UIAssistant.main.ShowPage(ServiceAssistant.SuggestBossModePage);
        }),
        new("page-more-levels", game =>
        {
            // Indexes count from 0, so with 50 levels this starts number 49. With no level after
            // it, Enter on the winning page leads to the page that is wanted.
            game.Menu();
            game.Start(LevelType.Episode, LevelManager.main.EpisodeLevelCount - 1);
            game.UntilPlay();
            Win(game, "YouWin");
            game.Press(Key.Enter);
            game.UntilPage("MoreLevels");
        }),
        Level("page-boss-level", LevelType.BossMode, 0),
        Level("page-boss-pause", LevelType.BossMode, 0, game => game.Press(Key.Escape)),
        Level("page-league-level", LevelType.PuzzleLeague, 0),
        .. new[] { LevelType.A, LevelType.B, LevelType.C, LevelType.D, LevelType.E }.SelectMany(ScoreMode),
        Level("page-the-way", LevelType.TheWay, 0),
        Level("page-the-way-over", LevelType.TheWay, 0, MiniGameOver),
        Level("page-jump", LevelType.Jump, 0),
        Level("page-jump-over", LevelType.Jump, 0, MiniGameOver),
    ];

    /// <summary>The root page, with each character standing on it in turn.</summary>
    public static IEnumerable<Picture> Characters()
    {
        // This game only lends its roster. The list is filled before the game is disposed, and the
        // poses run later, each in another game.
        using var game = new GameDriver(Workshop.NewHost());
        game.Menu();
        return [.. PlayerManager.main.lCharacterInfos.Select(character => new Picture($"character-{character.itemID}", driver =>
        {
            // Chosen in the shop, so that the faces of the root page show it when they come back.
            driver.Menu();
            // A tap needs panels at rest, both before the shop opens and before the choice is made
            // in it.
            Settle(driver);
            driver.Tap("Characters");
            Settle(driver);
            PlayerManager.main.SelectCharacter(character.itemID);
            driver.Press(Key.Escape);
            driver.UntilPage(UIAssistant.RootPage);
        }))];
    }

    /// <summary>
    /// The root page on each episode of the carousel, with the first character of the roster and with the last, to
    /// judge each diorama with one standing in it.
    /// </summary>
    public static IEnumerable<Picture> Episodes()
    {
        // Booted only to count the episodes and read the roster; both are fixed before it closes.
        using var game = new GameDriver(Workshop.NewHost());
        game.Menu();
        var roster = PlayerManager.main.lCharacterInfos;
        int count = EpisodeSelection.main.episodeListBtns.Count;
        // Two pictures for each episode. Episodes count from 0 in the game and from 1 in the
        // names, so episode 0 gives "episode-1-" and the character's number.
        return
        [
            .. from episode in Enumerable.Range(0, count)
               from character in new[] { roster[0].itemID, roster[^1].itemID }
               select new Picture($"episode-{episode + 1}-{character}", driver =>
               {
                   driver.Menu();
                   PlayerManager.main.SelectCharacter(character);
                   // The carousel is turned one step at a time from wherever it stands, and not at
                   // all if it is already there.
                   for (int turns = 0; EpisodeSelection.main.curEpisode != episode; turns++)
                   {
                       // After as many taps as there are episodes, a full round has missed the
                       // target. The exception makes Gallery report this picture as failed and go
                       // on, where the loop would otherwise never end.
                       if (turns == count) throw new DriverException($"the carousel does not reach episode {episode + 1}");
                       Settle(driver);
                       driver.Tap("NextEpisode");
                   }
                   Settle(driver);
               }),
        ];
    }

    /// <summary>
    /// Gives two pictures for a mode, the start of play and the end of a run: A becomes
    /// "page-mode-a" and "page-mode-a-over".
    /// </summary>
    static IEnumerable<Picture> ScoreMode(LevelType mode)
    {
        string name = $"page-mode-{mode}".ToLowerInvariant();
        yield return Level(name, mode, 0);
        yield return Level($"{name}-over", mode, 0, game =>
        {
            // Stars enough for a score that fills its box.
            SessionManager.main.SetMissionNum(MissionType.Coin, 240);
            // Here death leads to the winning page with the score, without the offer of
            // resurrection that an episode makes.
            SessionManager.main.PlayerDeath();
            game.UntilPage("YouWin");
        });
    }

    /// <summary>
    /// The taps are made in order, each on the page that the one before opened: "Settings", then
    /// "Language". Without taps it stays on the root page.
    /// </summary>
    static Picture Menu(string name, params string[] taps) => new(name, game =>
    {
        game.Menu();
        Enrich();
        foreach (string tap in taps)
        {
            // Comes before each tap, not after the last, because Gallery waits by itself before it
            // takes the picture.
            Settle(game);
            game.Tap(tap);
        }
    });

    /// <summary>
    /// For pages that depend on a failure, such as a lost connection: the page is put up by name,
    /// with no tap and no added wealth.
    /// </summary>
    static Picture Shown(string name, string page) => new(name, game =>
    {
        game.Menu();
        UIAssistant.main.ShowPage(page);
    });

    // The pages over a level are reached by the state they stand for, which the player would take minutes to reach.
    static Picture Level(string name, LevelType type, int index, Action<GameDriver>? then = null,
        bool untilPlay = true) => new(name, game =>
    {
        game.Menu();
        Enrich();
        game.Start(type, index);
        // Skipped for the tip, which its own step waits for straight after the start.
        if (untilPlay) game.UntilPlay();
        then?.Invoke(game);
    });

    /// <summary>Passes the reward and the question of a rating on the way, unless the page is one of them.</summary>
    static void Win(GameDriver game, string page)
    {
        SessionManager.main.On_MissionComplete();
        // The condition also acts: each time it is asked, it may press a key to get past a page in
        // the way.
        game.Until(() =>
        {
            // The order matters. No key is pressed while panels move, and the wanted page is
            // recognised before the keys, or Enter would dismiss the reward page when that is the
            // one to show.
            if (game.IsBusy) return false;
            if (game.Page == page) return true;
            if (game.Page == RewardManager.Page) game.Press(Key.Enter);
            if (game.Page == nameof(RateItWindow)) game.Press(Key.Escape);
            return false;
        }, $"the page \"{page}\"");
    }

    static void MiniGameOver(GameDriver game)
    {
        SessionManager.main.MiniGameModeGameOver();
        // The end of play alone is not enough, since the page that follows may still be moving in.
        game.Until(() => !game.IsPlaying && !game.IsBusy, "the end of the run");
    }

    static void Settle(GameDriver game)
    {
        // Gives a change that was just asked for time to begin; without these frames the wait
        // below could pass before the panels start to move.
        game.Frames(3);
        game.Until(() => !game.IsBusy, "the panels to settle");
        game.Frames(3);
    }

    static void Enrich()
    {
        // Adds to the balance instead of setting it, so 50 becomes 100,050.
        foreach (var item in (ItemID[])[ItemID.gold, ItemID.diamond, ItemID.modetoken]) CurrentUser.main[item] += Wealth;
        // The balances were changed directly, so the counters have to be told to show them.
        ItemCounter.RefreshAll();
    }
}
