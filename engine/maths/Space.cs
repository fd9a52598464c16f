/*
 * Adds directions, projections and rotations to the numeric vector and quaternion types. Facing
 * builds a rotation from three perpendicular axes and falls back on Between where up gives no
 * sideways axis; both normalise their input first. EulerDegrees reads back the angles that Euler
 * takes, so the two must keep the same order of turns.
 */
namespace Engine;

/// <summary>Directions and rotations of the world: x right, y up, z forward; Euler degrees applied z, x, y.</summary>
public static class Space
{
    const float Tiny = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => new(0, -1, 0);
        public static Vector3 Forward => Vector3.UnitZ;

        /// <summary>Length 1, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => vector.Length() is var length and > Tiny ? vector / length : Vector3.Zero;

        public Vector2 XY => new(vector.X, vector.Y);

        // Atan2 of the cross product's length and the dot product needs no unit vectors and stays
        // accurate near 0 and 180 degrees.
        public float DegreesTo(Vector3 other) =>
            MathF.Atan2(Vector3.Cross(vector, other).Length(), Vector3.Dot(vector, other)) * Maths.RadiansToDegrees;

        public Vector3 OnPlane(Vector3 unitNormal) => vector - unitNormal * Vector3.Dot(vector, unitNormal);
    }

    extension(Vector2 vector)
    {
        public Vector2 Normalized => vector.Length() is var length and > Tiny ? vector / length : Vector2.Zero;
    }

    extension(Quaternion rotation)
    {
        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public static Quaternion Euler(float x, float y, float z) => Quaternion.CreateFromYawPitchRoll(
            y * Maths.DegreesToRadians, x * Maths.DegreesToRadians, z * Maths.DegreesToRadians);

        public static Quaternion Euler(Vector3 degrees) => Quaternion.Euler(degrees.X, degrees.Y, degrees.Z);

        public static Quaternion Around(Vector3 axis, float degrees) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegreesToRadians);

        public static Quaternion Facing(Vector3 forward) => Quaternion.Facing(forward, Vector3.UnitY);

        /// <summary>Turns +z onto <paramref name="forward"/>, keeping +y as near <paramref name="up"/> as it can.</summary>
        public static Quaternion Facing(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up, z).Normalized;
            // Forward is parallel to up here, or one of them is too short. A zero forward ends as
            // the identity, since Between then gets a cosine and a cross product of 0.
            if (x == Vector3.Zero) return Quaternion.Between(Vector3.UnitZ, z);
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        }

        /// <summary>The shortest turn from one direction to another.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to)
        {
            var (a, b) = (from.Normalized, to.Normalized);
            var cosine = Vector3.Dot(a, b);
            // Adding 1 to the cosine halves the angle: for 90 degrees, a cross product of length 1
            // and a w of 1 normalise to 0.707 each, the sine and cosine of 45.
            if (cosine > Tiny - 1) return Quaternion.Normalize(new(Vector3.Cross(a, b), 1 + cosine));
            // Nearly opposite directions leave no usable cross product, so the half turn goes
            // about an axis at right angles to a, made with a unit axis that is not close to it.
            return Quaternion.Around(Vector3.Cross(a, MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY), 180);
        }

        // The conjugate equals the inverse only for a rotation of length 1.
        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        /// <summary>Each angle in 0..360.</summary>
        public Vector3 EulerDegrees
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
                var pitch = MathF.Atan2(-m.M32, level);
                // The cosine of the pitch is in level. Near 0, at a pitch of ±90 degrees, yaw and
                // roll turn about the same line, so roll is given as 0 and yaw carries both.
                var (yaw, roll) = level > 1e-3f
                    ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                    : (MathF.Atan2(-m.M13, m.M11), 0);
                return new(Wrapped(pitch), Wrapped(yaw), Wrapped(roll));
            }
        }
    }

    // Rounding noise around zero would otherwise read as 360.
    static float Wrapped(float radians) => MathF.Abs(radians) < 1e-6f ? 0 : Maths.Repeat(radians * Maths.RadiansToDegrees, 360);
}
