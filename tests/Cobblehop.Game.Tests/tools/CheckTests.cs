using Cobblehop.Tools;
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Game.Tests;

/// <summary>The content check, on the shipped content with one slip each.</summary>
public sealed class CheckTests
{
    [Theory]
    [InlineData("settings/sounds.yaml", "  Bow: [bow-1, bow-2]\n", "", "asks for the sound \"Bow\"")]
    [InlineData("settings/sounds.yaml", "  Running: downhill\n", "", "assets.yaml:83: expected a track of")]
    [InlineData("settings/assets.yaml", "  LimitationTimne: time\n", "", "asks for the sprite \"LimitationTimne\"")]
    [InlineData("settings/assets.yaml", "  InfinityScoreItem: star\n", "",
        "Transition.cs:47: asks for the sprite \"InfinityScoreItem\", which itemSprites2")]
    [InlineData("settings/assets.yaml", "  BossHit: mission-boss\n", "", "each MissionType; BossHit lack")]
    [InlineData("settings/assets.yaml", "  Pot: { localizationKey: map_pot", "  Pot: { localizationKey: map_pots",
        "assets.yaml:62: expected a phrase of languages/English.xml")]
    [InlineData("settings/assets.yaml", "  Door: { localizationKey: map_door, iconSprite: map-door }\n", "",
        "each MinimapIconType; Door lacks one")]
    [InlineData("settings/pools.yaml", "JumpSmoke: { model: effects/jump-smoke, preMakeNum: 4 }\n", "",
        "each MyPoolItem; JumpSmoke lack")]
    [InlineData("languages/English.xml", "  <phrase key=\"store_title\" text=\"Store\" />\n", "",
        "StorePage.cs:79: asks for the phrase \"store_title\"")]
    [InlineData("languages/German.xml", "+{0} s auf der Uhr", "+{1} s auf der Uhr",
        "\"perk_time\" has the placeholders {1}, but English has {0}")]
    [InlineData("languages/English.xml", "  <phrase key=\"store_title\" text=\"Store\" />\n",
        "  <phrase key=\"store_title\" text=\"Store\" />\n  <phrase key=\"store_title\" text=\"Shop\" />\n",
        "writes the phrase \"store_title\" more than once")]
    [InlineData("sprites/icons/top-view.svg", null, null, "asks for the sprite \"icons/top-view\", which has no file")]
    [InlineData("sprites/offline.svg", null, null, "NoticePages.cs:17: asks for the sprite \"offline\"")]
    [InlineData("models/effects/delay-fire.yaml", null, null, "pools.yaml:31: expected a model's name")]
    [InlineData("music/island-morning.yaml", null, null, "sounds.yaml:6: expected the name")]
    [InlineData("models/effects/weapon-glow.yaml", null, null, "asks for the model \"effects/weapon-glow\"")]
    public void A_name_without_a_source_is_refused(string path, string? right, string? wrong, string complaint)
    {
        string text = File.ReadAllText(Path.Combine(ContentFolder.Shipped.Root, path));
        if (right is not null) Assert.Contains(right, text);
        using var content = new TestContent(right is null ? [] : [(path, text.Replace(right, wrong))]);
        if (right is null) File.Delete(Path.Combine(content.Folder.Root, path));

        var faults = CheckVerb.FindFaults([], content.Folder);

        Assert.Contains(faults, fault => fault.Contains(complaint));
    }

