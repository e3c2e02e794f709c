namespace Cobblehop.Scenes;

/// <summary>Answers its control: swells under the pointer, sinks when pressed and greys when off.</summary>
sealed class ButtonLook : Component
{
    public const float Lip = 7;
    const float Travel = 5, HoverScale = 1.04f, HoverLight = 0.16f, DisabledAlpha = 0.55f;

    /// <summary>The share of the remaining way that is covered in a frame.</summary>
    const float Quickness = 0.4f;

    float hover, press;
    Tone? shown;
    Control? control;

    public required Tone Tone { get; set; }

    /// <summary>Holds all that is drawn, so that it can swell while the control's rectangle stays.</summary>
    public required Node Body { get; init; }

    /// <summary>Painted only when the tone changes, so the game may tint it in between.</summary>
    public required Image Face { get; init; }

    public required Image Shine { get; init; }
    public required CanvasGroup Content { get; init; }

    /// <summary>For a key that is held by other means than its control.</summary>
    public Func<bool>? IsHeld { get; set; }

    Node Side => Face.Node.Parent!;

    protected override void OnCreate() => control = Node.Get<Control>();

    protected override void OnEnable()
    {
        Pose(0, 0);
        Paint();
    }

    protected override void OnAnimate()
    {
        Paint();
        float toHover = Approach(hover, control is { IsHovered: true });
        float toPress = Approach(press, control is { IsPressed: true } || IsHeld?.Invoke() == true);
        if (toHover != hover || toPress != press) Pose(toHover, toPress);
    }

    static float Approach(float value, bool isOn)
    {
        float goal = isOn ? 1 : 0;
        return MathF.Abs(goal - value) < 0.02f ? goal : float.Lerp(value, goal, Quickness);
    }

    void Paint()
    {
        bool isOff = control is { IsInteractable: false };
        var tone = isOff ? Tone.Disabled : Tone;
        if (ReferenceEquals(tone, shown)) return;
        shown = tone;
        Face.Color = tone.Face;
        Side.Require<Image>().Color = tone.Lip;
        Content.Alpha = isOff ? DisabledAlpha : 1;
    }

    void Pose(float toHover, float toPress)
    {
        (hover, press) = (toHover, toPress);
        Body.LocalScale = new Vector3(float.Lerp(1, HoverScale, hover * (1 - press)));
        Shine.Alpha = HoverLight * hover;

        // The top comes down and the lip is swallowed, so the foot stays where it is.
        Lower(Side.Parent!.Require<UiRect>(), top: Travel * press, bottom: 0);
        Lower(Face.Rect, top: 0, bottom: Lip - Travel * press);
    }

    static void Lower(UiRect rect, float top, float bottom)
    {
        rect.SizeDelta = new Vector2(0, -top - bottom);
        rect.AnchoredPosition = new Vector2(0, (bottom - top) / 2);
    }
}
