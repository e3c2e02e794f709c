using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The prompt for a rating, and the standing offer beside the win window.</summary>
static class RatePage
{
    const float Width = 440, WaveSeconds = 1.6f;
    const int Stars = 5;

    public static void Build(PageBook book)
    {
        book.Page(nameof(RateItWindow));
        var dialog = book.Dialog(nameof(RateItWindow), Tone.Gold);
        dialog.Title.Saying("rateit_title");
        var stars = dialog.Content.Well(Width, 110).Row(Gap.Small);
        for (int i = 0; i < Stars; i++) stars.Icon("star", 68).Looping(Twinkle(0.1f + 0.12f * i));
        dialog.Content.Label("rateit_description", Lettering.Body).Sized(Width, 96);

        // It stands between one level and the next: Enter and Escape go on, and a rating takes a key of its own that
        // means nothing in play, so that a player still turning the view as it opens rates nothing.
        var yes = dialog.Content.Button("Rate", Tone.Green, Width).Caption("rateit_yes").OnKey(Key.Y);
        ShowReward(yes);
        var later = dialog.Content.Button("Later", Tone.Blue, Width, 60).Caption("rateit_later").Main().Clicking();
        dialog.AddClose().ShowingKey(Key.Escape).With(new AndroidBackButton()).Does(later.Click);
        dialog.Panel.Add(new RateItWindow { yesBtn = yes, laterBtn = later });

        if (Addresses.main.store == "") return;
        var corner = book[Sheet.Dialogs]["YouWin"].Row().At(Anchor.BottomLeft, Gap.Large, Gap.Large);
        var offer = corner.Button("Rate for diamonds", Tone.Gold, 300, 64).Caption("rateit_yes");
        ShowReward(offer);
        corner.Add(new RateItButton { isRewardBtn = true, button = offer, root = offer.Node });
    }

    static void ShowReward(Button button)
    {
        button.Price("diamond").Clicking();
        button.Content.Subtree().Find(node => node.Name == "Price")!.Require<Text>()
            .Showing(() => $"+{Project.main.rateRewardCount}");
    }

    static Track Twinkle(float start) =>
        new("", Channel.Scale, new(0, 1), new(start, 1), new(start + 0.15f, 1.2f), new(start + 0.4f, 1), new(WaveSeconds, 1));
}
