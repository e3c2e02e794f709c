using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The window that sells the hint of a key puzzle. The level stands still behind it.</summary>
static class HintPage
{
    public const string Name = UseHintWindow.Page;

    public static void Build(PageBook book)
    {
        book.Page(Name).Ignores(FieldPage.Panels).TimeScale(0);
        var dialog = book.Dialog(Name, Tone.Gold);
        dialog.Title.Saying("label_hint_title");
        dialog.AddClose().ShowingKey(Key.Escape).With(new AndroidBackButton()).Does(SessionBtn.Mode.Continue);
        dialog.Aside.Purse(ItemID.diamond, "diamond");
        dialog.Illustrate("hint", "label_hint_text");

        var buy = dialog.Content.Button("Use hint", Tone.Green, PausePage.ButtonWidth).Caption("label_hint_use").Main()
            .Price("diamond", () => Project.main.Hint_Cost);
        var shake = new Clip("shake", new Track(
            "", Channel.Turn, new(0, 0), Tilt(0.05f, 3), Tilt(0.15f, -3), Tilt(0.25f, 1.5f), Tilt(0.35f, 0)));

        // The store cuts a shake short, and the window must not come back askew.
        var upright = new Clip("upright", new Track("", Channel.Turn, Tilt(0, 0)));
        var player = dialog.Content.Add(new ClipPlayer(shake, upright) { IsUnscaled = true, AutoPlay = upright.Name });
        dialog.Panel.Add(new UseHintWindow { purchaseBtn = buy, refusal = () => player.Play(shake.Name) });
    }

    static Keyframe Tilt(float time, float degrees) => new(time, new Vector3(0, 0, degrees));
}
