namespace Pelko;

/// <summary>The replay ball's flight, bounces and roll: a launch solver and a predictor for the calculators, and the
/// integrator that moves the shown ball step by step.</summary>
public class Ground
{
    // A flight shorter than this is no flight: the ball stops bouncing.
    private const float MinFlight = 0.05f;
    // A rolling velocity component smaller than this is reported as rest.
    private const float MinRollSpeed = 0.001f;

    // The command being integrated: where it is kept, or, for one handed in on its own, its values.
    private bool started;
    private CommandList? currentPeriod;
    private int currentIndex;
    private Command currentCommand;
    private float currentTime;
    private float vz;
    private float sx, sy, sz;
    private float pz;
    private float t;
    private float lastTime;
    private float lastVz;
    private float x, y, z;
    private float lastX, lastY;
    private float tOnGround;
    private float speed;
    private float dx, dy;

    /// <summary>Seconds until a ball at height z rising at vz lands; 0 for a hop under 0.05 s.</summary>
    public static float CalculateFallTime(float z, float vz)
    {
        float h = MathF.Max(z, 0f);
        float r = h == 0f
            ? -2f * vz / PhysicalConfig.G
            : (-2f * vz - MathF.Sqrt(4f * vz * vz - 8f * h * PhysicalConfig.G)) / (2f * PhysicalConfig.G);
        return r < MinFlight ? 0f : r;
    }

    /// <summary>Vertical speed right after landing from a flight of t seconds that began at lastVz.</summary>
    public static float CalculateVZ(float lastVz, float t) => MathF.Abs(PhysicalConfig.G * t + lastVz) * PhysicalConfig.D;

    /// <summary>Total time of all bounces until the ball stays on the grass.</summary>
    public static float CalculateFallTimeAtAll(float z, float vz)
    {
        float total = 0f;
        float r = CalculateFallTime(z, vz);
        while (r > 0f)
        {
            total += r;
            vz = CalculateVZ(vz, r);
            r = CalculateFallTime(0f, vz);
        }
        return total;
    }

    /// <summary>The launch velocity that takes the ball from position to point in time seconds (time &gt; 0).</summary>
    public static CVector3 CalculateSpeed(CVector3 position, CVector3 point, float time)
    {
        // Worked out in values; only the result is a new vector.
        var from = new Vec3(position.X, position.Y, 0f);
        var to = new Vec3(point.X, point.Y, 0f);
        Vec3 h = to - from;
        float dist = h.Mag();
        Vec3 u = h.Normalized();

        if (point.Z > 0f || time - CalculateFallTimeAtAll(position.Z, 0f) <= 0f)
        {
            // In the air: the ball is exactly at the point after time.
            Vec3 aerial = u * (dist / time);
            return new CVector3(aerial.X, aerial.Y, (point.Z - position.Z - 0.5f * PhysicalConfig.G * time * time) / time);
        }

        // Low ball: a few bounces, then a roll that ends on the target at time, or stops on it sooner.
        float vz = MathF.Min(0.08f * dist + 0.9f, 5f);
        float ft = CalculateFallTimeAtAll(position.Z, vz);
        float rem = time - ft;
        if (rem <= 0f)
        {
            vz = 0f;
            ft = CalculateFallTimeAtAll(position.Z, 0f);
            rem = time - ft;
        }
        const float F = PhysicalConfig.F;
        float v = (dist - 0.5f * F * rem * rem) / time;
        if (v / MathF.Abs(F) < rem) v = MathF.Sqrt(F * F * ft * ft - 2f * F * dist) + F * ft;
        Vec3 result = u * v;
        return new CVector3(result.X, result.Y, vz);
    }

    /// <summary>Where a ball command puts the ball after deltaTime: on entry the launch point and velocity, on return
    /// the position and velocity then.</summary>
    public static void CalculatePosition(CVector3 position, CVector3 speed, float deltaTime)
    {
        if (deltaTime == 0f) return;
        float px = position.X, py = position.Y, pz = position.Z;
        float sx = speed.X, sy = speed.Y, sz = speed.Z;

        float r = CalculateFallTime(pz, sz);
        float vz = sz;
        float s = 0f;
        float h = pz;
        float x = px, y = py, z = pz;
        while (r > 0f)
        {
            float e = s + r;
            if (e >= deltaTime)
            {
                float d = deltaTime - s;
                position.X = px + sx * deltaTime;
                position.Y = py + sy * deltaTime;
                position.Z = h + vz * d + 0.5f * PhysicalConfig.G * d * d;
                speed.X = sx;
                speed.Y = sy;
                speed.Z = vz + PhysicalConfig.G * d;
                return;
            }
            vz = CalculateVZ(vz, r);
            r = CalculateFallTime(0f, vz);
            s = e;
            h = 0f;
            if (r == 0f)
            {
                x = px + sx * s;
                y = py + sy * s;
                z = 0f;
            }
        }

        float m = MathF.Sqrt(sx * sx + sy * sy);
        if (m == 0f)
        {
            position.X = x;
            position.Y = y;
            position.Z = z;
            speed.X = 0f;
            speed.Y = 0f;
            speed.Z = 0f;
            return;
        }
        float rho = MathF.Min(deltaTime - s, m / MathF.Abs(PhysicalConfig.F));
        float ux = sx / m, uy = sy / m;
        float delta = m * rho + 0.5f * PhysicalConfig.F * rho * rho;
        position.X = x + delta * ux;
        position.Y = y + delta * uy;
        position.Z = z;
        speed.X = RestIfTiny(sx + PhysicalConfig.F * rho * ux);
        speed.Y = RestIfTiny(sy + PhysicalConfig.F * rho * uy);
        speed.Z = 0f;
    }

