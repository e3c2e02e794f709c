/*
 * Builds two plain notices, for a lost connection and a failed advertisement, and a window that
 * asks a question with up to three answers. The pages may open over any other. The notices merely
 * lead back, while the question hands the index of the chosen answer to its Question component
 * through SetResult.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The small windows that come up over whatever page needs them, and lead back to it.</summary>
static class NoticePages
{
    public const string Offline = "Check Internet", AdFailed = "Error Ads";

    public static readonly string[] Names = [Offline, AdFailed, nameof(Question)];

    const float Width = 440;
    const int MaxAnswers = 3;

    public static void Build(PageBook book)
    {
        AddNotice(book, Offline, "offline", "notice_offline");
        AddNotice(book, AdFailed, "no-video", "notice_video");
        AddQuestion(book);
    }

    /// <summary>
    /// The phrase is a stem: "notice_offline" gives the title "notice_offline_title" and the text
    /// "notice_offline_text".
    /// </summary>
    static void AddNotice(PageBook book, string page, string sprite, string phrase)
    {
        book.Page(page).OverAnything();
        var dialog = book.Dialog(page, Tone.Blue);
        dialog.Title.Saying($"{phrase}_title");
        dialog.AddClose().GoesBack();
        dialog.Illustrate(sprite, $"{phrase}_text");
        dialog.Content.Button("OK", Tone.Green, Width).Icon("icons/check").Caption("label_ok").Main()
            .With(new ShowPageBtn { isShowPreviousPage = true });
    }

    /// <summary>Enter gives the first answer, and closing the window gives the last.</summary>
    static void AddQuestion(PageBook book)
    {
        book.Page(nameof(Question)).OverAnything();
        var dialog = book.Dialog(nameof(Question), Tone.Blue);
        // Makes the largest number of buttons once; a question with fewer answers leaves the rest
        // inactive.
        var question = dialog.Panel.Add(new Question
        {
            title = dialog.Title,
            descritpion = dialog.Illustrate("question"),
            answerButtons = [.. Enumerable.Range(0, MaxAnswers).Select(index => AddAnswer(dialog.Content, index))],
        });
        // The position in the array is the result, so the buttons must stay in the order of the
        // answers.
        foreach (var (index, button) in question.answerButtons.Index()) button.Does(() => Answer(index));
        // The last answer is looked up at the click, among the active buttons: with two of three
        // in use, closing gives index 1.
        dialog.AddClose().ShowingKey(Key.Escape).With(new AndroidBackButton())
            .Does(() => Answer(Array.FindLastIndex(question.answerButtons, button => button.Node.Active)));

        // An answer given while the window still moves could not take it away.
        void Answer(int index)
        {
            // A click during the movement is dropped, not kept for later, so the player has to
            // click again.
            if (CPanel.uiAnimation <= 0) question.SetResult(index);
        }
    }

    static Button AddAnswer(Node column, int index)
    {
        var button = column.Button($"Answer {index + 1}", index == 0 ? Tone.Green : Tone.Blue, Width).Clicking();
        // Starts with no width of its own and stretches to the room in the button, whatever the
        // length of the answer.
        button.Content.Text("", Lettering.Heading).Wide(0).Flexible();
        return index == 0 ? button.Main() : button;
    }
}
