/*
 * Builds one cell of the level list: a card, a halo behind it and three stones towards the next
 * card. Build creates the parts once and gives LevelButtonGroup the Arrange callback, which places
 * them for a given index. AddFace makes the card's face and wires it into a LevelButton, whose
 * isCurrent Arrange reads.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>A level's card in the list, with the stepping stones that lead on to the next.</summary>
static class LevelCell
{
    public const float Width = 220;

    const float CardWidth = 160, CardHeight = 212, HeadHeight = 100, MissionSize = 34;
    const float WaveHeight = 84, WaveStep = 1.15f, StoneSize = 17;

    /// <summary>How far along the way to the next card each stone lies.</summary>
    static readonly float[] Stones = [0.41f, 0.5f, 0.59f];

    public static void Build(Node cell)
    {
        cell.Add<UiRect>();
        var halo = cell.Rays(400, Rgba.White);
        var stones = Array.ConvertAll(Stones, _ => AddStone(cell));
        var card = cell.Button("Level", Tone.Paper, CardWidth, CardHeight);
        var level = AddFace(card);
        cell.Add(new LevelButtonGroup { levelBtns = [level], arrange = Arrange });

        // Cells are reused for other indexes, so each call sets the hotkey, the halo and the
        // stones both ways, on and off. isCurrent is only read here: the LevelButton must already
        // be set up for the new level.
        void Arrange(int index, bool isLast)
        {
            card.At(0, HeightAt(index)).Hotkey = level.isCurrent ? Key.Enter : null;
            halo.At(0, HeightAt(index)).Node.Active = level.isCurrent;
            foreach (var (stone, share) in stones.Zip(Stones))
            {
                // Shares of 0.41, 0.5 and 0.59 of 220 put the stones about 90, 110 and 130 from
                // the cell's centre. That fits the gap between this card's edge at 80 and the next
                // card's at 140. The last cell has nowhere to lead, so its stones are hidden.
                stone.At(share * Width, HeightAt(index + share)).Node.Active = !isLast;
                stone.Color = LevelButton.IsLocked(index + 1) ? Rgba.White : Palette.Gold;
            }
        }
    }

    /// <summary>
    /// The wave that the trail follows. Index 0 gives -84, 1 about -34, 2 about 56 and 3 about 80,
    /// and it repeats after roughly 5.5 cards. Fractions are allowed, which puts the stones on the
    /// same curve as the cards.
    /// </summary>
    static float HeightAt(float index) => -WaveHeight * MathF.Cos(index * WaveStep);

    static Image AddStone(Node cell)
    {
        var stone = cell.Box(Rgba.White, StoneSize, StoneSize, StoneSize / 2);
        (stone.Outline, stone.OutlineColor) = (Shapes.Rim, Palette.Ink);
        return stone;
    }

    static LevelButton AddFace(Button card)
    {
        var (face, body) = (card.Look.Face.Node, card.Look.Body);
        var head = face.Box(Rgba.White, CardWidth - 22, HeadHeight, 14).At(Anchor.Top, 0, Gap.Small);
        head.Node.Plate(Rgba.White with { A = 0.3f }, 11).Filling(3, 3, 3, 30).BottomColor = Rgba.White with { A = 0 };
        var missions = face.Row(0).At(Anchor.Top, 0, HeadHeight + 15);

        var foot = face.Box(Palette.PaperShade, CardWidth - 22, 36, 14).At(Anchor.Bottom, 0, Gap.Small).Node;
        foot.Icon("time", 28).At(Anchor.Left, Gap.Large);

        var prize = body.Area("Prize", 56, 56).At(Anchor.TopRight, -20, -22);
        var prizeIcon = prize.Icon(null, 56);
        var count = prize.Text("", Lettering.Small).Wide(64).At(Anchor.Bottom, 0, -14);
        var check = prize.Area("Check", 30, 30).At(Anchor.TopRight, -Gap.Small, -Gap.Small);
        check.Slab(Tone.Green, 15, lip: 0).Node.Icon("icons/check", 20);

        var play = body.Area("Play Mark").At(Anchor.TopLeft, Gap.Medium, Gap.Small);
        play.Area("Disc", 56, 56).Slab(Tone.Green, 28, lip: 5).Node.Icon("icons/play", 30);
        play.Area("Key").At(0, -34).Badge(Key.Enter);

        return card.Node.Add(new LevelButton
        {
            levelNumber = head.Node.Text("", Lettering.Title with { Size = 58 }).Filling(Gap.Small),
            btnBg = head,
            openColor = Tone.Blue.Face,
            closeColor = Tone.Disabled.Face,
            lockGo = body.Icon("lock", 50).At(Anchor.TopLeft, -14, -18).Node,
            playBtnTrans = play,
            goalMission = missions.Icon("mission-goal", MissionSize).Node,
            goldMission = missions.Icon("mission-coin", MissionSize).Node,
            diamondMission = missions.Icon("mission-diamond", MissionSize).Node,
            removeEnemy = missions.Icon("mission-enemy", MissionSize).Node,
            matchKeyMission = missions.Icon("mission-key", MissionSize).Node,
            sessionTimeLbl = foot.Text("", Lettering.Body with { Wraps = false }).Filling(52, 0, Gap.Medium, 0),
            rewardIconImage = prizeIcon,
            rewardNumLbl = count,
            rewardCheckMark = check,
        });
    }
}
