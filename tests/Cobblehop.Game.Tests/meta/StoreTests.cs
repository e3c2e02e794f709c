/*
 * Checks the store, the sale and the rewarded videos, both from the menu and from inside a level.
 * Give sets the whole wallet and refreshes the counters, Open and GoBack move between pages, and
 * CanTap tells whether a named button can be used at that moment. StoreStock supplies the offers
 * with their prices and goods, so the tests follow the stock as it changes. Each test boots its
 * own game, and the tests with a level in them also check that play goes on correctly after the
 * store closes.
 */
using Cobblehop.Platform;
using Cobblehop.Scenes;

namespace Cobblehop.Game.Tests;

public class StoreTests
{
    static CurrentUser User => CurrentUser.main;

    /// <summary>In tenths of gold. If every purchase lowers one such measure, no round of them can raise it.</summary>
    static long Worth => 10L * User[ItemID.gold] + 210L * User[ItemID.diamond] + 21L * User[ItemID.modetoken];

    /// <summary>
    /// Amounts left out become 0 and not "unchanged", so Give() empties the wallet and sets five
    /// lives.
    /// </summary>
    static void Give(int gold = 0, int diamonds = 0, int tokens = 0, int lives = 5)
    {
        (User[ItemID.gold], User[ItemID.diamond], User[ItemID.modetoken]) = (gold, diamonds, tokens);
        User[ItemID.life] = lives;
        ItemCounter.RefreshAll();
    }

    static void Open(TestGame game, string button, string page)
    {
        game.Tap(button);
        game.UntilPage(page);
        game.Wait(0.4);
    }

    static void GoBack(TestGame game, string page)
    {
        game.Press(Key.Escape);
        game.UntilPage(page);
    }

    static bool CanTap(TestGame game, string name) => game.Controls.Any(control => control.Node.Name == name);

    static void WatchVideo(TestGame game)
    {
        game.Tap("GoldForVideo");
        game.Wait(HouseAds.VideoSeconds + 1);
        // The advert may have gone by itself when its time is up, so it is closed by hand only if
        // it is still there.
        if (MyGoogleMobileAds.IsShown) game.Tap("CloseAd");
        game.UntilPage(RewardManager.Page);
        // The reward page opens before its Close button can be used, so this waits for the button
        // and not just for the page.
        game.Until(() => CanTap(game, "Close"), "the reward to be paid");
        game.Wait(0.3);
        Open(game, "Close", ItemShopWindow.Page);
    }

    [Fact]
    public void No_round_of_exchanges_makes_a_profit_even_with_the_best_reward_rate()
    {
        using var game = TestGame.Boot();
        var player = PlayerManager.main;
        foreach (var upgrade in player.lUpgradeAbility)
        {
            User.SetIntValue(upgrade.saveKey, upgrade.MaxlevelIndex);
            // The level is written to the saved value first, and Inital then has to run for the
            // upgrade to take it up.
            upgrade.Inital();
        }
        const CharacterAbilityType rate = CharacterAbilityType.BonusRewardGold_DiamondRate;
        var best = player.lCharacterInfos.MaxBy(info => info.GetAbility(rate))!;
        User[best.itemID] = 1;
        player.SelectCharacter(best.itemID);
        // Guards the premise of the test: without a reward bonus in force, the exchanges would be
        // checked at the ordinary rate.
        Assert.True(player.GetUpgradeStatus(UpgradeType.BonusReward) > 0);

        var stock = StoreStock.Read();
        Open(game, "Store", ItemShopWindow.Page);
        // Offers with no price are left out, since something free is bound to raise the player's
        // worth.
        foreach (var offer in stock.shelves.SelectMany(shelf => shelf.offers).Where(offer => offer.cost > 0))
            Buy(offer);
        foreach (var _ in stock.sale)
        {
            GoBack(game, UIAssistant.RootPage);
            // Skipping one whole period per turn brings up the next sale offer, and the index is
            // read only after that.
            game.Skip(SaleItemManager.TimeSalePeriod);
            game.Wait(2);
            Open(game, "Sale", SaleWindow.Page);
            Buy(stock.sale[SaleItemManager.main.TimeSaleItemIndex]);
        }

        void Buy(StoreStock.Offer offer)
        {
            Give(lives: 0);
            // One unit short must leave the button out of reach, and the exact price must make it
            // usable and be spent down to 0.
            User[offer.currency] = offer.cost - 1;
            ItemCounter.RefreshAll();
            Assert.False(CanTap(game, offer.name), offer.name);

            User[offer.currency]++;
            ItemCounter.RefreshAll();
            var (before, held) = (Worth, offer.goods.Keys.ToDictionary(item => item, item => User[item]));
            game.Tap(offer.name);
            game.Wait(0.5);
            Assert.Equal(0, User[offer.currency]);
            // Compares the gains item by item with what the offer promises, so too much fails as
            // well as too little.
            Assert.Equal(offer.goods, held.ToDictionary(was => was.Key, was => User[was.Key] - was.Value));
            Assert.True(Worth < before, $"{offer.name} turns {before} into {Worth}");
        }
    }

