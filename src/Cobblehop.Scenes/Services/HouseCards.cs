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
        var kind = SessionManager.main.OrNull()?.CurLevelInfo?.limitationtype ?? LimitationType.None;
        var fitting = tips.FindAll(tip => tip.Fits(kind));
        var tip = fitting[(firstTip.Value + card.Number) % fitting.Count];
        bool isBanner = card.Format == AdFormat.Banner;
        var canvas = new Node($"{card.Format}");
        canvas.Add(new Canvas { Order = isBanner ? BannerOrder : FullScreenOrder, IsModal = !isBanner });
        if (isBanner) HouseCardArt.Banner(canvas, card, tip);
        else HouseCardArt.FullScreen(canvas, card, tip);
        return canvas;
    }
}

/// <summary>
/// A phrase, and the model that goes with it. A tip about one kind of level, those that count moves or those against
/// the clock, is not shown beside a level of the other kind.
/// </summary>
sealed record Tip(string Phrase, string Picture, LimitationType Kind = LimitationType.None)
{
    public bool Fits(LimitationType level) => Kind == LimitationType.None || level == LimitationType.None || Kind == level;

    public static List<Tip> ReadAll()
    {
        var file = ContentFolder.Current.ReadYaml("settings/tips.yaml");
        if (file.Entries.Count == 0) throw file.Fault("expected at least one tip");
        List<Tip> tips = [.. file.Entries.Select(entry => Read(entry.Key.Text, entry.Value))];
        if (!tips.Exists(tip => tip.Kind == LimitationType.None)) throw file.Fault("expected a tip for every kind of level");
        return tips;
    }

    /// <summary>A model's name alone, or <c>{ picture: MODEL, for: Move }</c>.</summary>
    static Tip Read(string phrase, Yaml value)
    {
        var picture = value.IsText ? value : value.Only("picture", "for")["picture"];
        if (!Model.Exists(picture.Text)) throw picture.Expected("the name of a model");
        var kind = value.IsText ? LimitationType.None : value.Get("for", LimitationType.None);
        return new Tip(phrase, picture.Text, kind);
    }
}
