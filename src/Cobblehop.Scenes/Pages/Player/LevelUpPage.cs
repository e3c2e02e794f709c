/*
 * Builds the level-up page anew at each showing, while its two clips are made once and shared.
 * Show brings the parts in one after another and runs on the window; Sway rocks the star and runs
 * on the star's own node. LevelUpWindow gets both players, the texts to fill in and the OK button,
 * which starts hidden.
 */
using Cobblehop.Game;
using static Cobblehop.Scenes.RewardClips;

namespace Cobblehop.Scenes;

/// <summary>Follows the reward page when the player's level has risen, and leads back to it.</summary>
static class LevelUpPage
{
    const float BadgeY = 50, Landing = 0.45f;

    static readonly Rgba WallTop = Rgba.Hex(0x1F4FA8), WallBottom = Rgba.Hex(0x4FB6E8);

    /// <summary>
    /// The tracks find their nodes by name, so "Title", "Badge", "Light" and "Prize" must match the
    /// names given in Fill. The prize starts to grow at 0.45 s, the moment the badge reaches full
    /// size.
    /// </summary>
    static readonly Clip Show = new(
        LevelUpWindow.ClipName,
        new("Title", Channel.Move, new(0, new Vector3(0, 240, 0)), new(0.35f, 0, Ease.OutBack)),
        new("Badge", Channel.Scale, new(0.1f, 0), new(Landing, 1, Ease.OutBack)),
        new("Light", Channel.Scale, new(0.25f, 0), new(0.6f, 1, Ease.OutBack)),
        new("Prize", Channel.Scale, new(Landing, 0), new(0.75f, 1, Ease.OutBack)));

    /// <summary>
    /// Bears the same name as Show, which causes no clash as each has its own player. It starts and
    /// ends at 0, so the loop of 2.4 s has no jump.
    /// </summary>
    static readonly Clip Sway = new(
        LevelUpWindow.ClipName,
        new Track("", Channel.Turn,
            new(0, 0), new(0.6f, 6 * Vector3.UnitZ), new(1.8f, -6 * Vector3.UnitZ), new(2.4f, 0)))
    { Loops = true };

    public static void Build(PageBook book)
    {
        book.Page(LevelUpWindow.Page);
        book.Panel(LevelUpWindow.Page, Sheet.Dialogs).Afresh(Fill);
    }

    static void Fill(Node window)
    {
        var wall = window.Plate(WallTop);
        (wall.BottomColor, wall.BlocksPointer) = (WallBottom, true);
        window.Area("Light").At(0, BadgeY).Rays(1100, Rgba.Hex(0xFFE9A0, 0.7f));
        window.Label("levelup_title", Lettering.Title with { Size = 72, Color = Palette.Gold }).Wide(800).At(0, 268)
            .Named("Title");

        var badge = window.Area("Badge").At(0, BadgeY);
        var star = badge.Icon("star", 330).Node;
        // A child of the badge and not of the star, so the number grows with the badge but stays
        // upright while the star sways.
        var level = badge.Text("", Lettering.Title with { Size = 96 }).Wide(150).At(0, -Gap.Small);
        var confetti = window.Area("Confetti").At(0, BadgeY);
        // The model's units are made 60 times larger to suit the page. Show has no track for this
        // node.
        confetti.LocalScale = new Vector3(60);
        confetti.AddModel("pages/reward-burst");

        var prize = window.Area("Prize").At(0, -168).Row(Gap.Tiny);
        prize.Icon("diamond", 76);
        prize.Text("+", Lettering.Title with { Size = 52 }, TextAlign.Right).Wide(44);
        window.Purse(ItemID.diamond, "diamond").At(Anchor.TopRight, Gap.Huge, Gap.Large);
        window.Add(new LevelUpWindow
        {
            levelLbl = level,
            rewardCountLbl = prize.Text("", Lettering.Title with { Size = 52 }, TextAlign.Left).Wide(84),
            showAni = window.Add(new ClipPlayer(Show)),
            badgeAni = star.Add(new ClipPlayer(Sway)),
            okBtn = window.Button("OK", Tone.Green).At(0, -280).Icon("icons/check").Caption("levelup_collect").Main()
                .With(new AndroidBackButton { isShowPreviousPage = true }).With(OnAppearing(Pop)).Hidden(),
        });
    }
}
