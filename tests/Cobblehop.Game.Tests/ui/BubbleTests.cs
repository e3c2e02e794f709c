using Cobblehop.Game.MyZorv;

namespace Cobblehop.Game.Tests;

/// <summary>Bubbles and banners keep clear of what the player needs to see, judged by what is drawn on the screen.</summary>
public class BubbleTests
{
    const string Sign = "legend: { S: { is: sign, says: sign_plan } }", Coins = "oooooooooo";

    /// <summary>How far the tip of a tail may stand from what it points at, in pixels.</summary>
    const float Gap = 12;

    /// <summary>The window as it opens, and a screen that is not wide.</summary>
    static readonly Vector2[] Screens = [new(1280, 720), new(1024, 768)];

    /// <summary>The fox steps onto the sign, and in the second case on past it while the bubble still shows.</summary>
    [Theory]
    [InlineData("-.-/---/-S-/-@-", "u", typeof(MyKeyHolder))]       // a holder just behind, where the bubble would stand
    [InlineData("-.-/---/-S-/-@-", "ur", typeof(MyKeyHolder))]
    [InlineData("--G--/-----/--S--/--@--", "u", typeof(TargetPosition))]
    [InlineData("^-^/^--/-S-/-@-", "u", typeof(Spikes))]            // behind and to one side
    public void A_signs_bubble_leaves_in_sight_the_fox_and_what_matters_around_it(string map, string steps, Type kind)
    {
        using var game = TestGame.Boot();
        foreach (var screen in Screens)
        {
            game.Runtime.ScreenSize = screen;
            game.Play(map, Sign);
            game.Steps(steps);
            game.Wait(0.3);
            var box = OnScreen(Assert.Single(Bubbles));
            Assert.Empty(Hidden(box, kind));
            Assert.True(box.Min.X >= 0 && box.Min.Y >= 0 && box.Max.X <= screen.X && box.Max.Y <= screen.Y, $"{box} leaves the screen");
        }
    }

    [Fact]
    public void With_no_place_free_a_bubble_hides_coins_rather_than_the_fox_or_what_hurts()
    {
        // Coins further than the screen reaches, with spikes in a line behind the sign.
        var middles = "^^^^^S@oooooo";
        using var game = TestGame.Playing(string.Join("/", middles.Select(middle => $"{Coins}{middle}{Coins}")), Sign);
        game.Steps("u");
        game.Wait(0.3);
        var box = OnScreen(Assert.Single(Bubbles));
        Assert.NotEmpty(Hidden(box, typeof(PickUp)));
        Assert.DoesNotContain(ZorvPlayerController.main!.Node, Hidden(box, typeof(Spikes)));
        Assert.All(Things(typeof(Spikes)), spikes => Assert.InRange(Share(box, Drawn(spikes)), 0, 0.25f));
    }

    [Fact]
    public void A_hint_at_a_button_stands_where_it_hides_nothing_and_still_points_at_the_button()
    {
        using var game = TestGame.Boot();
        foreach (var screen in Screens)
        {
            game.Runtime.ScreenSize = screen;
            game.Play("-------G/--------/--------/--------/--------/-@------", "hints: [{ hud: turn, says: hint_turn }]");
            game.Wait(1.5);
            var bubble = Assert.Single(Bubbles);
            Assert.Empty(Hidden(OnScreen(bubble), typeof(TargetPosition)));

            // The tip of the tail is at the root of what the pool lent.
            var tip = bubble.Node.GetAbove<MyHudTextBase>()!.root.Position;
            var button = UIAssistant.main.FindPanel("Control Panel")!.Node.Subtree().First(node => node.Name == "Rotate");
            var reach = OnScreen(button.Require<UiRect>()).Inset(new Vector2(-Gap));
            Assert.True(reach.Contains(Canvas(button).WorldToScreen(tip)), "the tail points elsewhere");
        }
    }

