/*
 * Moves floats, vectors, rotations and angles towards a target. The Lerp methods clamp their
 * fraction, while MoveTowards limits the step instead. SmoothDamp advances by Time.Delta, so it is
 * meant to be called once a frame, with the caller keeping the velocity between calls.
 */
namespace Cobblehop.Engine;

/// <summary>Ways from one value to another. None of them overshoots.</summary>
public static class Blend
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * Clamp01(t);

    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Lerp(from, to, Clamp01(t));

    /// <summary>
    /// From 2 to 10 in steps of 3 gives 5, 8, then exactly 10.
    /// </summary>
    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(maxStep, to - from);

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        float distance = Vector3.Distance(from, to);
        // Equal points return early for any step of zero or more, which avoids dividing by a zero
        // distance.
        return distance <= maxStep ? to : from + (to - from) * (maxStep / distance);
    }

    /// <summary>
    /// One frame of a critically damped spring that takes about <paramref name="smoothTime"/> to arrive.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 from, Vector3 to, ref Vector3 velocity, float smoothTime)
    {
        // The floor keeps a smooth time of zero from dividing by zero.
        float stiffness = 2 / MathF.Max(smoothTime, 1e-4f), decay = MathF.Exp(-stiffness * Time.Delta);
        var offset = from - to;
        var push = (velocity + stiffness * offset) * Time.Delta;
        var left = (offset + push) * decay;
        // A negative dot product means the remaining offset points to the far side of the target.
        bool overshot = Vector3.Dot(left, offset) < 0;
        velocity = overshot ? Vector3.Zero : (velocity - stiffness * push) * decay;
        return overshot ? to : to + left;
    }

    /// <summary>The same for degrees, by the shorter way.</summary>
    public static float SmoothDampAngle(float from, float to, ref float velocity, float smoothTime)
    {
        var speed = new Vector3(velocity, 0, 0);
        // From 350 to 10 it aims at 370, so the result is not wrapped back below 360.
        var angle = SmoothDamp(new(from, 0, 0), new(from + Turn.Between(from, to), 0, 0), ref speed, smoothTime);
        velocity = speed.X;
        return angle.X;
    }
}
