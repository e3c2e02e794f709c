using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The page that the game opens on and that every level leads back to.</summary>
static class RootPage
{
    public static void Build(PageBook book)
    {
        book.Page("Dumy");
        book.Page(UIAssistant.RootPage).Plays(nameof(BGMType.MainMenu));
        var panel = book.Panel(UIAssistant.RootPage, Sheet.Screens);
        panel.Plate(Palette.SkyTop).BottomColor = Palette.SkyBottom;

        var stage = panel.AddChild(new Node("Stage") { LocalPosition = new(0, -40, 0), LocalScale = new(48) });
        stage.LocalRotation = Turn.Euler(-20, 0, 0) * Turn.Yaw(155);
        stage.AddModel("meadow/ground-a", -2 * Vector3.UnitY);
        stage.Add<CurCharacterSpawner>();

        var play = panel.Button("Play", Tone.Green).At(Anchor.Bottom, 0, Gap.Huge).Icon("icons/play").Main();
        var label = play.Content.Text("", Lettering.Heading).Wide(0).Flexible();
        play.With(new LastLevelPlayBtn { lastPlayBtn = play, levelLbl = label });
        TopBar.Build(panel);
        MenuEntries.AddPlaces(panel);
        panel.AddPromotion()?.At(Anchor.BottomRight, Gap.Large, 180);
    }
}
