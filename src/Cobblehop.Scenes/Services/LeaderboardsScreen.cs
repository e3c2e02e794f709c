/*
 * Builds the dialog that ServiceScreens shows for the leaderboards. Each board gets a card in the
 * shared grid, with its icon, its name and up to three scores, or a note in place of the first
 * score when there is none. Line places a strip of text on the card, and AddScore fills it with
 * medal, value and day.
 */
namespace Cobblehop.Scenes;

/// <summary>A card for each leaderboard, with the player's best scores on it.</summary>
static class LeaderboardsScreen
{
    const int Columns = 3, Places = 3;
    const float CardWidth = 320, CardHeight = 132, TextLeft = 88, TextWidth = CardWidth - TextLeft - Gap.Medium;
    /// <summary>
    /// The third score starts at 42 + 2 * 27 = 96 and is 30 high, so it ends at 126, just inside
    /// the card's 132.
    /// </summary>
    const float ListTop = 42, LineHeight = 27, MedalSize = 22;

    /// <summary>
    /// Indexed by place, so a larger Places needs more colours here.
    /// </summary>
    static readonly Rgba[] Medals = [Palette.Gold, Rgba.Hex(0xC4CCE4), Rgba.Hex(0xE5A673)];
    static readonly Lettering Score = new(21, Palette.Ink, IsOutlined: false);

    public static Dialog Build(Node panel, ServiceScreen.Leaderboards screen)
    {
        var dialog = new Dialog(panel, Tone.Blue, ServiceScreens.DialogWidth(Columns, CardWidth));
        dialog.Title.Saying("services_leaderboards");
        var grid = ServiceScreens.CardGrid(dialog.Content, Columns, screen.Boards.Count, CardWidth, CardHeight);
        foreach (var (board, scores) in screen.Boards)
        {
            var card = grid.Well(CardWidth, CardHeight);
            card.Icon(board.Icon.Name, 60).At(Anchor.Left, Gap.Medium);
            Line(card, Gap.Small).Label(board.Name, Lettering.Body).Aligned(TextAlign.Left).Filling();
            if (scores.Count == 0)
                Line(card, ListTop).Label("services_no_score", Lettering.Note).Aligned(TextAlign.Left).Filling();
            // Nothing is sorted here: the scores must arrive with the best first.
            foreach (var (place, score) in scores.Take(Places).Index())
                AddScore(Line(card, ListTop + place * LineHeight), place, score);
        }
        return dialog;
    }

    static Node Line(Node card, float top) => card.Area("Line", TextWidth, 30).At(Anchor.TopLeft, TextLeft, top);

    static void AddScore(Node line, int place, LeaderboardScore score)
    {
        const float dateWidth = 84;
        var medal = line.Box(Medals[place], MedalSize, MedalSize, MedalSize / 2).At(Anchor.Left).Node;
        medal.Text($"{place + 1}", Score with { Size = 14 }).Filling();
        line.Text($"{score.Value:N0}", Score, TextAlign.Left).Filling(MedalSize + Gap.Small, 0, dateWidth, 0);

        // The day is the player's own: 23:30 UTC already counts as the next day one hour further
        // east.
        var day = TimeZoneInfo.ConvertTime(score.Date, Runtime.Current.Host.Clock.LocalTimeZone);
        line.Text($"{day:yyyy-MM-dd}", Lettering.Note with { Size = 14 }, TextAlign.Right)
            .Wide(dateWidth).At(Anchor.Right);
    }
}
