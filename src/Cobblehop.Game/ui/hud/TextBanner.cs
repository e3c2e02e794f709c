using System.Globalization;

namespace Cobblehop.Game;

/// <summary>An announcement whose letters hop in one after another, stand for a moment and shrink away.</summary>
public sealed class TextBanner : Component
{
    const float HopSeconds = 0.3f, StaggerSeconds = 0.25f, HoldSeconds = 0.45f, LeaveSeconds = 0.15f;
    const float HopHeight = 70, Tilt = 4;

    /// <summary>A tip stops the clock just after play begins, and no letter should be caught halfway in.</summary>
    const float LeadSeconds = 0.05f;

    /// <summary>The width of a space, in letters.</summary>
    const float SpaceShare = 0.45f;

    /// <summary>One letter, with a <see cref="Text"/> somewhere in it.</summary>
    public required Template letterTemplate;

    /// <summary>From one letter to the next.</summary>
    public float pitch = 84;

    /// <summary>A longer line is scaled down to this.</summary>
    public float maxWidth = 1100;

    /// <summary>Of the letters as built: one that plays over play keeps more of the level in sight.</summary>
    public float scale = 1;

    /// <summary>One that plays over play lets the level show through.</summary>
    public float opacity = 1;

    /// <summary>
    /// Where it may stand, in order of preference, as anchored positions; it takes the first from which it hides
    /// nothing that the player needs to see. With none, it stands where it was put.
    /// </summary>
    public Vector2[] places = [];

    Action? onFinished;

    /// <summary>Shown from the next <see cref="Play"/> on.</summary>
    public string Value { get; set; } = "";

    public Font Font { get; set; } = Font.Default;

    /// <summary>Shows the banner from its start; it hides itself afterwards.</summary>
    public void Play(Action? finished = null)
    {
        Node.Active = true;
        onFinished += finished;
        StopRoutines();
        Run(IPlay());
    }

    protected override void OnDisable() => onFinished = null;

    /// <summary>A window that stops the level, such as the pause, stops the banner too, and hides it meanwhile.</summary>
    protected override void OnAnimate() => Node.Require<CanvasGroup>().Alpha = Time.Scale > 0 ? opacity : 0;

    IEnumerator<Wait> IPlay()
    {
        var letters = Spell();
        TakePlace(letters);
        for (int i = 0; i < letters.Count; i++)
        {
            var (letter, delay) = (letters[i], LeadSeconds + StaggerSeconds * i / letters.Count);
            letter.LocalScale = Vector3.Zero;
            letter.LocalAngles = new Vector3(0, 0, i % 2 == 0 ? Tilt : -Tilt);
            letter.ScaleTo(1, HopSeconds).Eased(Ease.OutBack).Delayed(delay);
            letter.MoveLocalTo(letter.LocalPosition with { Y = 0 }, HopSeconds).Eased(Ease.OutBounce).Delayed(delay);
        }
        yield return Project.GetWaitForSecond(StaggerSeconds + HopSeconds + HoldSeconds);

        foreach (var letter in letters) letter.ScaleTo(0, LeaveSeconds).Eased(Ease.InBack);
        yield return Project.GetWaitForSecond(LeaveSeconds);

        var finished = onFinished;
        Node.Active = false;
        finished?.Invoke();
    }

    List<Node> Spell()
    {
        while (Node.Children is [.., var old]) old.DestroyNow();

        List<Node> letters = [];
        float width = 0;
        for (var glyphs = StringInfo.GetTextElementEnumerator(Value.Trim()); glyphs.MoveNext();)
        {
            string glyph = glyphs.GetTextElement();
            bool isSpace = string.IsNullOrWhiteSpace(glyph);
            if (!isSpace) letters.Add(AddLetter(glyph, width + pitch / 2));
            width += isSpace ? pitch * SpaceShare : pitch;
        }
        foreach (var letter in letters) letter.LocalPosition -= Vector3.UnitX * (width / 2);
        Node.LocalScale = new Vector3(scale * MathF.Min(1, maxWidth / (width * scale)));
        return letters;
    }

    void TakePlace(List<Node> letters)
    {
        if (places.Length == 0 || letters.Count == 0) return;
        var rect = Node.Require<UiRect>();
        var sights = Sights.Now();
        sights.AddRange(SpeechBubble.Shown.Select(bubble => new Sight(bubble.Bounds, SpeechBubble.BubbleWeight)));
        var screen = Sights.Screen;

        // The letters' rectangle once they have landed, about the node, in the canvas's units.
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var letter in letters)
        {
            var half = letter.Require<UiRect>().Size / 2;
            var middle = new Vector2(letter.LocalPosition.X, 0);
            (low, high) = (Vector2.Min(low, middle - half), Vector2.Max(high, middle + half));
        }
        var (min, size) = (low * Node.LocalScale.X, (high - low) * Node.LocalScale.X);

        var now = Node.Position.AsVector2() - rect.AnchoredPosition;
        var costs = places.Select(place => BubblePlacement.Cost(new Rect(now + place + min, size), sights, screen)).ToList();
        rect.AnchoredPosition = places[BubblePlacement.Choose(costs)];
    }

    Node AddLetter(string glyph, float x)
    {
        var letter = letterTemplate.Spawn(Node);
        var text = letter.GetBelow<Text>()!;
        (text.Value, text.Font) = (glyph, Font);
        letter.LocalPosition = new Vector3(x, HopHeight, 0);
        return letter;
    }
}
