/*
 * Draws an advertising card on the canvas that HouseCards has made for it, as a banner or as a
 * full-screen dialog. Both show the tip's model through AddScene, which puts a swaying turntable
 * in front of the sky from AddSky. The full-screen dialog ends in a button that closes the card
 * or, when the card is a rewarded one, in a countdown. Its component moves the bar, the runner and
 * the number on every frame, but leaves closing to card.Close.
 */
namespace Cobblehop.Scenes;

/// <summary>How the house cards look: a toy on a floating tile, and a tip about it.</summary>
static class HouseCardArt
{
    /// <summary>Kept free around the banner, whose place touches the edge of the screen.</summary>
    public const float BannerMargin = Gap.Medium;

    const float Width = 760, TrackWidth = 600;

    public static void Banner(Node canvas, AdCard card, Tip tip)
    {
        var place = canvas.Area("Banner", card.Size.X, card.Size.Y);
        var rect = place.Require<UiRect>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = card.Anchor;

        var face = place.Area("Card").Filling(BannerMargin, 0, BannerMargin, 0).Slab(Tone.Paper, 24).Node;
        // The scene leaves 100 free at the bottom and the phrase starts 138 from the top, so the
        // two stay apart only while the card is no more than 238 high.
        AddScene(face.Area("Scene").Filling(Gap.Small, Gap.Small, Gap.Small, 100), tip.Picture, 19);
        face.Text("", Lettering.Small).Saying("tip_label").Wide(60).At(Anchor.TopLeft, Gap.Medium, 12);
        face.Label(tip.Phrase, Lettering.Body with { Size = 17 }).Filling(12, 138, 12, Gap.Small);
    }

    public static void FullScreen(Node canvas, AdCard card, Tip tip)
    {
        bool isVideo = card.Format == AdFormat.Rewarded;
        // Unscaled time lets the dialog pop up even while the game's own time stands still.
        var panel = canvas.Area("Card").Filling().With(new CanvasGroup())
            .With(new ClipPlayer(Motion.Pop.Show) { AutoPlay = Motion.Pop.Show.Name, IsUnscaled = true });
        var dialog = new Dialog(panel, isVideo ? Tone.Gold : Tone.Purple, Width + 2 * Gap.Huge);
        // The dialog's constructor puts the backdrop into the panel, so it can be looked up only
        // after that.
        var sky = panel["Backdrop"].Require<Image>();
        (sky.Color, sky.BottomColor) = (Palette.SkyTop, Palette.SkyBottom);
        dialog.Title.Saying("tip_title");
        dialog.AddClose().Named("CloseAd").OnKey(Key.Escape).Clicking().Does(card.Close);

        var row = dialog.Content.Row(Gap.Large);
        AddScene(row.Area("Scene", 340, 300), tip.Picture, 44);
        // The scene's 340, the gap and the phrase add up to Width, so a wider scene needs a
        // narrower phrase.
        row.Label(tip.Phrase, Lettering.Body with { Size = 30 }).Sized(Width - 340 - Gap.Large, 280);

        if (isVideo) AddCountdown(dialog.Content, card.Seconds);
        else AddContinue(dialog.Content, card.Close);
    }

    static void AddContinue(Node content, Action close) =>
        content.Button("ContinueAd", Tone.Green).Caption("label_continue").Main().Clicking().Does(close);

    public static Node AddSky(Node frame, float raySize)
    {
        frame.Plate(Palette.SkyTop, 18).BottomColor = Palette.SkyBottom;
        frame.With(new RectMask()).Rays(raySize, Rgba.White);
        return frame;
    }

    /// <param name="scale">Canvas units to a unit of the world.</param>
    public static void AddScene(Node frame, string model, float scale)
    {
        AddSky(frame, scale * 7);
        var stage = frame.AddChild("Stage", -1.6f * scale * Vector3.UnitY);
        stage.LocalScale = new Vector3(scale);
        stage.LocalRotation = Turn.Euler(-24, 0, 0) * Turn.Yaw(180);
        // The last key repeats the first, so the loop of six seconds closes without a jump.
        var sway = new Track("", Channel.Turn, new(0, 35 * Vector3.UnitY), new(3, -35 * Vector3.UnitY),
            new(6, 35 * Vector3.UnitY));
        var table = stage.AddChild("Turntable");
        table.Add(new ClipPlayer(new Clip("sway", sway) { Loops = true }) { AutoPlay = "sway", IsUnscaled = true });
        table.AddModel("meadow/ground-a", -2 * Vector3.UnitY);
        table.AddModel(model, Vector3.Zero);
    }

    /// <summary>The fox hops along a bar towards the gift.</summary>
    static void AddCountdown(Node content, double seconds)
    {
        var track = content.Area("Countdown", Width, 76);
        var bar = track.Bar(Tone.Gold, TrackWidth).At(0, -Gap.Small);
        var runner = bar.Node.Area("Runner").At(Anchor.Left, 0, Gap.Small);
        runner.Icon("faces/fox", 56).Looping(new Track("", Channel.Move,
            new(0, 0), new(0.2f, 18 * Vector3.UnitY, Ease.OutQuad), new(0.4f, 0, Ease.InQuad)));
        track.Icon("gift", 64).At(Anchor.Right, 0, -Gap.Tiny);
        var number = track.Text("", Lettering.Title).Wide(56).At(Anchor.Left, 0, -Gap.Small);
        track.Add(new Countdown(seconds, bar, runner, number));
        content.Label("tip_watch", Lettering.Note).Wide(Width);
    }

    sealed class Countdown(double seconds, Slider bar, Node runner, Text number) : Component
    {
        /// <summary>
        /// Taken when the component is constructed and in unscaled time, so pausing the game does
        /// not hold the countdown.
        /// </summary>
        readonly double start = Time.UnscaledNow;

        protected override void OnEnable() => OnFrame();

        protected override void OnFrame()
        {
            // With 5 seconds in all and 2 gone, 3 are left: the bar stands at 0.4 and the runner
            // at 240 of 600. It must be more than 0 seconds in all, as the share divides by them.
            double left = Math.Max(start + seconds - Time.UnscaledNow, 0);
            bar.Value = (float)(1 - left / seconds);
            runner.At(bar.Value * TrackWidth, Gap.Small);
            // Taking off a step drops the number a frame early: 2.01 left with a step of 0.02
            // shows 2, not 3. The last number is 1, even when no time is left.
            number.Value = $"{Math.Max(Math.Ceiling(left - Time.Step), 1)}";
        }
    }
}