    /// <summary>Boards that fill the screen up to the top, where the box would stand beside the button.</summary>
    [Theory]
    [InlineData(13)]
    [InlineData(17)]
    public void A_hint_at_a_button_with_no_free_side_grows_smaller_rather_than_hide_the_board_or_the_hud(int level)
    {
        using var game = TestGame.Boot();
        foreach (var screen in Screens)
        {
            game.Runtime.ScreenSize = screen;
            game.Start(LevelType.Episode, level);
            game.UntilPlay();
            game.Until(() => !LevelInfo.main!.Node.GetAllBelow<BulletinBoard>().Exists(sign => sign.isActive), "the sign to be read");
            game.Wait(2);
            var box = OnScreen(Assert.Single(Bubbles));
            var marked = LevelInfo.main!.Node.GetAllBelow<Landmark>()
                .Where(mark => mark.awaited is null && mark.Node.GetAllBelow<MeshRenderer>().Any(part => part.Node.IsLive))
                .Select(mark => mark.Node).Append(ZorvPlayerController.main!.Node);
            Assert.DoesNotContain(marked, thing => Share(box, Drawn(thing)) > 0.01f);
            Assert.DoesNotContain(game.Controls,
                control => control.Node.Name != "Rotate" && Share(box, OnScreen(control.Rect)) > 0.01f);
        }
    }

    /// <summary>The view turns under a sign's bubble, and the direction keys turn with it.</summary>
    [Theory]
    [InlineData("RR")]
    [InlineData("T")]
    public void A_signs_bubble_that_a_turn_brings_over_a_direction_key_leaves_it_at_once(string keys)
    {
        using var game = TestGame.Boot();
        foreach (var screen in Screens)
        {
            game.Runtime.ScreenSize = screen;
            game.Start(LevelType.Episode, LevelManager.main.GetEpisodeLevelIndex("071-keys-that-climb"));
            game.UntilPlay();
            game.Steps("ll");
            var arrows = UIAssistant.main.FindPanel("Control Panel")!.Node.Subtree()
                .Where(node => node.Get<ArrowKeyUp>() is not null).Select(node => node.Require<UiRect>()).ToList();
            int longest = 0, run = 0;
            game.FrameRan += Watch;
            foreach (char key in keys) game.Press(key == 'R' ? Key.R : Key.T);
            game.Wait(3);
            game.FrameRan -= Watch;
            Assert.InRange(longest, 0, 2);

            void Watch()
            {
                bool hides = Bubbles.Any(bubble => arrows.Any(arrow => Share(OnScreen(bubble), OnScreen(arrow)) > 0.2f));
                run = hides ? run + 1 : 0;
                longest = Math.Max(longest, run);
            }
        }
    }

    /// <summary>The note rises from where the thing was taken, which is where the fox then stands.</summary>
    [Theory]
    [InlineData("coin")]
    [InlineData("{ is: bonus, holds: Coin, count: 5 }")]
    [InlineData("{ is: bonus, holds: LimitationTime, count: 5 }")]
    public void The_note_of_what_the_fox_takes_stands_over_its_head_and_hides_none_of_it(string item)
    {
        using var game = TestGame.Boot();
        foreach (var screen in Screens)
        {
            game.Runtime.ScreenSize = screen;
            game.Play("-----/--@x-/-----", $"legend: {{ x: {item} }}");
            game.Steps("r");
            var note = Assert.Single(MyUIItemPoolManager.main.Node.GetAllBelow<FlyingHudItem>(), item => item.Node.IsLive);
            var fox = Drawn(ZorvPlayerController.main!.Node);
            foreach (var part in (UiRect[])[note.targetImage.Node.Require<UiRect>(), note.countLbl.Node.Require<UiRect>()])
            {
                var drawn = OnScreen(part);
                Assert.InRange(Share(drawn, fox), 0, 0.05f);
                Assert.True(drawn.Min.Y >= fox.Center.Y, $"{drawn} stands below the middle of the fox {fox}");
            }
        }
    }

    [Fact]
    public void The_start_banner_stands_clear_of_the_flag()
    {
        using var game = TestGame.Boot();
        foreach (var screen in Screens)
        {
            game.Runtime.ScreenSize = screen;
            game.Play("--G--/-----/-----/-----/-----/--@--");
            game.Wait(0.6);
            var letters = SessionManager.main.startBanner.Node.Children.Select(letter => OnScreen(letter.Require<UiRect>()));
            Assert.All(letters, letter => Assert.Empty(Hidden(letter, typeof(TargetPosition))));
        }
    }

