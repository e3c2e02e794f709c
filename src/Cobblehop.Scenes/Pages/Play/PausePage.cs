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
    }

    /// <summary>The two ways to give an attempt up.</summary>
    public static void AddWaysOut(Node content)
    {
        const float width = (ButtonWidth - Gap.Medium) / 2, height = 64;
        var row = content.Row();
        row.Button("Restart", Tone.Blue, width, height).Icon("icons/restart").Caption("label_restart").OnKey(Key.R)
            .Does(SessionBtn.Mode.RestartGame);
        row.Button("Quit", Tone.Red, width, height).Icon("icons/home").Caption("label_quit").OnKey(Key.Q)
            .Does(SessionBtn.Mode.PauseMenuQuit);
    }

    static void AddVolumes(Node column)
    {
        foreach (bool isMusic in (bool[])[true, false])
        {
            var row = column.Row(Gap.Large);
            row.Icon(isMusic ? "icons/music" : "icons/sound", 42);
            row.Slider(isMusic ? "Music" : "Sounds", Tone.Gold, 310)
                .With(new SliderValueFromMemory { isMusic = isMusic });
        }
    }
}
