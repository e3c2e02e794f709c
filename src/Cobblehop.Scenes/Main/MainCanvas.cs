/*
 * Makes the canvas, runs each page's builder on one shared PageBook, then gives the bound pages to
 * a UIAssistant. Builders use the book to find managers in the scene and hand them widgets, so
 * those managers must be there before Build runs.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The canvas and every page on it. It is built last, since pages wire themselves to the rest.</summary>
static class MainCanvas
{
    /// <summary>
    /// Build runs these from top to bottom; a page gets onto the canvas only if its builder is
    /// listed here or called by one that is.
    /// </summary>
    static readonly Action<PageBook>[] Pages =
    [
        RootPage.Build,
        LevelListPage.Build,
        Promotion.Build,
        GiftsPage.Build,
        SettingsPage.Build,
        QuitQuestion.Build,
        DailyMissionsPage.Build,
        AchievementPage.Build,
        CharacterShopPage.Build,
        UpgradesPage.Build,
        ExperiencePage.Build,
        EndlessPage.Build,
        FloatingItems.Build,
        Banners.Build,
        FieldPage.Build,
        HintMarkers.Build,
        LevelTips.Build,
        PausePage.Build,
        NoMoreMovesPage.Build,
        HintPage.Build,
        YouWinPage.Build,
        YouLosePage.Build,
        RatePage.Build,
        ResurrectionPage.Build,
        ExtraMiningPage.Build,
        SpinPage.Build,
        BossModePage.Build,
        LeaguePage.Build,
        MoreLevelsPage.Build,
        StorePage.Build,
        SalePage.Build,
        RewardPage.Build,
        NoticePages.Build,
        LevelUpPage.Build,
        LoadingPage.Build,
        MissionToast.Build,
    ];

    public static void Build(Node scene)
    {
        var canvas = scene.AddChild("Canvas").Add<Canvas>();
        var book = new PageBook(scene, canvas.Node);
        book.Find<MyGameAssistant>().UICamera = canvas.Camera;
        foreach (var build in Pages) build(book);
        // Bind waits until the loop is over, when the builders have put their pages in the book.
        canvas.Node.Add(new UIAssistant { pages = book.Bind() });
    }
}
