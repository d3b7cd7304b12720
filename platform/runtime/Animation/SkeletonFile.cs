namespace Platform;

/// <summary>The stored form of a skeleton: bones in parent-first order with their rest offsets.</summary>
public sealed class SkeletonFile
{
    public string name = "";
    public List<Bone> bones = new();

    public sealed class Bone
    {
        public string name = "";
        /// <summary>The parent bone's name; empty for the root.</summary>
        public string parent = "";
        public Vector3 position;
    }
}
