/*
 * Checks how PlayerManager turns saved experience, upgrades and the chosen character into a level,
 * abilities and bonuses. The content folder holds a small player.yaml written for these tests, so
 * the expected numbers can be worked out from it. Restart disposes the running game and boots
 * another on the same MemoryPreferences, so whatever a test still finds afterwards came through
 * saved data.
 */
namespace Cobblehop.Game.Tests;

public sealed class PlayerManagerTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this folder exists when Boot asks for
    /// it. The repeated chOne row, with chTen behind it, serves the roster check further down.
    /// </summary>
    readonly TestContent content = new(("settings/player.yaml", """
        lCharacterInfos:
          - { itemID: chOne, model: characters/fox, faceIcon: faces/fox, localization_Name: one }
          - { itemID: chSix, model: characters/fox, faceIcon: gold, localization_Name: six,
              ability2: { BonusMissionMove: 20 } }
          - { itemID: chOne, model: characters/fox, faceIcon: faces/fox, localization_Name: again }
          - { itemID: chTen, model: characters/fox, faceIcon: faces/fox, localization_Name: ten }
        levelExp: [100, 300, 600]
        levelUpBonus: [5, 7]
        lPlayerAbility:
          - { requireExp: 50, paType: LimitationIncreaseMove, abilityAmount: 1 }
          - { requireExp: 60, paType: LimitationIncreaseMove, abilityAmount: 2 }
          - { requireExp: 70, paType: MinimapAbilityIncrease, abilityAmount: 1 }
        lUpgradeAbility:
          - { utype: BonusMove, upgradeIcon: moves, costType: gold, MaxlevelIndex: 1,
              levelupcost: [30], upgradeValue: [0, 100] }
        """));

    readonly MemoryPreferences prefs = new();
    TestGame game;

    public PlayerManagerTests() => game = Boot();

    /// <summary>
    /// Looked up through main on each use because Restart replaces the manager; a reference kept in
    /// a local would still belong to the disposed game.
    /// </summary>
    static PlayerManager Player => PlayerManager.main;
    static UpgradeAbility Moves => Player.GetUAbility(UpgradeType.BonusMove)!;

    public void Dispose()
    {
        content.Dispose();
        game.Dispose();
    }

    /// <summary>
    /// 99 and 100 lie on either side of the first threshold. 9000 is far past the last one, 600,
    /// yet the level stays at 3 with the percentage held at 100. Levels 1 and 2 both give the first
    /// bonus, 5.
    /// </summary>
    [Theory]
    [InlineData(99, 1, 99, 5)]
    [InlineData(100, 2, 0, 5)]
    [InlineData(250, 2, 50, 5)]
    [InlineData(9000, 3, 100, 7)]
    public void Saved_experience_gives_the_level_and_announces_nothing(int exp, int level, float percent, int bonus)
    {
        Player.IncreaseExp(exp);
        Restart();

        Assert.Equal((level, percent), (Player.playerLevel, Player.curLevelPercent));
        Assert.Equal(bonus, Player.GetCurLevelUpBonus());
        Assert.False(Player.isLevelUpNow || Player.isNewAbility);
    }

    [Fact]
    public void One_gain_activates_every_ability_it_reaches_but_never_an_empty_slot()
    {
        Player.IncreaseExp(100);
        Assert.True(Player.isLevelUpNow && Player.isNewAbility);
        Assert.Same(Player.lPlayerAbility[1], Player.nextTargetPAbility);

        Player.IncreaseExp(1);
        // Both flags describe the latest gain alone: the single extra point crosses no threshold,
        // so they drop back to false.
        Assert.False(Player.isLevelUpNow || Player.isNewAbility || Player.lPlayerAbility[2].isActivate);
        // 3 is the sum of the two LimitationIncreaseMove amounts, 1 + 2. The upgrade is still at
        // its value of 0 and chOne has no BonusMissionMove.
        Assert.Equal(3, Player.GetUpgradeStatus(UpgradeType.BonusMove));
    }

    [Fact]
    public void What_was_bought_selected_and_earned_adds_up_after_a_restart()
    {
        CurrentUser.main[ItemID.gold] = 29;
        Assert.False(Moves.OnUpgradeBtnClicked(UpgradeType.BonusMove));
        CurrentUser.main[ItemID.gold]++;
        // The price of 30 is now in hand, so this refusal comes from the mismatched type and must
        // leave the gold untouched for the next call.
        Assert.False(Moves.OnUpgradeBtnClicked(UpgradeType.BonusTime));
        Assert.True(Moves.OnUpgradeBtnClicked(UpgradeType.BonusMove));
        Player.SelectCharacter(ItemID.chSix);
        Player.SelectCharacter(ItemID.chTen); // behind the repeated id, so not in the roster
        Player.IncreaseExp(50);

        Restart();

        Assert.Equal((0, 1), (CurrentUser.main[ItemID.gold], CurrentUser.main[ItemID.selectedcharacter]));
        // 100 from the bought upgrade level, 20 from chSix and 1 from the ability reached at 50
        // experience.
        Assert.Equal(121, Player.GetUpgradeStatus(UpgradeType.BonusMove));
    }

    [Theory]
    [InlineData(9, 100)]
    [InlineData(-9, 0)]
    public void Saved_numbers_out_of_range_are_brought_into_it(int stored, float moves)
    {
        CurrentUser.main.SetIntValue("savekeyBonusMove", stored);
        CurrentUser.main[ItemID.selectedcharacter] = stored;
        Restart();

        // A stored 9 is cut to MaxlevelIndex 1, whose upgradeValue is 100, and -9 is raised to
        // index 0, whose value is 0.
        Assert.Equal(moves, Player.GetUpgradeStatus(UpgradeType.BonusMove));
        Assert.Equal(ItemID.chOne, Player.selectedCharacterIndex);
        Assert.False(Moves.OnUpgradeBtnClicked(UpgradeType.BonusMove));
    }

    [Fact]
    public void A_stand_shows_one_posed_and_named_model_of_whoever_is_selected()
    {
        var node = new Node("Stand");
        var stand = node.Add(new SelectedCharacterSpawn { characterSpawnPos = node, nameLbl = new Text() });
        node.SetParent(null);
        // The stand is off while the selection changes, so it has to pick up chSix when it is
        // switched on again.
        node.Active = false;
        Player.SelectCharacter(ItemID.chSix);
        node.Active = true;
        game.Frames();

        var model = Assert.Single(node.Children).Require<CharacterRenders>();
        Assert.Equal("six", stand.nameLbl!.Value);
        Assert.Equal("victory", Assert.Single(model.animators).State, ignoreCase: true);
        Assert.NotEmpty(model.renders);
    }

    TestGame Boot() => TestGame.Boot(host => host with { Content = content.Folder, Preferences = prefs });

    void Restart()
    {
        game.Dispose();
        game = Boot();
    }
}
