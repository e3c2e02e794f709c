namespace Cobblehop.Game;

// Where the tip, the box and the tail of a bubble stand, for each place that it may take.
public sealed partial class SpeechBubble
{
    /// <summary>A part of the HUD is pointed at as a whole; a thing in the level at the point that the item follows.</summary>
    Rect TargetArea() => follow!.target?.Get<UiRect>() is { } rect
        ? rect.WorldBounds
        : new Rect(Node.Position.AsVector2(), Vector2.Zero);

    Vector2 Tip(Rect target, Vector2 side) => target.Center - side * (Along(side, target.Size) / 2 + gap);

    Rect BoxArea(Rect target, Place place)
    {
        var side = place.Pointing;
        var middle = Tip(target, side) - side * (Along(side, box.Size) / 2 + reach + place.Lift)
                     + Across(side) * place.Shift;
        return new Rect(middle - box.Size / 2, box.Size);
    }

    /// <summary>Where the tail meets the box: on the side that faces the target, and clear of its ends.</summary>
    Vector2 TailEnd(Vector2 tip, Rect area, Vector2 side)
    {
        var along = Across(side);
        var inset = Vector2.Min(along * tailRoom, area.Size / 2);
        var onSide = Vector2.Clamp(tip, area.Min + inset, area.Max - inset);
        var facing = side.X + side.Y > 0 ? area.Max : area.Min;
        return onSide * along + facing * Vector2.Abs(side);
    }

    void Lay(Rect target, Place place)
    {
        var tip = Tip(target, place.Pointing);
        var area = BoxArea(target, place);
        var root = body.Parent!;
        root.Position = new Vector3(tip, root.Position.Z);
        box.AnchoredPosition = words.AnchoredPosition = area.Center - tip;

        // Each square is drawn out towards the box so that its tip stays where it was, and its far end within the box.
        var end = TailEnd(tip, area, place.Pointing);
        float length = Vector2.Distance(tip, end);
        var way = (end - tip) / length;
        float overshoot = Half(tail[0]) - tailBack;
        float middle = MathF.Min(length + tailBack - reach, (length + Depth(end, way, area) - FarMargin - overshoot) / 2);
        foreach (var holder in tail)
        {
            float half = Half(holder);
            holder.AnchoredPosition = way * middle;
            holder.Node.LocalAngles = new Vector3(0, 0, float.RadiansToDegrees(MathF.Atan2(-way.X, way.Y)));
            holder.Node.LocalScale = new Vector3(1, (middle + half - tailBack) / half, 1);
        }

        float nod = (1 - MathF.Cos(2 * MathF.PI * (float)(Time.UnscaledNow / BeckonSeconds))) / 2;
        body.LocalPosition = new Vector3(-place.Pointing * beckon * nod, 0);
        body.LocalScale = new Vector3(place.Scale, place.Scale, 1);
    }

    /// <summary>Half the diagonal of a holder's square: from its middle to its tip.</summary>
    static float Half(UiRect holder) => holder.Node.Children[0].Require<UiRect>().Size.X * MathF.Sqrt(0.5f);

    /// <summary>How far a line that enters the box at a point goes through it.</summary>
    static float Depth(Vector2 entry, Vector2 way, Rect area)
    {
        float Through(float from, float step, float low, float high) =>
            step > 0 ? (high - from) / step : step < 0 ? (low - from) / step : float.MaxValue;
        return MathF.Min(Through(entry.X, way.X, area.Min.X, area.Max.X), Through(entry.Y, way.Y, area.Min.Y, area.Max.Y));
    }

    /// <summary>How long a size is in the direction of a side.</summary>
    static float Along(Vector2 side, Vector2 size) => Vector2.Dot(Vector2.Abs(side), size);

    /// <summary>The axis along the side of the box that the tail stands on.</summary>
    static Vector2 Across(Vector2 side) => new(MathF.Abs(side.Y), MathF.Abs(side.X));
}
