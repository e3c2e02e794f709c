/*
 * Builds the dialog that lists achievements in a two-column grid, from the progress that the
 * screen carries. Build sizes the dialog and the grid through helpers of ServiceScreens, and
 * AddCard fills one well per achievement. Whether the steps reach the goal decides the look of a
 * card: rays and a green bar, or a faded icon with a lock and a gold bar.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>A card for each achievement of the game services, with how far the player has come.</summary>
static class AchievementsScreen
{
    const int Columns = 2;
    /// <summary>
    /// What is left beside the badge, less a margin; the texts and the bar share it, so they line
    /// up.
    /// </summary>
    const float CardWidth = 440, CardHeight = 98, TextLeft = 96, TextWidth = CardWidth - TextLeft - Gap.Medium;

    public static Dialog Build(Node panel, ServiceScreen.Achievements screen)
    {
        var dialog = new Dialog(panel, Tone.Purple, ServiceScreens.DialogWidth(Columns, CardWidth));
        dialog.Title.Saying("services_achievements");
        // The grid is told the number of cards before they are added.
        var grid = ServiceScreens.CardGrid(dialog.Content, Columns, screen.Progress.Count, CardWidth, CardHeight);
        foreach (var (achievement, steps) in screen.Progress)
            AddCard(grid.Well(CardWidth, CardHeight), achievement, steps);
        return dialog;
    }

    static void AddCard(Node card, Achievement achievement, int steps)
    {
        var phrases = LocalizationAssistant.main;
        bool isUnlocked = steps >= achievement.Steps;
        var badge = card.Area("Badge", TextLeft, TextLeft).At(Anchor.Left);
        if (isUnlocked) badge.Rays(120, Rgba.White);
        badge.Icon(achievement.Icon.Name, 64).Color = Rgba.White with { A = isUnlocked ? 1 : 0.5f };
        if (!isUnlocked) badge.Icon("lock", 30).At(22, -22);

        Line(phrases[achievement.Name], Lettering.Body, Gap.Tiny);
        // The goal is put in for {0}; a description without that mark stays as it is.
        Line(phrases[achievement.Description].Replace("{0}", $"{achievement.Steps}"), Lettering.Note, 35);

        var bar = card.Bar(isUnlocked ? Tone.Green : Tone.Gold, TextWidth, 24)
            .At(Anchor.BottomLeft, TextLeft, Gap.Small);
        // The cast comes before the division: 3 steps of 10 give 0.3, where whole numbers would
        // give 0.
        bar.Value = (float)steps / achievement.Steps;
        string count = isUnlocked ? phrases["services_unlocked"] : $"{steps}/{achievement.Steps}";
        bar.Node.Text(count, Lettering.Small with { Size = 15 }).Filling();

        void Line(string text, Lettering style, float top) =>
            card.Text(text, style, TextAlign.Left).Wide(TextWidth).At(Anchor.TopLeft, TextLeft, top);
    }
}
