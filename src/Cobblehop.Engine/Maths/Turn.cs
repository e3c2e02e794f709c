namespace Cobblehop.Engine;

/// <summary>Rotations, in degrees. Yaw 90 turns forward onto +x, and a positive pitch looks down.</summary>
public static class Turn
{
    /// <summary>Applies roll (z), then pitch (x), then yaw (y).</summary>
    public static Quaternion Euler(float pitch, float yaw, float roll) => Quaternion.CreateFromYawPitchRoll(
        float.DegreesToRadians(yaw), float.DegreesToRadians(pitch), float.DegreesToRadians(roll));

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion Yaw(float degrees) => Euler(0, degrees, 0);

    /// <summary>The rotation without roll whose forward is this direction.</summary>
    public static Quaternion LookingAlong(Vector3 direction) => Quaternion.CreateFromYawPitchRoll(
        MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, float.Hypot(direction.X, direction.Z)), 0);

    public static Vector3 Apply(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>Pitch, yaw and roll, each from -180 to 180.</summary>
    public static Vector3 ToAngles(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        float level = float.Hypot(m.M31, m.M33);
        float pitch = MathF.Atan2(-m.M32, level);

        // Looking straight up or down, yaw and roll are the same turn.
        return Vector3.RadiansToDegrees(level < 1e-4f
            ? new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0)
            : new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22)));
    }

    /// <summary>The shorter way from one angle to another.</summary>
    public static float Between(float from, float to) => MathF.IEEERemainder(to - from, 360);
}
