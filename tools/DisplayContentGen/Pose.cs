using Platform;
using static DisplayContentGen.Rig;

namespace DisplayContentGen;

/// <summary>One key pose of a motion, written in a player's terms (hip flexion, knee bend, arm swing, lean) and turned
/// into bone angles; unless the pose is airborne or lying, the hips are lowered until the lower foot stands on the ground.</summary>
internal sealed class Pose
{
    private readonly Dictionary<string, Vector3> rot = new(StringComparer.Ordinal);

    /// <summary>Explicit height of the hips; null stands the lower foot on the ground.</summary>
    public float? HipsHeight;

    /// <summary>Height added after grounding (a hop).</summary>
    public float Lift;

    /// <summary>Sideways and forward shift of the hips.</summary>
    public float HipsX, HipsZ;

    /// <summary>Where the ball bone sits: "hands", "R hand", "L hand", "R foot", "L foot", or null for an explicit or rest place.</summary>
    public string? BallAt;

    public Vector3? BallPosition;

    public Pose Clone()
    {
        var p = new Pose { HipsHeight = HipsHeight, Lift = Lift, HipsX = HipsX, HipsZ = HipsZ, BallAt = BallAt, BallPosition = BallPosition };
        foreach (var (k, v) in rot) p.rot[k] = v;
        return p;
    }

    public Pose Set(string bone, float x, float y, float z)
    {
        rot[bone] = new Vector3(x, y, z);
        return this;
    }

    private Pose Add(string bone, float x, float y, float z)
    {
        var v = rot.TryGetValue(bone, out var e) ? e : Vector3.zero;
        rot[bone] = v + new Vector3(x, y, z);
        return this;
    }

    /// <summary>A leg: hip flexion (leg forward), knee bend, extra toe-down angle (the foot is kept level otherwise),
    /// spread away from the body and toe-out twist, all in degrees.</summary>
    public Pose Leg(char side, float hip, float knee, float toe = 0f, float spread = 0f, float twist = 0f)
    {
        float s = S(side);
        Set(Thigh(side), -hip, twist * s, spread * s);
        Set(Calf(side), knee, 0, 0);
        Set(Foot(side), hip - knee + toe, 0, -spread * s * 0.6f);
        return this;
    }

    /// <summary>An arm: forward swing, raise away from the body, elbow bend and a turn of the upper arm, in degrees.</summary>
    public Pose Arm(char side, float swing, float raise, float elbow, float twist = 0f)
    {
        float s = S(side);
        Set(UpperArm(side), -swing, twist * s, raise * s);
        Set(Forearm(side), -elbow, 0, 0);
        return this;
    }

    /// <summary>The trunk: lean forward, twist to the right, bend to the left, shared between belly and chest.</summary>
    public Pose Trunk(float lean, float twist = 0f, float bend = 0f)
    {
        Set(Spine, lean * 0.45f, twist * 0.45f, bend * 0.5f);
        Set(Chest, lean * 0.55f, twist * 0.55f, bend * 0.5f);
        return this;
    }

    /// <summary>The head: nod down, turn to the right, tilt to the left.</summary>
    public Pose Look(float nod, float turn = 0f, float tilt = 0f)
    {
        Set(Neck, nod * 0.4f, turn * 0.4f, 0);
        Set(Head, nod * 0.6f, turn * 0.6f, tilt);
        return this;
    }

    /// <summary>The whole body about the hips: pitch forward, yaw to the right, roll to the left.</summary>
    public Pose Hips(float pitch, float yaw = 0f, float roll = 0f) => Set(Pelvis, pitch, yaw, roll);

    public Pose Shrug(char side, float up) => Set(Clavicle(side), 0, 0, up * S(side));

    public Pose At(float height) { HipsHeight = height; return this; }

    public Pose Hop(float lift) { Lift = lift; return this; }

    public Pose Shift(float x, float z) { HipsX = x; HipsZ = z; return this; }

    public Pose Ball(string at) { BallAt = at; BallPosition = null; return this; }

    public Pose Ball(float x, float y, float z) { BallAt = null; BallPosition = new Vector3(x, y, z); return this; }

    public Pose TwistHips(float yaw) => Add(Pelvis, 0, yaw, 0);

