/*
 * Plays the character, upgrade, experience and level-up pages through taps and keys, then compares
 * what the pages show with PlayerManager and CurrentUser. It runs on the game's own content, so
 * prices and thresholds are read from the managers instead of being written out. Open moves to a
 * page by the button of the same name, and Shown collects the running components of the page now
 * open. Restart boots a new game on the same preferences to prove that a purchase or a bonus was
 * stored.
 */
namespace Cobblehop.Game.Tests;

public sealed class PlayerPagesTests : IDisposable
{
    readonly MemoryPreferences prefs = new();
    TestGame game;

    public PlayerPagesTests() => game = Boot();

    static PlayerManager Player => PlayerManager.main;
    static CurrentUser User => CurrentUser.main;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(ItemID.chFour, ItemID.gold, StoreItemName.CoinExchanger)]
    [InlineData(ItemID.chTwentyTwo, ItemID.diamond, StoreItemName.Diamond_3)]
    [InlineData(ItemID.chThirteen, ItemID.modetoken, StoreItemName.TokenExchanger)]
    public void A_character_costs_its_price_once_and_one_short_leads_to_the_store(
        ItemID id, ItemID currency, StoreItemName section)
    {
        var character = Player.GetCharacterInfo(id)!;
        // One unit short of the price: the purchase must fail, leave the character unowned and
        // point the store at the section for that currency.
        User[currency] = character.cgConditionValue - 1;
        TryToBuy();
        Assert.Equal((0, section), (User[id], ItemShopWindow.Item));

        Restart();
        // The restart brought back price - 1, so a single unit makes the exact price, and a
        // balance of 0 afterwards shows that it was charged once.
        User[currency]++;
        TryToBuy();
        game.Press(Key.Enter);
        Restart();
        Assert.Equal((1, 0, id), (User[id], User[currency], Player.selectedCharacterIndex));

        Open("Characters");
        game.Wait(0.5);
        // The card with the active focus mark belongs to the selected character, so this also
        // shows that the page marks the one just bought after a restart.
        Assert.Equal("Purchased", Shown<CharacterStoreItem>().Single(card => card.forcusMark.Active).price.Value);

        void TryToBuy()
        {
            Open("Characters");
            game.Tap($"{character.cgCondition}Tab");
            game.Wait(0.3);
            game.Tap($"Buy {id}");
        }
    }

    [Fact]
    public void A_level_character_names_the_level_that_gives_it_and_cannot_be_had_sooner()
    {
        Open("Characters");
        game.Wait(0.3);
        game.Press(Key.W);
        game.Wait(0.3);
        var card = Shown<CharacterStoreItem>()[0];
        // Both ways are tried, the buy button and then the card itself, and neither may give or
        // select a character that a level hands out.
        game.Tap($"Buy {card.characterId}");
        game.Tap($"{card.characterId}");

        Assert.Equal("Level 3 Clear", card.price.Value);
        // Levels are held from index 0, so the card's "Level 3" is entry 2 of the Episode list.
        Assert.Equal(card.characterId, LevelManager.main.levels[LevelType.Episode][2].rewardID);
        Assert.Equal((0, ItemID.chOne), (User[card.characterId], Player.selectedCharacterIndex));
        Assert.Equal("Moves +1", Assert.Single(Shown<AbilityDisplay>()).minimapAbilityNameLbl.Value);
        Assert.Equal(7, Shown<CharacterRenders>().Count);
    }

    [Fact]
    public void An_upgrade_is_bought_level_by_level_up_to_its_last()
    {
        var sense = Player.GetUAbility(UpgradeType.MinimapAbility)!;
        // Enough for the whole series of levels plus 5, so any charge beyond the last level would
        // show in what is left.
        User[sense.costType] = sense.levelupcost.Sum() + 5;
        Open("Upgrades");
        // Going from level index 0 to MaxlevelIndex takes MaxlevelIndex purchases, and the loop
        // presses T once more than that. The extra press must change nothing.
        for (int i = 0; i <= sense.MaxlevelIndex; i++) game.Press(Key.T);

        var card = Shown<AbilityUpgradeItem>()[^1];
        Assert.Equal((5, "Max", false), (User[sense.costType], card.costLbl.Value, card.upgradeBtn.Interactable));
        Assert.Equal(["100%", "100%", "100%", "100%"], Shown<MinimapAbilityDisplay>().Select(row => row.lbl!.Value));
    }

    /// <summary>No blank is doubled or left at the end of a line, and what an ability needs is not "Exp.", which reads like a date.</summary>
    [Fact]
    public void The_upgrade_and_experience_cards_read_cleanly_in_every_language()
    {
        var words = LocalizationAssistant.main;
        var needs = Player.lPlayerAbility.Select(ability => $"{ability.requireExp}").ToHashSet();
        foreach (var language in words.languages)
        {
            words.LearnLanguage(language);
            Open("Upgrades");
            // Labels are split into lines first, because trimming a whole label would miss a blank
            // that stands just before a line break.
            var lines = Shown<AbilityUpgradeItem>().SelectMany(card => new[] { card.curLevelLbl, card.upgradeLbl })
                .SelectMany(label => label.Value.Split('\n'));
            Assert.All(lines, line => Assert.True(line == line.Trim() && !line.Contains("  "), $"{language}: \"{line}\""));
            Close();

            game.Tap("PlayerLevel");
            game.UntilPage("Experience");
            // A row passes if its text contains any of the required amounts, so translations may
            // place the number where they like.
            Assert.All(Shown<PlayerAbilityInfoUI>(), row => Assert.True(
                !row.requireExpLbl.Value.Contains("Exp.") && needs.Any(row.requireExpLbl.Value.Contains),
                $"{language}: \"{row.requireExpLbl.Value}\""));
            Close();
        }

        void Close()
        {
            game.Press(Key.Escape);
            // The next tap needs the menu to be open and at rest, so closing waits for both before
            // the loop goes on.
            game.Until(() => game.Page == UIAssistant.RootPage && !game.IsBusy, "the menu");
        }
    }

    [Fact]
    public void The_experience_page_lights_what_has_been_reached()
    {
        Player.TestSetExp(Player.lPlayerAbility[1].requireExp);
        game.Tap("PlayerLevel");
        game.UntilPage("Experience");
        game.Wait(3);

        var display = Assert.Single(Shown<PlayerExpDisplay>());
        // FindAll keeps the list's order, so equality means that exactly the first two rows are
        // lit and no later one.
        Assert.Equal(display.lPAbilityUI[..2], display.lPAbilityUI.FindAll(row => row.isUsedMarker));
        Assert.Equal($"Exp : {Player.playerExp}", display.expLbl!.Value);
        Assert.Equal($"{Player.playerLevel}", Assert.Single(Shown<PlayerLevelDisplay>()).levelLbl.Value);
    }

    [Fact]
    public void The_menu_badge_shows_the_stored_level_from_its_first_frame_and_counts_up_to_a_new_one()
    {
        // Reaching levelExp[0] gives level 2, so index 10 gives level 12 and index 12 below gives
        // level 14. The one extra point is too little to show as a percentage.
        Player.TestSetExp(Player.levelExp[10] + 1);
        ProfileAssistant.main.Save(isSavedGame: false);
        Restart();
        // Read straight after booting, with no frame run by the test, so a badge that starts from
        // another level and counts up would fail here.
        var badge = Assert.Single(Shown<PlayerLevelDisplay>());
        Assert.Equal(("12", "0%"), (badge.levelLbl.Value, badge.percentLbl.Value));

        Player.TestSetExp(Player.levelExp[12] + 1);
        Open("Characters");
        game.Press(Key.Escape);
        game.Until(() => game.Page == UIAssistant.RootPage && !game.IsBusy, "the menu");
        // On the return to the menu the badge must still be on its way, at 12 or 13, and only
        // reach 14 during the wait that follows.
        Assert.InRange(int.Parse(badge.levelLbl.Value), 12, 13);
        game.Wait(2);
        Assert.Equal("14", badge.levelLbl.Value);
    }

    [Fact]
    public void Enter_ends_the_level_up_fanfare_and_then_collects()
    {
        // Adds exactly the experience missing to the first threshold, which is enough for a
        // level-up.
        Player.TestExpAdd(MissionRewardType.Gold, ItemID.gold, 1, Player.levelExp[0] - Player.playerExp);
        game.UntilPage("LevelUp");
        var window = Assert.Single(Shown<LevelUpWindow>());
        Assert.False(window.okBtn.Node.IsLive);

        // The first Enter only brings the button to life; it takes a second one to collect and
        // move on to the reward page.
        game.Press(Key.Enter);
        game.Frames();
        Assert.True(window.okBtn.Node.IsLive);
        game.Press(Key.Enter);
        game.UntilPage("Reward");
    }

    [Fact]
    public void Each_level_up_pays_once_even_if_the_game_closes_before_its_page()
    {
        int before = User[ItemID.diamond];
        for (int level = 2; level <= 3; level++)
        {
            // For level 2 the target is levelExp[0] and for level 3 levelExp[1], less the
            // experience already held.
            Player.TestExpAdd(MissionRewardType.Gold, ItemID.gold, 1, Player.levelExp[level - 2] - Player.playerExp);
            game.UntilPage("LevelUp");
            game.Wait(1);
            Assert.Equal($"{level}", Assert.Single(Shown<LevelUpWindow>()).levelLbl.Value);
            game.Press(Key.Escape);
            game.UntilPage("Reward");
        }
        Assert.Equal(before + Player.levelUpBonus[..2].Sum(), User[ItemID.diamond]);

        // The third threshold is passed and the game closed without waiting for the level-up page.
        // After booting, the total must hold three bonuses, with none lost and none paid twice.
        Player.TestSetExp(Player.levelExp[2]);
        Restart();
        Assert.Equal(before + Player.levelUpBonus[..3].Sum(), User[ItemID.diamond]);
    }

    [Fact]
    public void The_life_that_is_coming_back_is_partly_filled()
    {
        (User[ItemID.life], User.next_life_time) = (2, Device.UtcNow.AddSeconds(450));
        ItemCounter.RefreshAll();
        game.Frames(2);
        var fills = Shown<Heart>().Select(heart => Math.Round(heart.Node.Require<Image>().Alpha, 2));
        // Two lives are held, and with 450 seconds to go the third heart is half filled. Rounding
        // absorbs the moments that pass before the hearts are read.
        Assert.Equal([1, 1, 0.5, 0, 0], fills);
    }

    [Fact]
    public void Playing_alone_brings_something_new_at_least_every_eight_levels()
    {
        var totals = Player.levelExp.Concat(Player.lPlayerAbility.Select(ability => ability.requireExp)).ToList();

        // A level-up takes the place of the reward page's word about a new ability.
        Assert.Distinct(totals);
        // Whole hundreds of experience stand for levels played, so 250 becomes 2. Adding 0 and 200
        // makes the stretches before the first novelty and after the last one count as gaps too.
        var levels = totals.Select(exp => exp / 100).Where(level => level <= 200).Concat([0, 200]).Order().ToList();
        Assert.All(levels.Zip(levels.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 8));
    }

    /// <summary>
    /// Limited to the panel of the current page and to components that are running, so hidden cards
    /// are left out.
    /// </summary>
    List<T> Shown<T>() where T : Component =>
        UIAssistant.main.FindPanel(game.Page)!.Node.GetAllBelow<T>().FindAll(found => found.IsRunning);

    void Open(string page)
    {
        game.Tap(page);
        game.UntilPage(page);
    }

    TestGame Boot() => TestGame.Boot(host => host with { Preferences = prefs });

    void Restart()
    {
        game.Dispose();
        game = Boot();
    }
}
