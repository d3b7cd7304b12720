namespace Platform;

/// <summary>A skeletal motion sampled at a fixed rate: a rotation per bone per frame, and positions for the bones that move.</summary>
/// <remarks>Rotations are relative to the skeleton's rest pose; a bone without a position track keeps its rest offset.</remarks>
public sealed class AnimationClip : Motion
{
    private readonly Quaternion[] _rotations;
    private readonly Vector3[] _positions;
    private readonly int[] _positionSlot;

    /// <param name="rotations">frameCount × boneCount rotations, frame by frame.</param>
    /// <param name="positionBones">the bones with position tracks.</param>
    /// <param name="positions">frameCount × positionBones.Length positions, frame by frame.</param>
    public AnimationClip(string name, Skeleton skeleton, float frameRate, int frameCount, bool isLooping,
        Quaternion[] rotations, int[] positionBones, Vector3[] positions) : base(name)
    {
        if (frameCount < 1) throw new ArgumentException($"clip '{name}' needs at least one frame");
        if (!(frameRate > 0f)) throw new ArgumentException($"clip '{name}' needs a positive frame rate");
        if (rotations.Length != frameCount * skeleton.BoneCount)
            throw new ArgumentException($"clip '{name}' has {rotations.Length} rotations, expected {frameCount * skeleton.BoneCount}");
        if (positions.Length != frameCount * positionBones.Length)
            throw new ArgumentException($"clip '{name}' has {positions.Length} positions, expected {frameCount * positionBones.Length}");
        Skeleton = skeleton;
        FrameRate = frameRate;
        FrameCount = frameCount;
        this.isLooping = isLooping;
        _rotations = rotations;
        _positions = positions;
        _positionSlot = new int[skeleton.BoneCount];
        Array.Fill(_positionSlot, -1);
        for (int i = 0; i < positionBones.Length; i++) _positionSlot[positionBones[i]] = i;
        PositionBoneCount = positionBones.Length;
    }

    public Skeleton Skeleton { get; }

    public float FrameRate { get; }

    public int FrameCount { get; }

    public bool isLooping { get; }

    internal int PositionBoneCount { get; }

    /// <summary>Seconds from the first frame to the last; a looping clip's last frame equals its first.</summary>
    public override float length => FrameCount <= 1 ? 0f : (FrameCount - 1) / FrameRate;

    /// <summary>Adds the pose at a time (seconds, wrapped for a looping clip, held at the ends otherwise), weighted, to the accumulators.</summary>
    internal void Accumulate(float time, float weight, Quaternion[] rot, Vector3[] pos, float[] posWeight, bool[]? mask)
    {
        if (weight <= 0f) return;
        float len = length;
        float f;
        if (len <= 0f) f = 0f;
        else if (isLooping)
        {
            float t = time % len;
            if (t < 0f) t += len;
            f = t * FrameRate;
        }
        else f = Math.Clamp(time, 0f, len) * FrameRate;
        int a = Math.Min((int)f, FrameCount - 1);
        int b = Math.Min(a + 1, FrameCount - 1);
        float u = f - a;
        int bones = Skeleton.BoneCount;
        int ra = a * bones, rb = b * bones;
        for (int i = 0; i < bones; i++)
        {
            if (mask is not null && !mask[i]) continue;
            var q = Nlerp(_rotations[ra + i], _rotations[rb + i], u);
            AddWeighted(ref rot[i], q, weight);
            int slot = _positionSlot[i];
            if (slot >= 0)
            {
                var pa = _positions[a * PositionBoneCount + slot];
                var pb = _positions[b * PositionBoneCount + slot];
                pos[i] += (pa + (pb - pa) * u) * weight;
                posWeight[i] += weight;
            }
        }
    }

    private static Quaternion Nlerp(Quaternion a, Quaternion b, float t)
    {
        if (Quaternion.Dot(a, b) < 0f) b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
        return new Quaternion(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t, a.w + (b.w - a.w) * t);
    }

    /// <summary>Sums rotations on one hemisphere so that the later normalisation gives their weighted blend.</summary>
    internal static void AddWeighted(ref Quaternion sum, Quaternion q, float w)
    {
        if (Quaternion.Dot(sum, q) < 0f) w = -w;
        sum = new Quaternion(sum.x + q.x * w, sum.y + q.y * w, sum.z + q.z * w, sum.w + q.w * w);
    }
}
