namespace Platform.Rendering;

/// <summary>The stored form of the footballer model "Patch/models/Footballer": its skeleton and the body parts that ride on its bones.</summary>
/// <remarks>
/// A part is a simple solid (sizes are its full extents in metres, placed and turned in its bone's frame)
/// painted by a kit slot; the figure builder turns them into meshes. The number places say where the
/// shirt number is painted on the back and the front.
/// </remarks>
public sealed class FootballerModelFile
{
    public SkeletonFile skeleton = new();
    public List<Part> parts = new();
    public List<NumberPlace> numbers = new();

    public sealed class Part
    {
        public string name = "";
        public string bone = "";
        /// <summary>"Ellipsoid", "Capsule" (along its y), "RoundedBox" or "Cylinder" (along its y).</summary>
        public string shape = "";
        public Vector3 size;
        public Vector3 position;
        /// <summary>Euler angles in degrees.</summary>
        public Vector3 rotation;
        /// <summary>The kit slot that colours it: "shirt", "shorts", "socks", "skin", "hair", "boots", "trim", "forearm", "hand".</summary>
        public string slot = "";
    }

    public sealed class NumberPlace
    {
        public string bone = "";
        /// <summary>Centre of the number on the body's surface, in the bone's frame.</summary>
        public Vector3 position;
        /// <summary>Euler angles in degrees turning the number's face (its +z) outwards.</summary>
        public Vector3 rotation;
        /// <summary>Height of a digit in metres.</summary>
        public float height;
    }
}