    [Fact]
    public void Every_shortfall_opens_on_a_way_to_get_what_is_short()
    {
        using var game = TestGame.Boot();
        var offers = StoreStock.Read().shelves.SelectMany(shelf => shelf.offers).ToList();
        // The first StoreItemName value is skipped; the remaining ones must each have at least one
        // offer on the shelves.
        Assert.Equal(Enum.GetValues<StoreItemName>()[1..], offers.Select(offer => offer.section).Distinct().Order());

        var player = PlayerManager.main;
        // Union removes repeats, so an item that several upgrades cost is tried once per section.
        var needs = player.lUpgradeAbility.Select(upgrade => upgrade.costType)
            .Union([ItemID.life, ItemID.gold, ItemID.diamond])
            .Select(item => (item, ItemShopWindow.SectionFor(item)))
            .Union(player.lCharacterInfos.Select(info => (info.purchaseTokenType, StoreItemName.TokenExchanger)));
        foreach (var (item, section) in needs)
        {
            // Everything but the missing item is plentiful, so a failed tap cannot be blamed on
            // the price of the offer.
            Give(gold: 9000, diamonds: 9000, tokens: 9000);
            User[item] = 0;
            // Covers does two things here: it reports the shortfall, and it opens the store at the
            // given section.
            Assert.False(Wallet.Covers(item, 1, section));
            game.UntilPage(ItemShopWindow.Page);
            game.Wait(0.4);

            string name = offers.First(offer => offer.section == section).name;
            var button = game.Controls.Single(control => control.Node.Name == name);
            var view = button.Node.GetAbove<ScrollView>()!;
            // Being in the list of controls is not enough; the button must lie inside the visible
            // part of the scroll view without any scrolling.
            Assert.True(view.Rect.Contains(button.Rect.WorldAt(default)), $"{name} is out of view");
            game.Tap(name);
            Assert.True(User[item] > 0, $"{name} gives no {item}");
            GoBack(game, UIAssistant.RootPage);
        }
    }

    /// <summary>
    /// Five lives is full. From 2 lives the purchase costs 350; at 5, or at 8, which is above full,
    /// neither lives nor gold may change.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 650)]
    [InlineData(5, 5, 1000)]
    [InlineData(8, 8, 1000)]
    public void Full_lives_fill_the_empty_slots_and_cost_nothing_when_there_are_none(int lives, int after, int gold)
    {
        using var game = TestGame.Boot();
        Give(gold: 1000, lives: lives);
        Open(game, "MoreLives", ItemShopWindow.Page);
        Assert.Equal(lives < after, CanTap(game, "AllLives"));
        // Called directly, because with full lives there is no button to tap and the method itself
        // must still refuse.
        UIAssistant.main.Node.GetBelow<StoreFullLifeItem>()!.Purchase();
        Assert.Equal((after, gold), (User[ItemID.life], User[ItemID.gold]));
    }

