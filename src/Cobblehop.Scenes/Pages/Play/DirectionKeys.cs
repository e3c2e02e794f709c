using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The four direction keys, on a wheel that the view turns so that each points the way it steps.</summary>
static class DirectionKeys
{
    /// <summary>The square that the four keys fill, which bubbles point at and keep clear of.</summary>
    public const string Span = "Keys";

    const float KeySize = 72, Reach = 74;

    /// <returns>The wheel.</returns>
    public static Node Add(Node panel)
    {
        const float centre = FieldPage.Margin + Reach + KeySize / 2;
        var wheel = panel.Area("Direction keys").At(Anchor.BottomLeft, centre, centre);
        var (pad, group) = (wheel.Add<DirectionPad>(), wheel.Add<CanvasGroup>());
        wheel.Area(Span, 2 * centre - 2 * FieldPage.Margin, 2 * centre - 2 * FieldPage.Margin).With(new Landmark());
        foreach (var type in Enum.GetValues<ArrowKeyUp.ArrowKeyType>())
        {
            var turn = Turn.Euler(0, 0, -90 * (int)type);
            var place = turn.Apply(Vector3.UnitY * Reach);
            // Each key on its own as well: over the whole square, a bubble that hid one key would seem to hide little.
            var button = wheel.Button($"{type}", Tone.White, KeySize, KeySize).Icon("icons/arrow", 42);
            button.At(place.X, place.Y).With(new Upright(button.Content["Icon"], turn)).With(new Landmark());

            var key = button.Node.Add(new ArrowKeyUp { aType = type, cg = group });
            button.Look.IsHeld = () => pad.IsHeld(key);
        }
        return wheel;
    }

    /// <summary>Keeps a key's lip at the bottom as the wheel goes round, while its arrow turns along.</summary>
    sealed class Upright(Node arrow, Quaternion pointing) : Component
    {
        protected override void OnEnable() => OnAnimate();

        protected override void OnAnimate()
        {
            var wheel = Node.Parent!.LocalRotation;
            (Node.LocalRotation, arrow.LocalRotation) = (Quaternion.Conjugate(wheel), wheel * pointing);
        }
    }
}
