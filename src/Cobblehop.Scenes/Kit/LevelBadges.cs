namespace Cobblehop.Scenes;

static class LevelBadges
{
    /// <summary>A blue block for the player's level. It gives the label for the number.</summary>
    public static Text LevelBadge(this Node parent)
    {
        var face = parent.Area("Level", 72, 76).Slab(Tone.Blue, 24).Node;
        face.Label("label_player_level", Lettering.Small with { Size = 14 }).Wide(60).At(Anchor.Top, 0, 2);
        return face.Text("", Lettering.Heading with { Size = 34 }).Wide(60).At(Anchor.Bottom);
    }
}
