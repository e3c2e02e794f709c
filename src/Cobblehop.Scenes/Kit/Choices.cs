/*
 * Builds switches and drop-down lists from plain shapes, then adds the control to the node that
 * holds them. A switch is two complete faces stacked, off below and on above. A drop-down borrows
 * the raised look of a button.
 */
namespace Cobblehop.Scenes;

/// <summary>Switches and drop-down lists.</summary>
static class Choices
{
    /// <summary>
    /// With its centre 20 off the middle, the 40-wide knob reaches 40 of the 46 to the edge, which
    /// leaves 3 of track inside the rim.
    /// </summary>
    public const float SwitchWidth = 92, SwitchHeight = 52, KnobTravel = 20;

    extension(Node parent)
    {
        public Toggle Switch(string name, Key key)
        {
            var node = parent.Area(name, SwitchWidth, SwitchHeight);
            node.SwitchFace(isOn: false);
            var mark = node.Area("On").Filling();
            // Made after the off face and equally large, so it covers that one while the mark is
            // active.
            mark.SwitchFace(isOn: true);
            node.SwitchBadge(key);
            return node.Add(new Toggle { Mark = mark, Hotkey = key });
        }

        /// <summary>Dresses a node of a switch's size, whichever control it carries.</summary>
        public (Image Track, Image Knob) SwitchFace(bool isOn)
        {
            const float radius = SwitchHeight / 2;
            var track = parent.Plate(Palette.Ink, radius).Node
                .Plate((isOn ? Tone.Green : Tone.Disabled).Face, radius - Shapes.Rim).Filling(Shapes.Rim);
            var knob = parent.Box(Rgba.White, 40, 40, 20).At(isOn ? KnobTravel : -KnobTravel, 0);
            (knob.Outline, knob.OutlineColor) = (Shapes.Rim, Palette.Ink);
            return (track, knob);
        }

        // Hangs 16 of the badge's 22 units below the switch.
        public void SwitchBadge(Key key) => parent.Badge(key).At(Anchor.Bottom, 0, -16);

        public Dropdown Dropdown(string name, float width, float height)
        {
            var node = parent.Area(name, width, height);
            var content = node.Raise(Tone.Blue).Content.Node;
            // Dropping the default width leaves Flexible to give the label what the icon spares.
            var label = content.Text("", Lettering.Plain).Wide(0).Flexible();
            content.Icon("icons/play", 22).Turned(-90);
            return node.Add(new Dropdown
            {
                Label = label,
                ListColor = Palette.Ink,
                RowColor = Tone.Blue.Lip,
                ChosenColor = Tone.Green.Lip,
            });
        }
    }
}
