namespace Cobblehop.Game;

/// <summary>Shows pages, which are named selections of panels, and remembers the way back.</summary>
public sealed class UIAssistant : Component
{
    public const string RootPage = "LevelListUI";

    const int MaxHistory = 500;

    public static UIAssistant main = null!;

    /// <summary>While set, there is no going back.</summary>
    public static bool ProtectPreviousPage;

    /// <summary>Further roots whose panels belong to the pages.</summary>
    public List<Node> UImodules = [];

    public List<Page> pages = [];
    public List<string> lExceptHistoryPage = ["Loading"];

    readonly List<string> history = [];
    Vector2 screenSize = Device.ScreenSize;

    /// <summary>
    /// A page that the history leaves out has taken the current one's place, so that can be shown again.
    /// </summary>
    bool isReplaced;

    public UIAssistant() => main = this;

    public static event Action<string>? onShowPage;

    public static event Action? onScreenResize;

    /// <summary>Gathered when the scene starts.</summary>
    public List<CPanel> panels { get; private set; } = [];

    /// <summary>Whether the player's page and back buttons work now.</summary>
    internal static bool AllowsNavigation => !ProtectPreviousPage && CPanel.uiAnimation <= 0;

    public string GetCurrentPage() => history is [.., var last] ? last : "";

    public string GetHistory() => string.Concat(history.Select(name => $"{name},"));

    public Page? GetDefaultPage() => pages.Find(page => page.default_page);

    public CPanel? FindPanel(string panel_name) => panels.Find(panel => panel.Node.Name == panel_name);

    /// <summary>Dropped while a panel animates: see <see cref="ShowPageWhenSettled"/>.</summary>
    public void ShowPage(string page_name, bool immediate = false)
    {
        if (pages.Find(page => page.name == page_name) is { } found) ShowPage(found, immediate);
    }

    public void ShowPage(Page page, bool immediate)
    {
        bool isCurrent = page.name == GetCurrentPage();
        if (CPanel.uiAnimation > 0 || (isCurrent && !isReplaced)) return;
        isReplaced = lExceptHistoryPage.Contains(page.name);
        if (!isReplaced && !isCurrent) history.Add(page.name);
        if (history.Count > MaxHistory) history.RemoveAt(0);

        foreach (var panel in panels)
        {
            if (page.panels.Contains(panel)) panel.SetVisible(true, immediate);
            else if (!page.ignoring_panels.Contains(panel) && !panel.freez) panel.SetVisible(false, immediate);
        }

        if (page.soundtrack != Page.SameMusic && AudioAssistant.main.OrNull() is { } audio
            && audio.currentTrack != page.soundtrack)
        {
            audio.PlayMusic(page.soundtrack);
        }
        if (page.setTimeScale) Time.Scale = page.timeScale;
        if (page.name == RootPage)
        {
            history.Clear();
            history.Add(RootPage);
        }
        onShowPage?.Invoke(page.name);
        AudioAssistant.Shot("Panel");
    }

    /// <summary>
    /// For a page that the player cannot go on without: shows it now, or as soon as no panel animates.
    /// </summary>
    public Routine ShowPageWhenSettled(string page_name, bool immediate = false)
    {
        return Run(IShow());

        IEnumerator<Wait> IShow()
        {
            yield return CPanel.Settled;
            ShowPage(page_name, immediate);
        }
    }

    public void ShowPreviousPage()
    {
        if (!AllowsNavigation || history is not [.., var previous, _]) return;
        history.RemoveRange(history.Count - 2, 2);
        ShowPage(previous);
    }

    public void FreezPanel(string panel_name, bool value) => FindPanel(panel_name)?.freez = value;

    public void SetPanelVisible(string panel_name, bool visible, bool immediate = false) =>
        FindPanel(panel_name)?.SetVisible(visible, immediate);

    public void HideAll()
    {
        foreach (var panel in panels) panel.SetVisible(false);
    }

    /// <summary>What a page button or a back button does when clicked.</summary>
    internal void Navigate(string sound, bool back, string page_name)
    {
        if (!AllowsNavigation) return;
        AudioAssistant.Shot(sound);
        if (back) ShowPreviousPage();
        else ShowPage(page_name);
    }

    protected override void OnStart()
    {
        // A page's buttons drop what comes while a panel animates, so the press waits for the page to stand. The level
        // goes on around a card that comes in over it, and its steps must not wait.
        Runtime.Current.Input.HoldsPresses = static () =>
            CPanel.uiAnimation > 0 && (Time.Scale == 0 || SessionManager.main.OrNull() is not { HasControl: true });
        ProtectPreviousPage = false;
        history.Add(RootPage);
        panels = [.. UImodules.Prepend(Node).SelectMany(root => root.GetAllBelow<CPanel>())];
        if (GetDefaultPage() is { } page) ShowPage(page, immediate: true);
    }

    protected override void OnDestroy()
    {
        Runtime.Current.Input.HoldsPresses = null;
        base.OnDestroy();
    }

    protected override void OnFrame()
    {
        if (screenSize == Device.ScreenSize) return;
        screenSize = Device.ScreenSize;
        onScreenResize?.Invoke();
    }

    public sealed class Page
    {
        public const string SameMusic = "-";

        public required string name;
        public List<CPanel> panels = [];

        /// <summary>Left as they are, shown or hidden.</summary>
        public List<CPanel> ignoring_panels = [];

        /// <summary>The name of a music track; "" fades the music out.</summary>
        public string soundtrack = SameMusic;

        /// <summary>The first such page is shown when the scene starts.</summary>
        public bool default_page;

        public bool setTimeScale = true;
        public float timeScale = 1;
    }
}
