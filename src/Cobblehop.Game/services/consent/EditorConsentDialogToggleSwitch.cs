/*
 * Keeps a two-state switch in step with the stored consent and slides its knob to the matching
 * side. Clicks and code both go through Set, which stores the consent, redraws and then tells
 * listeners. On start the direction is reversed: the stored consent decides the state, and no
 * event is raised.
 */
namespace Cobblehop.Game;

/// <summary>The sliding switch that grants and revokes the consent.</summary>
public sealed class EditorConsentDialogToggleSwitch : Control
{
    public Image? switchObject, background;
    public Vector2 isOnPosition, isOffPosition;
    public float animationDuration = 3;
    public bool toggleColor;
    public Rgba switchOnColor = Rgba.White, switchOffColor = Rgba.White;
    public Rgba backgroundOnColor = Rgba.White, backgroundOffColor = Rgba.White;

    bool m_IsOn;
    Routine? slide;

    public event Action<bool>? onValueChanged;

    public bool isOn
    {
        get => m_IsOn;
        set => Set(value, notify: true);
    }

    public void Toggle()
    {
        if (IsRunning && IsInteractable) isOn = !isOn;
    }

    public void Set(bool value, bool notify)
    {
        if (value == m_IsOn) return;
        // Stored before onValueChanged is raised, so a listener that reads the consent finds the
        // new value.
        MyConsentManager.DataPrivacyConsent = value ? ConsentStatus.Granted : ConsentStatus.Revoked;
        m_IsOn = value;
        PlayEffect();
        if (notify) onValueChanged?.Invoke(value);
    }

    protected override void OnClick() => Toggle();

    protected override void OnEnable()
    {
        base.OnEnable();
        PlayEffect();
    }

    protected override void OnStart()
    {
        MyConsentManager.GrantIfUnknown();
        // Writes the field directly, since going through isOn would raise onValueChanged for a
        // state the player did not choose.
        m_IsOn = MyConsentManager.DataPrivacyConsent == ConsentStatus.Granted;
        PlayEffect();
    }

    void PlayEffect()
    {
        // Two slides at once would both move the knob.
        slide?.Stop();
        if (switchObject is not null && animationDuration >= 0 && Node.IsLive) slide = Run(ISlide(switchObject));
    }

    // In unscaled time, since the settings may be open over a paused level.
    IEnumerator<Wait> ISlide(Image knob)
    {
        if (toggleColor)
        {
            knob.Color = m_IsOn ? switchOnColor : switchOffColor;
            background?.Color = m_IsOn ? backgroundOnColor : backgroundOffColor;
        }
        // Starts from where the knob is now, so a switch turned back halfway does not jump.
        var (start, target) = (knob.Rect.AnchoredPosition, m_IsOn ? isOnPosition : isOffPosition);
        // With a duration of 3, the knob is halfway at 1.5 seconds; a duration of 0 skips the loop
        // and lands on the target at once.
        for (float elapsed = Time.UnscaledDelta; elapsed < animationDuration; elapsed += Time.UnscaledDelta)
        {
            knob.Rect.AnchoredPosition = Vector2.Lerp(start, target, elapsed / animationDuration);
            yield return Wait.Frame;
        }
        knob.Rect.AnchoredPosition = target;
    }
}