    /// <summary>Moves the shown ball to deltaTime seconds after the command began; meant to be called once per playback
    /// step with growing times, as it advances at most one bounce per call.</summary>
    /// <remarks>A command with other values than the last one starts a new flight.</remarks>
    public void CalculatePosition(in Command command, CVector3 position, CVector3 currentSpeed, float deltaTime)
    {
        bool same = started && currentPeriod == null && SameFlight(currentCommand, command);
        currentPeriod = null;
        Integrate(command, !same, position, currentSpeed, deltaTime);
    }

    /// <summary>As <see cref="CalculatePosition(in Command, CVector3, CVector3, float)"/> for the command kept at
    /// <paramref name="index"/> of <paramref name="period"/>: another place starts a new flight.</summary>
    public void CalculatePosition(in Command command, CommandList? period, int index, CVector3 position,
        CVector3 currentSpeed, float deltaTime)
    {
        bool same = started && period != null && ReferenceEquals(period, currentPeriod) && index == currentIndex;
        currentPeriod = period;
        currentIndex = index;
        Integrate(command, !same, position, currentSpeed, deltaTime);
    }

    private static bool SameFlight(in Command a, in Command b) =>
        a.time.Equals(b.time) && a.evnEffect == b.evnEffect && Same(a.position, b.position) && Same(a.speed, b.speed);

    private static bool Same(Vec3 a, Vec3 b) => a.X.Equals(b.X) && a.Y.Equals(b.Y) && a.Z.Equals(b.Z);

    private void Integrate(in Command command, bool fresh, CVector3 position, CVector3 currentSpeed, float deltaTime)
    {
        Vec3 p = command.position;
        Vec3 s = command.speed;
        if (fresh)
        {
            started = true;
            currentCommand = command;
            x = lastX = p.X;
            y = lastY = p.Y;
            z = pz = p.Z;
            lastVz = sz = s.Z;
            sx = s.X;
            sy = s.Y;
            speed = MathF.Sqrt(s.X * s.X + s.Y * s.Y);
            dx = s.X / speed;
            dy = s.Y / speed;
            t = CalculateFallTime(pz, s.Z);
            vz = CalculateVZ(lastVz, t);
            lastTime = 0f;
            currentTime = t;
            tOnGround = 0f;
        }

        if (!command.evnEffect)
        {
            // Held by the keeper: a straight line at constant velocity.
            position.X = p.X + s.X * deltaTime;
            position.Y = p.Y + s.Y * deltaTime;
            position.Z = p.Z + s.Z * deltaTime;
            return;
        }

        if (deltaTime <= currentTime)
        {
            float d = deltaTime - lastTime;
            z = pz + lastVz * d + 0.5f * PhysicalConfig.G * d * d;
            sz = lastVz + PhysicalConfig.G * d;
        }
        else if (tOnGround == 0f)
        {
            pz = 0f;
            t = CalculateFallTime(0f, vz);
            if (t != 0f)
            {
                lastVz = vz;
                vz = CalculateVZ(vz, t);
                lastTime = currentTime;
                currentTime += t;
            }
            else
            {
                z = 0f;
                lastX = x;
                lastY = y;
                lastTime = currentTime;
                tOnGround = lastTime + speed / MathF.Abs(PhysicalConfig.F);
            }
        }

        if (t > 0f)
        {
            x = lastX + s.X * deltaTime;
            y = lastY + s.Y * deltaTime;
        }
        else if (deltaTime <= tOnGround && speed != 0f)
        {
            float d = deltaTime - lastTime;
            sx = RestIfTiny(s.X + PhysicalConfig.F * dx * d);
            sy = RestIfTiny(s.Y + PhysicalConfig.F * dy * d);
            sz = 0f;
            float delta = speed * d + 0.5f * PhysicalConfig.F * d * d;
            x = lastX + delta * dx;
            y = lastY + delta * dy;
        }

        position.X = x;
        position.Y = y;
        position.Z = z;
        currentSpeed.X = sx;
        currentSpeed.Y = sy;
        currentSpeed.Z = sz;
    }

    private static float RestIfTiny(float v) => MathF.Abs(v) < MinRollSpeed ? 0f : v;
}
