using System.Numerics;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Battlefield;

/// <summary>
/// Rotations as Euler angles in degrees: z is applied first, then x, then y,
/// each about the world axis. Angles come back between -180 and 180.
/// </summary>
public static class EulerAngles
{
    public static Quaternion ToRotation(Vector3 degrees) =>
        Quaternion.Normalize(
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * RuntimeMath.DegToRad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * RuntimeMath.DegToRad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * RuntimeMath.DegToRad));

    public static Vector3 FromRotation(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        var sinX = -2f * ((q.Y * q.Z) - (q.W * q.X));
        if (MathF.Abs(sinX) >= 0.99999f)
        {
            // Looking straight up or down: the z turn folds into y.
            var x = MathF.CopySign(90f, sinX);
            var y = MathF.Atan2(-2f * ((q.X * q.Z) - (q.W * q.Y)), 1f - (2f * ((q.Y * q.Y) + (q.Z * q.Z))));
            return new Vector3(x, y * RuntimeMath.RadToDeg, 0f);
        }

        return new Vector3(
            MathF.Asin(sinX) * RuntimeMath.RadToDeg,
            MathF.Atan2(2f * ((q.X * q.Z) + (q.W * q.Y)), 1f - (2f * ((q.X * q.X) + (q.Y * q.Y)))) * RuntimeMath.RadToDeg,
            MathF.Atan2(2f * ((q.X * q.Y) + (q.W * q.Z)), 1f - (2f * ((q.X * q.X) + (q.Z * q.Z)))) * RuntimeMath.RadToDeg);
    }
}