    [Theory]
    [InlineData("Field", "Shield")]
    [InlineData("UseHint", "Use hint")]
    public void A_level_stands_still_through_the_store_and_its_videos_and_is_played_on(string page, string button)
    {
        using var game = TestGame.Playing("@-$.", "limit: { Time: 30 }");
        // An empty wallet is what makes the button lead to the store instead of being paid for.
        Give();
        UIAssistant.main.ShowPage(page);
        game.UntilPage(page);
        Open(game, button, ItemShopWindow.Page);
        var (now, cell) = (Time.Now, game.Cell);
        game.Press(Key.Right);

        game.Tap("GoldForVideo");
        game.Wait(1);
        // Closing the advert after one second ends on the error page and earns nothing, so the 100
        // gold below come from the two videos watched to the end.
        game.Tap("CloseAd");
        game.UntilPage("Error Ads");
        GoBack(game, ItemShopWindow.Page);
        WatchVideo(game);
        WatchVideo(game);
        Assert.Equal((100, now), (User[ItemID.gold], Time.Now));

        GoBack(game, page);
        // The hint page lies between the store and the field, so that case needs one more step
        // back.
        if (page != "Field") GoBack(game, "Field");
        game.UntilPlay();
        game.Wait(0.5);
        Assert.Equal(cell, game.Cell);
        game.Steps("rr");
        Assert.Equal(1, game.Mission(MissionType.MatchKeyHolder));
    }

    [Fact]
    public void A_video_tapped_as_the_store_slides_away_is_not_started_and_the_level_plays_on()
    {
        using var game = TestGame.Playing("@-$.");
        Open(game, "Shield", ItemShopWindow.Page);
        // The key is pressed and released over single frames, which leaves the page still sliding
        // when the video button is tapped.
        game.Runtime.Input.Press(Key.Escape);
        game.Frames();
        game.Runtime.Input.Release(Key.Escape);
        game.Frames();
        Assert.True(game.IsBusy);
        game.Tap("GoldForVideo");

        game.UntilPlay();
        Assert.Equal(("Field", 0), (game.Page, User[ItemID.gold]));
        game.Steps("rr");
        Assert.Equal(1, game.Mission(MissionType.MatchKeyHolder));
    }

    [Fact]
    public void A_player_out_of_moves_and_gold_trades_for_some_and_plays_on()
    {
        using var game = TestGame.Playing("@----", "limit: { Move: 1 }");
        Give(tokens: 250);
        game.Steps("r");
        game.UntilPage("NoMoreMoves");
        Open(game, "Continue", ItemShopWindow.Page);
        game.Tap("GoldForTokens");
        WatchVideo(game);
        GoBack(game, "NoMoreMoves");
        game.Tap("Continue");
        game.UntilPlay();
        game.Steps("r");
        // The 50 gold left equal what one video pays, so the gold from the tokens covered the
        // price of Continue exactly.
        Assert.Equal(((2, 0), 50), (game.Cell, User[ItemID.gold]));
    }

    [Fact]
    public void The_sale_page_shows_the_next_offer_as_soon_as_it_takes_over()
    {
        using var game = TestGame.Boot();
        var sale = StoreStock.Read().sale;
        Give(gold: 9000, diamonds: 9000, tokens: 9000);
        Open(game, "Sale", SaleWindow.Page);
        string ended = sale[SaleItemManager.main.TimeSaleItemIndex].name;
        game.Skip(SaleItemManager.TimeSalePeriod);
        // The page is not reopened here, so it has to replace the offer by itself.
        game.Wait(1);
        string next = sale[SaleItemManager.main.TimeSaleItemIndex].name;
        Assert.NotEqual(ended, next);
        Assert.Equal((false, true), (CanTap(game, ended), CanTap(game, next)));
    }

    [Fact]
    public void The_sale_turns_over_every_period_and_a_restart_keeps_its_place()
    {
        Host? device = null;
        using (var game = TestGame.Boot(host => device = host))
        {
            var sale = SaleItemManager.main;
            Assert.Equal(1, sale.TimeSaleItemIndex);
            // The index starts at 1, goes to 2 and then wraps to 0.
            foreach (int next in (int[])[2, 0])
            {
                // Stops about 8 seconds before the end, where the offer must not have changed yet.
                game.Skip(SaleItemManager.TimeSalePeriod - 10);
                game.Wait(2);
                Assert.NotEqual(next, sale.TimeSaleItemIndex);
                game.Until(() => sale.GetTime() == "...", "the period to end");
                game.Wait(0.6);
                Assert.Equal(next, sale.TimeSaleItemIndex);
            }
            game.Skip(20 * 60);
        }

        // Boots on the same host, so saved data carries over. The 20 minutes that passed must
        // still count against the running period.
        using var again = TestGame.Boot(_ => device!);
        Assert.Equal(0, SaleItemManager.main.TimeSaleItemIndex);
        Assert.StartsWith("27:", SaleItemManager.main.GetTime());
    }
}
