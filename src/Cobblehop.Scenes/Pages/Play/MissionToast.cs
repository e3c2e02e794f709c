/*
 * Builds the mission card once, on the Cover sheet, and hands its parts to a MissionNoticeManager.
 * The manager sits on the outer holder, while the card beneath it starts hidden and carries the
 * clip player, so showing, hiding or moving the card leaves the manager's own node alone. The
 * holder fixes the place and the scale, and the two clips move the card within it.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The card of <see cref="MissionNoticeManager"/>. It slides in from the left, over any page.</summary>
static class MissionToast
{
    const float Width = 400, Height = 116, TextLeft = 100, TextWidth = Width - TextLeft - Gap.Large;

    /// <summary>Small enough to stay in the margin between the hearts and the direction keys.</summary>
    const float Scale = 0.7f;

    public static void Build(PageBook book)
    {
        var holder = book[Sheet.Cover].Area("Mission toast", Width, Height).At(Anchor.TopLeft, Gap.Large, 140);
        holder.LocalScale = new Vector3(Scale);
        var card = holder.Area("Card", Width, Height).Hidden();
        var face = card.Slab(Tone.Paper, 24).Node;
        var badge = face.Area("Badge", TextLeft, TextLeft).At(Anchor.Left);
        var rays = badge.Rays(170, Palette.Gold).Hidden();
        badge.Icon("trophy", 68);

        var bar = face.Bar(Tone.Green, TextWidth, 26).At(Anchor.BottomLeft, TextLeft, Gap.Small);
        var away = new Vector3(-Width - 2 * Gap.Huge, 0, 0);
        // Ends at zero, where "hide" begins, and both clips use the same far point, so the card
        // does not jump from one to the other. The empty path stands for the node with the player,
        // here the card.
        var show = new Clip("show", new Track("", Channel.Move, new(0, away), new(0.3f, Vector3.Zero, Ease.OutBack)));
        var hide = new Clip("hide", new Track("", Channel.Move, new(0, Vector3.Zero), new(0.2f, away, Ease.InQuad)));
        holder.Add(new MissionNoticeManager
        {
            root = card,
            completeEffectGo = rays.Node,
            titleLbl = Line(Lettering.Body, Gap.Small),
            msgLbl = Line(Lettering.Note, 38),
            processBar = bar,
            curValueLbl = bar.Node.Text("", Lettering.Small).Filling(),
            ani = card.Add(new ClipPlayer(show, hide) { IsUnscaled = true }),
            showAni = show.Name,
            hideAni = hide.Name,
        });

        Text Line(Lettering style, float top) =>
            face.Text("", style, TextAlign.Left).Wide(TextWidth).At(Anchor.TopLeft, TextLeft, top);
    }
}
