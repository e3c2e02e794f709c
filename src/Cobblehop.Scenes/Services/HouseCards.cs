using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>Draws what the advertising service has on screen, on canvases above the pages.</summary>
sealed class HouseCards : Component
{
    const int BannerOrder = 10, FullScreenOrder = 30;

    readonly List<Tip> tips = Tip.ReadAll();
    (AdCard? Card, Node? Node) banner, fullScreen;
    int? firstTip;

    /// <summary>Adds the scheduler and its cards.</summary>
    public static void Build(Node kept) => kept.AddManager<MyGoogleMobileAds>("ads").Node.Add<HouseCards>();

    protected override void OnAnimate()
    {
        var ads = Runtime.Current.Host.Ads;
        Follow(ref banner, ads.Banner);
        Follow(ref fullScreen, ads.FullScreen);
    }

    void Follow(ref (AdCard? Card, Node? Node) shown, AdCard? card)
    {
        if (ReferenceEquals(shown.Card, card)) return;
        shown.Node?.Destroy();
        shown = (card, card is null ? null : Node.AddChild(Draw(card)));
    }

    Node Draw(AdCard card)
    {
        firstTip ??= Rng.Cosmetic.Range(0, tips.Count);
        var tip = tips[(firstTip.Value + card.Number) % tips.Count];
        bool isBanner = card.Format == AdFormat.Banner;
        var canvas = new Node($"{card.Format}");
        canvas.Add(new Canvas { Order = isBanner ? BannerOrder : FullScreenOrder, IsModal = !isBanner });
        if (isBanner) HouseCardArt.Banner(canvas, card, tip);
        else HouseCardArt.FullScreen(canvas, card, tip);
        return canvas;
    }
}

/// <summary>A phrase, and the model that goes with it.</summary>
sealed record Tip(string Phrase, string Picture)
{
    public static List<Tip> ReadAll()
    {
        var file = ContentFolder.Current.ReadYaml("settings/tips.yaml");
        if (file.Entries.Count == 0) throw file.Fault("expected at least one tip");
        return
        [
            .. file.Entries.Select(entry => Model.Exists(entry.Value.Text)
                ? new Tip(entry.Key.Text, entry.Value.Text)
                : throw entry.Value.Expected("the name of a model")),
        ];
    }
}
