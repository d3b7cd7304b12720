namespace Platform;

/// <summary>The stored form of a set of skeletal motions: each a few key poses that the reader joins with smooth curves.</summary>
/// <remarks>
/// A key gives Euler angles in degrees (applied z, then x, then y) for the bones it moves, relative to the
/// rest pose, and local positions for bones that move (the hips, a ball bone). A bone a motion never names
/// stays at rest. A looping motion's last key must equal its first.
/// </remarks>
public sealed class MotionLibraryFile
{
    /// <summary>Frames per second at which the reader samples the curves.</summary>
    public float frameRate = 30f;
    public List<Motion> motions = new();

    public sealed class Motion
    {
        public string name = "";
        /// <summary>Seconds of one play.</summary>
        public float length;
        public bool loop;
        /// <summary>Share of the play at which the motion meets the ball; -1 when it never does.</summary>
        public float contact = -1f;
        public List<Key> keys = new();
    }

    public sealed class Key
    {
        /// <summary>Share of the play, 0 to 1.</summary>
        public float time;
        public OrderedDictionary<string, Vector3> rotations = new();
        public OrderedDictionary<string, Vector3> positions = new();
    }
}
