/*
 * Lays out one ability card and hands its parts to a PlayerAbilityInfoUI; the texts and the icon
 * start empty, to be filled in later.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>A card for one of the abilities that experience unlocks.</summary>
static class AbilityRow
{
    /// <summary>
    /// IconSize and ExpWidth set both the size of their own part and the room the description
    /// leaves for it, so changing one moves the text along.
    /// </summary>
    const float Height = 104, IconSize = 64, ExpWidth = 100;

    public static PlayerAbilityInfoUI Build(Node parent, float width)
    {
        var card = parent.Area("Ability", width, Height);
        var paper = card.Slab(Tone.Paper, 24);
        var face = paper.Node;
        var number = card.Area("Number", 38, 40).At(Anchor.TopLeft, -Gap.Small, -Gap.Medium)
            .Slab(Tone.Purple, 14, lip: 4);
        return card.Add(new PlayerAbilityInfoUI
        {
            infoBg = paper,
            indexLbl = number.Node.Text("", Lettering.Small).Filling(),
            abilityImage = face.Icon(null, IconSize).At(Anchor.Left, Gap.Medium),
            descriptionLbl = face.Text("", Lettering.Body, TextAlign.Left)
                .Filling(IconSize + Gap.Large, Gap.Small, ExpWidth + Gap.Medium, Gap.Small),
            requireExpLbl = face.Text("", Lettering.Note).Sized(ExpWidth, 60).At(Anchor.Right, Gap.Medium),
        });
    }
}
