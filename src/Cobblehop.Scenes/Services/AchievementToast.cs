/*
 * Shows a card that slides in from the right whenever the game services report an unlocked
 * achievement. Announce queues the achievement and starts ShowAll if none is running; ShowAll then
 * builds, plays and destroys one toast at a time until the queue is empty. The queue doubles as
 * the sign that ShowAll is at work, so its head must stay in place while its toast is on show.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>Announces each achievement that unlocks, in turn, on a card that takes no input.</summary>
sealed class AchievementToast : Component
{
    const int CanvasOrder = 21;
    const float Width = 340, Height = 84, TextLeft = 80, Seconds = 3, SlideSeconds = 0.3f;

    /// <summary>
    /// Below the view's buttons of a level and the card of a find, and clear of a window in the middle.
    /// </summary>
    const float Top = 400;

    /// <summary>
    /// Far enough to the right to carry the card past the screen's edge.
    /// </summary>
    static readonly Vector3 Away = new(Width + 2 * Gap.Huge, 0, 0);

    /// <summary>
    /// In by 0.3 seconds, still until 2.7, and gone at 3.
    /// </summary>
    static readonly Clip Visit = new("visit", new Track(
        "",
        Channel.Move,
        new(0, Away),
        new(SlideSeconds, Vector3.Zero, Ease.OutBack),
        new(Seconds - SlideSeconds, Vector3.Zero),
        new(Seconds, Away, Ease.InQuad)));

    readonly Queue<Achievement> waiting = new();

    protected override void OnEnable() => Device.Games.Unlocked += Announce;

    protected override void OnDisable() => Device.Games.Unlocked -= Announce;

    void Announce(Achievement achievement)
    {
        waiting.Enqueue(achievement);
        // A count of 1 means that the queue was empty. A second unlock during a toast makes it 2
        // and waits for the running loop, so two toasts never overlap.
        if (waiting.Count == 1) Run(ShowAll());
    }

    IEnumerator<Wait> ShowAll()
    {
        while (waiting.TryPeek(out var achievement))
        {
            var toast = Node.AddChild("Achievement toast");
            // Kept off until it is complete, so that the sound and the clip do not start on a
            // half-built card.
            toast.Active = false;
            toast.Add(new MySoundPlay { sfx = "upgrade" });
            var player = AddCard(toast.Add(new Canvas { Order = CanvasOrder }).Node, achievement);
            toast.Active = true;
            yield return player.Play(Visit.Name);
            toast.Destroy();
            // Removed last: taken out any earlier, an unlock during the toast would find an empty
            // queue and start a second loop.
            waiting.Dequeue();
        }
    }

    static ClipPlayer AddCard(Node canvas, Achievement achievement)
    {
        // The holder keeps the place on the screen and the clip moves the card within it.
        var card = canvas.Area("Holder", Width, Height).At(Anchor.TopRight, Gap.Large, Top)
            .Area("Card", Width, Height);
        var face = card.Slab(Tone.Paper, 24).Node;
        var badge = face.Area("Badge", TextLeft, TextLeft).At(Anchor.Left);
        badge.Rays(130, Palette.Gold);
        badge.Icon(achievement.Icon.Name, 54);
        Line("services_toast", Lettering.Note, 6);
        Line(achievement.Name, Lettering.Body, 30);
        return card.Add(new ClipPlayer(Visit) { IsUnscaled = true });

        void Line(string phrase, Lettering style, float top) => face.Label(phrase, style).Aligned(TextAlign.Left)
            .Wide(Width - TextLeft - Gap.Large).At(Anchor.TopLeft, TextLeft, top);
    }
}
