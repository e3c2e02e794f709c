using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The strip along the top of the menus: who the player is, and what they own.</summary>
static class TopBar
{
    const float Top = 20, PurseWidth = 184, PlusSize = 34;

    public static void Build(Node panel)
    {
        AddPlayerLevel(panel);
        Purses(panel);
        panel.IconButton("Settings", "icons/settings", Tone.Blue, 56).At(Anchor.TopRight, Gap.Large, Top - Gap.Tiny)
            .OnKey(Key.P).Opens("Settings");
    }

    /// <summary>A row of lives, gold, diamonds and tokens at the top middle. Each leads to the store.</summary>
    public static Node Purses(Node panel)
    {
        var row = panel.Row().Named("Purses").At(Anchor.Top, 0, Top);
        AddLifeTimer(AddPurse(row, "Lives", ItemID.life, "life"));
        AddPurse(row, "Gold", ItemID.gold, "gold");
        AddPurse(row, "Diamonds", ItemID.diamond, "diamond");
        AddPurse(row, "Tokens", ItemID.modetoken, "token");
        return row;
    }

    static Node AddPurse(Node row, string name, ItemID item, string sprite)
    {
        var pill = row.Pill(sprite, PurseWidth);
        pill.Value.Filling(Shapes.PillHeight + 10, Gap.Tiny, PlusSize + Gap.Medium, Gap.Tiny)
            .With(new ItemCounter { itemID = item });
        pill.Node.Button($"More{name}", Tone.Green, PlusSize, PlusSize + Gap.Tiny).At(Anchor.Right, Gap.Small)
            .Icon("icons/plus", 22).Clicking().Does(() => ItemShopWindow.Open(ItemShopWindow.SectionFor(item)));
        return pill.Node;
    }

    static void AddLifeTimer(Node purse)
    {
        var timer = purse.Text("", Lettering.Small).Wide(PurseWidth).At(Anchor.Bottom, 0, -26);
        timer.Showing("NextLifeTimer", ticking: true);
        purse.Add(new ItemMask
        {
            A = ItemID.life,
            mustBe = ComparisonOperator.Less,
            B = ItemID.lifeslot,
            allChild = false,
            targets = [timer.Node],
        });
    }

    static void AddPlayerLevel(Node panel)
    {
        var button = panel.Button("PlayerLevel", Tone.White, 184, 60).At(Anchor.TopLeft, Gap.Large, Top - Gap.Tiny);
        var face = button.Opens("Experience").Content.Icon(null, 46);
        var column = button.Content.Column(0);
        var level = column.Text("", Lettering.Body with { Size = 19, Wraps = false }).Wide(104);
        button.With(new PlayerCard(face, level, column.Bar(Tone.Green, 104, 16)));
    }

    /// <summary>Keeps watch, since the root page stays up under the dialogs that change what it shows.</summary>
    sealed class PlayerCard(Image face, Text level, Slider bar) : Component
    {
        (int Level, string Word) shown;

        protected override void OnEnable() => OnFrame();

        protected override void OnFrame()
        {
            var player = PlayerManager.main;
            face.Sprite = PlayerManager.SelectedCharacterInfo.faceIcon;
            bar.Value = player.curLevelPercent / 100;
            var now = (player.playerLevel, LocalizationAssistant.main["label_player_level"]);
            if (now == shown) return;
            shown = now;
            level.Value = $"{shown.Word} {shown.Level}";
        }
    }
}