    [Fact]
    public void A_name_is_followed_through_the_helpers_that_hand_it_on()
    {
        var root = Directory.CreateTempSubdirectory("cobblehop-");
        try
        {
            Directory.CreateDirectory(Path.Combine(root.FullName, "src"));
            File.WriteAllText(Path.Combine(root.FullName, "src", "Kit.cs"), """
                static class Kit
                {
                    public static Image Badge(this Node node, string? sprite) =>
                        node.Add(new Image { Sprite = new Sprite(sprite) });

                    public static void Sign(Node node, string icon, string words, int size)
                    {
                        node.Badge(icon);
                        Say(words);
                    }

                    static void Say(string phrase) => _ = LocalizationAssistant.main[phrase];
                }
                """);
            File.WriteAllText(Path.Combine(root.FullName, "src", "Page.cs"), """
                class Page
                {
                    void Build(Node node)
                    {
                        node.Badge("gold");
                        Kit.Sign(node, "heart",
                            "sign_title", 3);
                        Say("not a phrase");
                        Kit.Sign(node, $"{node.Name}", "other", 1);
                    }

                    static void Say(string text) { }
                }
                """);

            var asked = AskedNames.In(root.FullName, ContentFolder.Shipped);

            Assert.Equal(
                [
                    new(NameKind.Sprite, "gold", "src/Page.cs:5"),
                    new(NameKind.Sprite, "heart", "src/Page.cs:6"),
                    new(NameKind.Phrase, "sign_title", "src/Page.cs:7"),
                    new AskedName(NameKind.Phrase, "other", "src/Page.cs:9"),
                ],
                asked);
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_level_file_of_the_checkout_is_checked_in_the_place_of_its_shipped_self_not_beside_it()
    {
        string file = Path.Combine(Workshop.Checkout!, "content", "levels", "episode", "001-first-steps.yaml");
        Assert.Equal(Path.Combine(Workshop.Checkout!, "content"), Workshop.Content.Root);
        Assert.Empty(CheckVerb.FindFaults([file]));
    }

    [Fact]
    public void The_shipped_content_has_a_source_for_every_name_that_the_code_asks_for()
    {
        var asked = AskedNames.In(Workshop.Checkout!, ContentFolder.Shipped);
        Assert.All(Enum.GetValues<NameKind>(), kind => Assert.Contains(asked, name => name.Kind == kind));
        Assert.Empty(CheckVerb.FindFaults([], ContentFolder.Shipped));
    }

    [Theory]
    [InlineData("-----/-@$.-/--T--", false, "'$' is hidden by a meadow/tree-", "in the first view")]
    [InlineData("--T--/-@$.-/-----", false, "'$' is hidden by a meadow/tree-", "after two turns")]
    [InlineData("-----/-@$.-/-----", false, null, null)]
    [InlineData("--T--/-@$.-/--T--", true, null, null)] // in the game, scenery in the way fades
    public void Scenery_in_front_of_what_matters_is_found_in_every_turn_of_the_view(
        string map, bool fading, string? fault, string? view)
    {
        string file = Path.Combine(Directory.CreateTempSubdirectory("cobblehop-").FullName, "sight.yaml");
        try
        {
            File.WriteAllText(file, $"missions: {{ MatchKeyHolder: 1 }}\nmap: |2\n  {map.Replace("/", "\n  ")}\n"
                                    + "heights: |2\n  22222\n");
            var faults = SightLines.Faults(new Subject(file), fading).Select(found => found.Message).ToList();
            if (fault is null) Assert.Empty(faults);
            else Assert.Contains(faults, found => found.Contains(fault) && found.Contains(view!));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
        }
    }

    [Theory]
    // From the start the far coin is in sight in every turn, but as the camera follows the fox to the near one it lags
    // towards the middle, and the coin on the high ground beyond goes up under the HUD.
    [InlineData("000003333366", true)]
    [InlineData("000003333333", false)]
    public void What_the_fox_comes_near_is_looked_at_in_the_view_that_follows_it(string heights, bool hidden)
    {
        string file = Path.Combine(Directory.CreateTempSubdirectory("cobblehop-").FullName, "close.yaml");
        try
        {
            File.WriteAllText(file, "missions: { Coin: 2 }\nmap: |2\n  ------------\n  -----o-----o\n  ------------\n"
                                    + "  ------------\n  -@----------\nheights: |2\n" + string.Concat(Enumerable.Repeat($"  {heights}\n", 5)));
            var faults = SightLines.Faults(new Subject(file)).Select(found => found.Message).ToList();
            if (!hidden) Assert.Empty(faults);
            else Assert.Contains("'o' is hidden by the HUD's \"Missions\" with the fox at line 4, column 6 after three turns",
                Assert.Single(faults));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
        }
    }

    [Theory]
    [InlineData("@$.--", null)]
    [InlineData("@$.---------------------------------------------$.", "'$' is hidden by the window's edge")]
    public void What_matters_past_the_window_s_edge_is_hidden(string row, string? fault)
    {
        string file = Path.Combine(Directory.CreateTempSubdirectory("cobblehop-").FullName, "edge.yaml");
        try
        {
            File.WriteAllText(file, $"missions: {{ MatchKeyHolder: 2 }}\nmap: |2\n  {row}\n");
            var faults = SightLines.Faults(new Subject(file)).Select(found => found.Message).ToList();
            if (fault is null) Assert.Empty(faults);
            else Assert.Contains(faults, found => found.Contains(fault) && found.Contains("in the first view"));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
        }
    }

    [Fact]
    public void What_stands_among_the_direction_keys_is_under_the_HUD_though_no_key_covers_it()
    {
        using var game = TestGame.Playing("@--");
        var panel = UIAssistant.main.FindPanel("Control Panel")!.Node;
        var square = panel.Subtree().Single(node => node.Name == "Keys").Require<UiRect>().WorldBounds;
        var camera = MyUIController.main.mapCamera;
        var middle = camera.ScreenToWorld(new Vector3(panel.GetAbove<Canvas>()!.WorldToScreen(new Vector3(square.Center, 0)), 20));
        Assert.Equal("the HUD's \"Keys\"", new ScreenCover(camera, [], [panel]).Cover(middle));
    }

    [Theory]
    [InlineData("missions: { Coin: 1 }", true)]
    [InlineData("missions: { TargetPosition: 1 }", false)] // gold along the way
    public void A_coin_is_among_what_must_be_seen_where_a_mission_counts_it(string missions, bool isCounted)
    {
        using var game = TestGame.Playing("@o-G", missions);
        var level = SessionManager.main.CurLevelInfo!.Node;
        Assert.Equal(isCounted, Noticeable.In(level).Exists(thing => thing.Get<Coin>() is not null));
    }

    [Fact]
    public void A_dropper_is_among_what_must_be_seen_as_what_it_throws_at_is()
    {
        using var game = TestGame.Playing("R-a/-@-", "legend: { a: floor, R: { is: rock-dropper, onto: a } }");
        var level = SessionManager.main.CurLevelInfo!.Node;
        Assert.Contains(Noticeable.In(level), thing => thing.Get<DropRockManager>() is not null);
    }
}