    /// <summary>The same pose for the other side: left and right bones swap, turns and rolls change sign.</summary>
    public Pose Mirror()
    {
        var p = new Pose { HipsHeight = HipsHeight, Lift = Lift, HipsX = -HipsX, HipsZ = HipsZ };
        foreach (var (bone, e) in rot)
        {
            string other = bone.Contains(" L ") ? bone.Replace(" L ", " R ") : bone.Contains(" R ") ? bone.Replace(" R ", " L ") : bone;
            p.rot[other] = new Vector3(e.x, -e.y, -e.z);
        }
        p.BallAt = BallAt is null ? null : BallAt.StartsWith("R ") ? "L " + BallAt[2..] : BallAt.StartsWith("L ") ? "R " + BallAt[2..] : BallAt;
        p.BallPosition = BallPosition is { } b ? new Vector3(-b.x, b.y, b.z) : null;
        return p;
    }

    /// <summary>The pose as stored: bone angles, the hips' place (grounded unless set) and the ball bone.</summary>
    public MotionLibraryFile.Key ToKey(float time, Vector3 restBall)
    {
        var key = new MotionLibraryFile.Key { time = R(time) };
        foreach (var (bone, _, _) in Bones)
            if (rot.TryGetValue(bone, out var e) && e.sqrMagnitude > 0f) key.rotations[bone] = new Vector3(R1(e.x), R1(e.y), R1(e.z));
        var fk = Solve(0f);
        float height;
        if (HipsHeight is { } h) height = h;
        else
        {
            float lowest = Math.Min(fk[Foot('L')].y, fk[Foot('R')].y);
            height = PelvisHeight - (lowest - AnkleHeight);
        }
        height += Lift;
        var hips = new Vector3(R(HipsX), R(height), R(HipsZ));
        key.positions[Pelvis] = hips;
        fk = Solve(height - PelvisHeight);
        Vector3 ball = BallPosition ?? restBall;
        if (BallAt is { } where) ball = BallPlace(where, fk);
        key.positions[Rig.Ball] = new Vector3(R(ball.x), R(Math.Max(ball.y, 0.11f)), R(ball.z));
        return key;
    }

    private Vector3 BallPlace(string where, Dictionary<string, Vector3> fk)
    {
        Vector3 Tip(char side) => fk[Hand(side)] + fkRot[Hand(side)] * new Vector3(0, -0.07f, 0.02f);
        return where switch
        {
            "hands" => (Tip('L') + Tip('R')) * 0.5f + fkRot[Chest] * new Vector3(0, 0, 0.08f),
            "R hand" => Tip('R') + fkRot[Hand('R')] * new Vector3(0, -0.05f, 0.06f),
            "L hand" => Tip('L') + fkRot[Hand('L')] * new Vector3(0, -0.05f, 0.06f),
            "R foot" => fk[Foot('R')] + fkRot[Foot('R')] * new Vector3(0, 0.03f, 0.24f),
            "L foot" => fk[Foot('L')] + fkRot[Foot('L')] * new Vector3(0, 0.03f, 0.24f),
            _ => throw new ArgumentException("unknown ball place " + where),
        };
    }

    private readonly Dictionary<string, Quaternion> fkRot = new(StringComparer.Ordinal);

    /// <summary>World positions of every bone with the hips raised by the given amount above rest.</summary>
    private Dictionary<string, Vector3> Solve(float hipsRaise)
    {
        var pos = new Dictionary<string, Vector3>(StringComparer.Ordinal);
        fkRot.Clear();
        foreach (var (bone, parent, rest) in Bones)
        {
            var local = rest;
            if (bone == Pelvis) local = new Vector3(HipsX, PelvisHeight + hipsRaise, HipsZ);
            var q = rot.TryGetValue(bone, out var e) ? Quaternion.Euler(e) : Quaternion.identity;
            if (parent.Length == 0)
            {
                pos[bone] = local;
                fkRot[bone] = q;
            }
            else
            {
                pos[bone] = pos[parent] + fkRot[parent] * local;
                fkRot[bone] = fkRot[parent] * q;
            }
        }
        return pos;
    }

    internal static float R(float v) => MathF.Round(v, 3) + 0f;

    internal static float R1(float v) => MathF.Round(v, 1) + 0f;
}
