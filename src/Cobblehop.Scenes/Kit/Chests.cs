using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The small chest: still while it is locked, hopping in a glow when it can be opened.</summary>
static class Chests
{
    static readonly Clip Still = new(
        "Inital",
        new("Glow", Channel.Alpha, new Keyframe(0, 0)),
        new("Box", Channel.Scale, new Keyframe(0, 0.85f)),
        new("Box", Channel.Move, new Keyframe(0, 0)),
        new("Box", Channel.Turn, new Keyframe(0, 0)));

    static readonly Clip Ready = new(
        "Ready",
        new("Glow", Channel.Alpha, new Keyframe(0, 1)),
        new("Box", Channel.Scale, new(0, 1), new(0.2f, 1.12f), new(0.5f, 1), new(1.1f, 1)),
        new("Box", Channel.Move, new(0, 0), new(0.2f, new Vector3(0, 8, 0), Ease.OutQuad), new(0.4f, 0, Ease.InQuad)),
        new("Box", Channel.Turn,
            new(0, 0), new(0.12f, new Vector3(0, 0, 9)), new(0.3f, new Vector3(0, 0, -9)), new(0.45f, 0)))
    { Loops = true };

    /// <param name="name">What tools call its button.</param>
    public static RewardItemChest Chest(this Node parent, string name, float size)
    {
        var holder = parent.Area("Chest", size, size);

        // The button is put back on its parent's pivot at every change, and placing the holder moves that pivot.
        var button = holder.Area("Centre").Area(name, size, size).Add<Button>();
        var shut = button.Node.Area("Shut").Filling();
        shut.Area("Glow").With(new CanvasGroup()).Rays(size * 1.7f, Palette.Gold);
        shut.Icon("chest", size).Named("Box");

        var details = holder.Area("Details").Filling().Hidden();
        var icon = details.Icon(null, size * 0.66f).At(Anchor.Top);
        details.Icon("icons/check", size * 0.42f).At(Anchor.TopRight).Color = Tone.Green.Face;
        return holder.Add(new RewardItemChest
        {
            btn = button,
            getReadyAni = holder.Add(new ClipPlayer(Still, Ready) { IsUnscaled = true }),
            chestGo = shut,
            rewardDetailGo = details,
            rewardItemIcon = icon,
            countLbl = details.Text("", Lettering.Small).Wide(size).At(Anchor.Bottom),
        });
    }
}
