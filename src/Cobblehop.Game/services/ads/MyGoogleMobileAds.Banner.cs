/*
 * Shows one banner while at least one caller wants it. Callers join bannerCallObject through
 * ShowBannerAd and leave through HideBanner, and isShowBanner keeps the last applied state so that
 * OnBannerEvent can give it to a newly loaded banner.
 */
namespace Cobblehop.Game;

public sealed partial class MyGoogleMobileAds
{
    const float DESIGN_SCREEN_HEIGHT = 720, DpPerInch = 160;
    const int RECT_BANNER_WIDTH = 300, RECT_BANNER_HEITH = 250;

    readonly HashSet<object> bannerCallObject = [];
    bool isShowBanner;

    /// <summary>In canvas units.</summary>
    public static float DPToPixel(float dp) =>
        Service.Dpi * DESIGN_SCREEN_HEIGHT / MathF.Max(Device.ScreenSize.Y, 1) / DpPerInch * dp;

    /// <summary>
    /// At 320 dpi on a screen 1440 high, one dp is 320 * 720 / 1440 / 160 = 1 canvas unit, so the
    /// width is 300. Fractions are cut off.
    /// </summary>
    public static int RectBannerWidth() => (int)DPToPixel(RECT_BANNER_WIDTH);

    public static int RectBannerHeight() => (int)DPToPixel(RECT_BANNER_HEITH);

    /// <summary>A caller that comes before the banner has loaded gets none until it calls again.</summary>
    public void ShowBannerAd(object caller)
    {
        // A set, so a caller that asks twice still needs only one HideBanner.
        bannerCallObject.Add(caller);
        if (!AdCount(AdType.Banner)) return;
        banner.Ad!.Show();
        isShowBanner = true;
    }

    /// <summary>The banner stays for as long as another caller wants it.</summary>
    public void HideBanner(object caller)
    {
        bannerCallObject.Remove(caller);
        if (bannerCallObject.Count > 0) return;
        banner.Ad?.Hide();
        isShowBanner = false;
    }

    /// <summary>Its top left corner, in dp.</summary>
    public void RequestBannerAd(int x, int y)
    {
        if (banner.Status == AdStatus.Loading) return;
        banner.Request(bannerAdUnitId, OnBannerEvent, new Rect(new(x, y), new(RECT_BANNER_WIDTH, RECT_BANNER_HEITH)));
    }

    public void DestroyBannerAd() => banner.Release();

    void RequestBannerAtRightEdge()
    {
        // Converts to dp: at 320 dpi, 2400 by 1080 becomes 1200 by 540, which puts the corner at
        // 900, 145.
        var screen = Device.ScreenSize / (Service.Dpi / DpPerInch);
        RequestBannerAd((int)screen.X - RECT_BANNER_WIDTH, (int)screen.Y / 2 - RECT_BANNER_HEITH / 2);
    }

    void OnBannerEvent(AdEvent happened)
    {
        if (happened != AdEvent.Loaded) return;
        if (isShowBanner) banner.Ad!.Show();
        else banner.Ad!.Hide();
    }
}
