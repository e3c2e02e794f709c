using System.Text;

namespace Cobblehop.Game;

/// <summary>One more place for a copy of the profile. What cannot be stored is logged and dropped.</summary>
public static class MyGoogleInstanceCookiAPI
{
    static ICookieStore Store => Runtime.Current.Host.Cookie;

    public static string LoadCookie() => Store.Text;

    public static void SetCookie(string? text)
    {
        if (text is null) return;
        try
        {
            int length = Encoding.UTF8.GetByteCount(text);
            if (length > Store.MaxBytes) Log.Warning($"Cookie length {length} exceeds limit {Store.MaxBytes}.");
            else if (Store.Set(text)) Log.Info("Successfully set cookie. ");
            else Log.Warning("Failed to set cookie.");
        }
        catch (IOException error)
        {
            Log.Warning($"Failed to set cookie: {error.Message}");
        }
    }
}
