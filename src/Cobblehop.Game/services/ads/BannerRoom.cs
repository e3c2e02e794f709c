namespace Cobblehop.Game;

/// <summary>Gives its node a size in dp, to lie behind the banner. A side of 0 stays as it is.</summary>
public sealed class BannerBgRectTrans : Component
{
    public float desireWidth = 300, desireHeight = 250;

    protected override void OnCreate()
    {
        var rect = Node.Require<UiRect>();
        rect.SizeDelta = new Vector2(Side(desireWidth, rect.SizeDelta.X), Side(desireHeight, rect.SizeDelta.Y));

        static float Side(float dp, float original) => dp > 0 ? MyGoogleMobileAds.DPToPixel(dp) : original;
    }
}

/// <summary>Makes room for the banner, and shows it, for as long as its node is live.</summary>
public sealed class BannerShowNHideTrigger : Component
{
    public RootArrangeMode rMode = RootArrangeMode.Horizental;

    /// <summary>Carries a <see cref="LayoutElement"/>.</summary>
    public required Node bannerRoot;

    public bool isSetBanner = true;

    [Flags]
    public enum RootArrangeMode { None = 0, Horizental = 1, Vertical = 2, Both = Horizental | Vertical }

    protected override void OnEnable()
    {
        bannerRoot.Active = MyGoogleMobileAds.main.AdCount(AdType.Banner);
        if (!bannerRoot.Active) return;

        var room = bannerRoot.Require<LayoutElement>();
        if (rMode.HasFlag(RootArrangeMode.Horizental)) room.PreferredWidth = MyGoogleMobileAds.RectBannerWidth();
        if (rMode.HasFlag(RootArrangeMode.Vertical)) room.PreferredHeight = MyGoogleMobileAds.RectBannerHeight();
        if (isSetBanner) MyGoogleMobileAds.main.ShowBannerAd(this);
    }

    protected override void OnDisable()
    {
        if (isSetBanner) MyGoogleMobileAds.main.HideBanner(this);
    }
}
