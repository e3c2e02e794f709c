namespace Cobblehop.Game;

/// <summary>
/// Writes a fixed or translated text to its node's <see cref="Text"/> or <see cref="TextBanner"/>, with live values
/// of the game in place of the keys in braces.
/// </summary>
public sealed partial class DinaLabel : Component
{
    public bool localized;
    public string key = "";
    public string text = "";

    /// <summary>Refreshes every <see cref="delay"/> seconds, for a value that changes by itself.</summary>
    public bool update;

    public float delay = 0.2f;
    public List<Mask> masks = [];

    Text? label;
    TextBanner? banner;
    double lastTime;

    /// <summary>A phrase with "{0}", "{1}"… filled in.</summary>
    public static string GetUnMaskedText(string key, params string[] values)
    {
        string result = LocalizationAssistant.main[key];
        for (int i = 0; i < values.Length; i++) result = result.Replace($"{{{i}}}", values[i]);
        return result;
    }

    public string GetText() => localized ? LocalizationAssistant.main[key] : text;

    public void UpdateLabel()
    {
        string result = GetText();
        foreach (var mask in masks) result = result.Replace($"{{{mask.key}}}", Word(mask.value));
        Set(result);
    }

    public void Set(string value)
    {
        label?.Value = value;
        banner?.Value = value;
    }

    protected override void OnCreate() => (label, banner) = (Node.Get<Text>(), Node.Get<TextBanner>());

    // A hidden label listens to nothing: it catches up when it is shown.
    protected override void OnEnable()
    {
        ItemCounter.refresh += UpdateLabel;
        LocalizationAssistant.OnChangeLanguage += OnChangeLanguage;
        OnChangeLanguage(LocalizationAssistant.main.current_language);
    }

    protected override void OnDisable()
    {
        ItemCounter.refresh -= UpdateLabel;
        LocalizationAssistant.OnChangeLanguage -= OnChangeLanguage;
    }

    protected override void OnFrame()
    {
        if (!update || Time.UnscaledNow < lastTime + delay) return;
        lastTime = Time.UnscaledNow;
        UpdateLabel();
    }

    void OnChangeLanguage(SystemLanguage language)
    {
        label?.Font = LocalizationAssistant.curFont;
        banner?.Font = LocalizationAssistant.curFont;
        UpdateLabel();
    }

    /// <param name="key">What stands between the braces.</param>
    /// <param name="value">The name of the word that replaces it.</param>
    public sealed record Mask(string key, string value);
}
