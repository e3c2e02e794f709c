/*
 * Builds the pause dialog, whose page asks for a time scale of 0, and lends parts to other pages:
 * AddWaysOut also ends the NoMoreMoves and Resurrection dialogs, and ButtonWidth sets their width.
 * The cross and Resume both send SessionBtn.Mode.Continue.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

static class PausePage
{
    public const float ButtonWidth = 440;

    public static void Build(PageBook book)
    {
        book.Page("Pause").Ignores(FieldPage.Panels).TimeScale(0);
        var dialog = book.Dialog("Pause", Tone.Blue);
        dialog.Title.Saying("label_paused");
        dialog.AddClose().ShowingKey(Key.Escape).With(new AndroidBackButton()).Does(SessionBtn.Mode.Continue);

        var content = dialog.Content;
        content.Text("", Lettering.Body with { Size = 28 }).Showing(FieldPage.LevelName);
        AddVolumes(content.Well(ButtonWidth, 124).Column(Gap.Small));
        content.Button("Resume", Tone.Green, ButtonWidth).Icon("icons/play").Caption("label_resume").Main()
            .Does(SessionBtn.Mode.Continue);
        AddWaysOut(content);
        AddBannerRoom(dialog.Panel);
    }

    /// <summary>The two ways to give an attempt up.</summary>
    public static void AddWaysOut(Node content)
    {
        // Two such buttons and one Gap.Medium add up to ButtonWidth, the width of the buttons
        // above.
        const float width = (ButtonWidth - Gap.Medium) / 2, height = 64;
        var row = content.Row();
        // R and Q come with the row, so a dialog that adds it must leave these keys free.
        row.Button("Restart", Tone.Blue, width, height).Icon("icons/restart").Caption("label_restart").OnKey(Key.R)
            .Does(SessionBtn.Mode.RestartGame);
        row.Button("Quit", Tone.Red, width, height).Icon("icons/home").Caption("label_quit").OnKey(Key.Q)
            .Does(SessionBtn.Mode.PauseMenuQuit);
    }

    /// <summary>The shadow of the banner, which lies at the right edge, clear of the window on any screen.</summary>
    static void AddBannerRoom(Node panel)
    {
        const float margin = HouseCardArt.BannerMargin;
        var room = panel.Area("Banner Room").At(Anchor.Right).With(new LayoutElement()).With(new BannerBgRectTrans());
        // The negative last inset lets the shadow reach Gap.Small below the room.
        room.Plate(Palette.Dim, 24).Filling(margin, Gap.Medium, margin, -Gap.Small).Blur = Gap.Medium;
        panel.Add(new BannerShowNHideTrigger { bannerRoot = room });
    }

    public static void AddVolumes(Node column)
    {
        // Music comes first. The flag picks the icon and the name, and tells SliderValueFromMemory
        // which volume its slider stands for.
        foreach (bool isMusic in (bool[])[true, false])
        {
            var row = column.Row(Gap.Large);
            row.Icon(isMusic ? "icons/music" : "icons/sound", 42);
            row.Slider(isMusic ? "Music" : "Sounds", Tone.Gold, 310)
                .With(new SliderValueFromMemory { isMusic = isMusic });
        }
    }
}
