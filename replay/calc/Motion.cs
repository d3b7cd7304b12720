namespace Pelko;

/// <summary>The motion law every movement command follows: constant acceleration to a target velocity, then constant
/// velocity, while the facing turns at a constant rate the shorter way round.</summary>
/// <remarks>Worked out component by component so that playback allocates nothing per step.</remarks>
internal static class Motion
{
    /// <summary>A quarter turn in single precision; positive turns counter-clockwise.</summary>
    public const float QuarterTurn = 1.5707964f;

    public static void Evaluate(in Command command, CVector3 position, CVector3 speed, CVector3 face, float time,
        float wx, float wy, float wz, float acc)
    {
        float t = time - command.Time;
        Vec3 u = command.speed;
        Vec3 p = command.position;

        // A = normalise(W - U) x acc; no difference leaves A zero.
        float ax = wx - u.X, ay = wy - u.Y, az = wz - u.Z;
        float mag2 = ax * ax + ay * ay + az * az;
        if (mag2 > 0f)
        {
            float factor = (float)(1.0 / Math.Sqrt(mag2));
            ax *= factor;
            ay *= factor;
            az *= factor;
        }
        ax *= acc;
        ay *= acc;
        az *= acc;

        float px, py, pz, vx, vy, vz;
        float at = command.accTime;
        if (at <= t)
        {
            float cruise = t - at;
            float half = 0.5f * at * at;
            px = p.X + u.X * at + ax * half + wx * cruise;
            py = p.Y + u.Y * at + ay * half + wy * cruise;
            pz = p.Z + u.Z * at + az * half + wz * cruise;
            vx = wx;
            vy = wy;
            vz = wz;
        }
        else
        {
            float half = 0.5f * t * t;
            px = p.X + u.X * t + ax * half;
            py = p.Y + u.Y * t + ay * half;
            pz = p.Z + u.Z * t + az * half;
            vx = u.X + ax * t;
            vy = u.Y + ay * t;
            vz = u.Z + az * t;
        }

        float fx, fy, fz;
        Vec3 turnTo = command.turnTo;
        Vec3 f0 = command.face;
        if (command.turnTime <= t)
        {
            fx = turnTo.X;
            fy = turnTo.Y;
            fz = turnTo.Z;
        }
        else
        {
            float theta = EntityConfig.AV * t;
            // z of turnTo x face: the turn goes clockwise when turnTo lies clockwise of the start facing.
            if (turnTo.X * f0.Y - turnTo.Y * f0.X > 0f) theta = -theta;
            double cos = Math.Cos(theta), sin = Math.Sin(theta);
            fx = (float)(cos * f0.X - sin * f0.Y);
            fy = (float)(sin * f0.X + cos * f0.Y);
            fz = f0.Z;
        }

        position.X = px; position.Y = py; position.Z = pz;
        speed.X = vx; speed.Y = vy; speed.Z = vz;
        face.X = fx; face.Y = fy; face.Z = fz;
    }

    /// <summary>(x, y, z) turned about the z axis as <see cref="CVector3.Rotate"/> turns it.</summary>
    public static void Rotate(float theta, ref float x, ref float y)
    {
        double cos = Math.Cos(theta), sin = Math.Sin(theta);
        float rx = (float)(cos * x - sin * y);
        float ry = (float)(sin * x + cos * y);
        x = rx;
        y = ry;
    }
}
