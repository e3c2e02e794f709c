using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>Words on toy blocks. They are in no panel: the session waits for them whatever page is up.</summary>
static class Banners
{
    const float BlockWidth = 92, BlockHeight = 108;

    /// <summary>High while play goes on beneath; low to leave room for the missions when they are held up.</summary>
    const float High = 215, Low = 100;

    /// <summary>From the middle to either side, where a short word still clears the counters of the corners.</summary>
    const float Aside = 330;

    const float OverPlayScale = 0.7f, OverPlayOpacity = 0.8f;

    public static void Build(PageBook book)
    {
        var session = book.Find<SessionManager>();
        session.startBanner = OverPlay(Add(book, Tone.Gold, "banner_start"));
        session.levelCompleteBanner = Add(book, Tone.Gold, "banner_complete");
        session.gameOverBanner = Add(book, Tone.Red, "banner_gameover");
        book.Find<MyGameAssistant>().phaseText = OverPlay(Add(book, Tone.Purple, phrase: null));
    }

    /// <summary>
    /// Above the middle, where the player mostly is; to one side of it, or below, when that hides less of the play. It
    /// stands smaller and lets the level show through, since the player reads the level while it plays.
    /// </summary>
    static TextBanner OverPlay(TextBanner banner)
    {
        (banner.scale, banner.opacity) = (OverPlayScale, OverPlayOpacity);
        banner.places = [new(0, High), new(-Aside, High), new(Aside, High), new(0, -High)];
        return banner.At(0, High);
    }

    static TextBanner Add(PageBook book, Tone tone, string? phrase)
    {
        var block = new Template("Letter", letter =>
        {
            letter.Add<UiRect>().Sized(BlockWidth, BlockHeight);
            letter.Slab(tone, 24, lip: 12, rim: 4).Node.Text("", Lettering.Title with { Size = 62 }).Filling();
        });
        var node = book[Sheet.Floating].Area("Banner").At(0, Low).Hidden().With(new CanvasGroup { BlocksPointer = false });
        if (phrase is not null) node.Add(new DinaLabel { localized = true, key = phrase });
        return node.Add(new TextBanner { letterTemplate = block, pitch = BlockWidth + Gap.Tiny });
    }
}