    [Fact]
    public void The_start_banner_hides_no_part_of_the_bow_that_a_timed_level_opens_with()
    {
        using var game = TestGame.Boot();
        foreach (var screen in Screens)
        {
            game.Runtime.ScreenSize = screen;
            game.Start(LevelType.Episode, LevelManager.main.GetEpisodeLevelIndex("068-bandits-in-the-bowshot"));
            game.UntilPlay();
            for (int moment = 0; moment < 8 && SessionManager.main.startBanner.Node.IsLive; moment++)
            {
                var letters = SessionManager.main.startBanner.Node.Children
                    .Where(letter => letter.LocalScale.X > 0.5f).Select(letter => OnScreen(letter.Require<UiRect>()));
                Assert.All(letters, letter => Assert.DoesNotContain(Hidden(letter, typeof(Shooter)), thing => thing.Get<Shooter>() is not null));
                game.Wait(0.15);
            }
        }
    }

    [Fact]
    public void A_pause_hides_the_start_banner_until_play_goes_on()
    {
        using var game = TestGame.Playing("@--");
        game.Wait(0.3);
        var letter = SessionManager.main.startBanner.Node.Children[0];
        game.Press(Key.Escape);
        game.UntilPage("Pause");
        Assert.Equal(0, Opacity(letter));

        game.Press(Key.Escape);
        game.UntilPage("Field");
        Assert.Equal((true, SessionManager.main.startBanner.opacity), (letter.IsLive, Opacity(letter)));
        game.Wait(1.5);
        Assert.False(SessionManager.main.startBanner.Node.IsLive);
    }

    /// <summary>The boxes of the bubbles that show.</summary>
    static IEnumerable<UiRect> Bubbles => MyUIItemPoolManager.main.Node.Subtree()
        .Where(node => node is { Name: "Bubble Edge", IsLive: true }).Select(node => node.Require<UiRect>());

    /// <summary>The fox, and the things of a kind, that the rectangle hides some of.</summary>
    static List<Node> Hidden(Rect covering, Type kind) =>
        [.. Things(kind).Append(ZorvPlayerController.main!.Node).Where(thing => covering.Overlaps(Drawn(thing)))];

    static IEnumerable<Node> Things(Type kind) =>
        LevelInfo.main!.Node.GetAllBelow<Component>().Where(kind.IsInstanceOfType).Select(thing => thing.Node);

    /// <summary>How much of the second rectangle the first hides.</summary>
    static float Share(Rect covering, Rect seen)
    {
        var size = Vector2.Max(Vector2.Min(covering.Max, seen.Max) - Vector2.Max(covering.Min, seen.Min), Vector2.Zero);
        return size.X * size.Y / (seen.Size.X * seen.Size.Y);
    }

    /// <summary>As the pages are painted: each group on the way up fades what is below it.</summary>
    static float Opacity(Node node) =>
        (node.Get<CanvasGroup>()?.Alpha ?? 1) * (node.Parent is { } parent ? Opacity(parent) : 1);

    static Canvas Canvas(Node node) => node.GetAbove<Canvas>()!;

    /// <summary>In pixels, from the bottom left.</summary>
    static Rect OnScreen(UiRect area)
    {
        var canvas = Canvas(area.Node);
        var (a, b) = (canvas.WorldToScreen(area.WorldAt(Vector2.Zero)), canvas.WorldToScreen(area.WorldAt(Vector2.One)));
        return new Rect(Vector2.Min(a, b), Vector2.Abs(b - a));
    }

    /// <summary>What the meshes of a thing cover on the screen, in pixels from the bottom left.</summary>
    static Rect Drawn(Node thing)
    {
        var camera = MyUIController.main.mapCamera;
        var points = thing.GetAllBelow<MeshRenderer>().Where(renderer => renderer.Node.IsLive)
            .SelectMany(renderer => renderer.Mesh.Shapes.SelectMany(Corners)
                .Select(corner => camera.WorldToScreen(renderer.Node.TransformPoint(corner)).AsVector2()))
            .ToList();
        var (low, high) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        return new Rect(low, high - low);
    }

    static IEnumerable<Vector3> Corners(Shape shape)
    {
        var turn = Turn.Euler(shape.Turn);
        var sides = shape.Mirror ? new[] { 1f, -1f } : [1f];
        for (int corner = 0; corner < 8; corner++)
        {
            var offset = shape.Size * (new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1) - new Vector3(0.5f));
            var point = shape.At + Vector3.Transform(offset, turn);
            foreach (float side in sides) yield return point with { X = point.X * side };
        }
    }
}
