/*
 * Builds two overlays on one canvas, both hidden at first: the progress of a merge of saved games,
 * and a notice that saving failed. Their components sit on the canvas, which stays active, and
 * receive the hidden nodes to work with.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>What the profile has to tell the player, over whichever scene is loaded.</summary>
static class ProfileOverlays
{
    /// <summary>
    /// Above the service screens at 20 and the full-screen cards at 30, but below the console at
    /// 900.
    /// </summary>
    const int CanvasOrder = 200;

    public static void Build(Node kept)
    {
        var canvas = kept.AddChild(nameof(ProfileOverlays)).Add(new Canvas { Order = CanvasOrder }).Node;
        AddMergeProgress(canvas);
        AddSaveFailure(canvas);
    }

    static void AddMergeProgress(Node canvas)
    {
        var root = canvas.Area("Merge progress").Filling().Hidden();
        // The dimmed plate covers the screen and takes the presses, so the page behind cannot be
        // used during a merge.
        root.Plate(Palette.Dim).BlocksPointer = true;
        var face = root.Area("Card", 560, 250).Slab(Tone.Paper, 32, lip: 10, rim: 4).Node;
        face.Icon("cloud", 130).At(0, 58).Color = Palette.IconTint;
        canvas.Add(new SavedGameConflictNMergeProgressUI
        {
            rootGo = root,
            text = face.Text("", Lettering.Body).Wide(480).At(0, -20),
            progressBar = face.Bar(Tone.Blue, 460).At(0, -70),
        });
    }

    // It lets the pointer through, since it may appear in the middle of a level.
    static void AddSaveFailure(Node canvas)
    {
        var card = canvas.Area("Save failure", 620, 116).At(Anchor.Top, 0, 96).Hidden();
        var face = card.Slab(Tone.Paper, 24).Node;
        face.Area("Badge", 64, 64).At(Anchor.Left, Gap.Medium).Slab(Tone.Red, 32).Node
            .Text("!", Lettering.Title).Filling();
        // The left 96 keeps both lines clear of the badge.
        face.Label("save_failed_title", Lettering.Body).Aligned(TextAlign.Left).Filling(96, Gap.Small, Gap.Medium, 62);
        face.Label("save_failed_text", Lettering.Note).Aligned(TextAlign.Left).Filling(96, 40, Gap.Medium, Gap.Small);
        canvas.Add(new SaveFailureNotice { card = card });
    }
}
