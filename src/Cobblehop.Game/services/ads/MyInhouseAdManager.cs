namespace Cobblehop.Game;

/// <summary>One promoted app.</summary>
/// <param name="package">Its id in the store, or the whole address of its page.</param>
public sealed record InhouseInfo(string appName, string package, string youtubeURL = "");

/// <summary>Decides on which pages the promotion shows, and which app it leads to.</summary>
public sealed class MyInhouseAdManager : TesselAssistant<MyInhouseAdManager>
{
    public const string InhouseInfoKey = "InhouseInfo";

    public bool isError, isAdMenu, urlReady, canChange;
    public List<string> showPages = [];
    public List<InhouseInfo> lDownloadedInfo = [];
    public InhouseInfo? curInfo;

    /// <summary>Seconds between two picks of the rotation, at the least.</summary>
    public float miniDelay = 1;

    public static event Action<bool>? OnRootActive;

    public static bool IsRootActive
    {
        get;
        set
        {
            field = value;
            OnRootActive?.Invoke(value);
        }
    }

    public void OnPage(string page)
    {
        isAdMenu = showPages.Contains(page);
        canChange |= isAdMenu;
        SetAds(isAdMenu);
    }

    public void SetAds(bool show)
    {
        if (curInfo is not null) IsRootActive = show && isAdMenu && urlReady && !isError;
    }

    public void Hide() => IsRootActive = false;

    public void OnYoutubeUrlAreReady(string address)
    {
        urlReady = true;
        SetAds(true);
    }

    public void OnDownloadYoutubeUrlError(bool error)
    {
        isError = error;
        if (error) Hide();
    }

    public void OnClickAdBtn()
    {
        if (curInfo is null) return;
        SetAds(false);
        OpenPage(curInfo.package);
    }

    public void OpenPage(string package) => StoreLinks.OpenApp(package);

    public void OpenAllGamePage() => StoreLinks.OpenPublisher();

    /// <summary>Picks another app whenever a listed page has been shown.</summary>
    public IEnumerator<Wait> IRepeatPlay()
    {
        while (lDownloadedInfo.Count > 0)
        {
            curInfo = lDownloadedInfo[Rng.Cosmetic.Range(0, lDownloadedInfo.Count)];
            canChange = false;
            yield return new Delay(miniDelay);
            yield return Wait.Until(() => canChange && isAdMenu);
        }
    }

    protected override void OnCreate() => UIAssistant.onShowPage += OnPage;

    protected override void OnDestroy() => UIAssistant.onShowPage -= OnPage;
}

/// <summary>Shows its root while the promotion should be seen.</summary>
public sealed class InhouseAdRoot : Component
{
    public required Node root;

    protected override void OnEnable()
    {
        MyInhouseAdManager.OnRootActive += Show;
        Show(MyInhouseAdManager.IsRootActive);
    }

    protected override void OnDisable() => MyInhouseAdManager.OnRootActive -= Show;

    void Show(bool isActive) => root.Active = isActive;
}

public sealed class MyInhouseAppBtn : Component
{
    public required Button btn;

    protected override void OnStart() => btn.Clicked += () => MyInhouseAdManager.main.OnClickAdBtn();
}
