using NMatrix = System.Numerics.Matrix4x4;
using NQuaternion = System.Numerics.Quaternion;

namespace Platform.Rendering;

/// <summary>Draws one mesh whose vertices ride on the bones of a skeleton, each vertex with its bone; casts the scene light's planar shadow.</summary>
/// <remarks>The mesh's vertices are given in their bone's frame. The bones are transforms below this renderer's object,
/// listed parent first; <see cref="boneParents"/> names each bone's parent by index, -1 for this object itself. The window
/// draws all skinned meshes of a material together, their vertices placed on their bones each frame.</remarks>
public sealed class SkinnedMeshRenderer : Renderer
{
    private Transform[] _bones = Array.Empty<Transform>();
    private int[] _parents = Array.Empty<int>();

    private Mesh? _mesh;

    /// <summary>The mesh drawn; setting it drops the <see cref="farMesh"/> made for the mesh before.</summary>
    public Mesh? mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            farMesh = null;
        }
    }

    /// <summary>A coarser mesh of the same figure on the same bones, drawn while he stands far from the camera, where the
    /// picture shows him a few dozen pixels high (none: the full mesh always). Set it after <see cref="mesh"/>.</summary>
    public Mesh? farMesh { get; set; }

    /// <summary>Whether the last frame drew the far mesh; a figure changes over only some way past the distance, so that one
    /// standing about there does not flicker between the two.</summary>
    internal bool DrawnFar { get; set; }

    /// <summary>One material per piece of the mesh (<see cref="Mesh.GetSubMesh"/>); when empty the whole mesh is painted with
    /// <see cref="sharedMaterial"/>. A piece whose material is null is not drawn.</summary>
    public Material?[] materials { get; set; } = Array.Empty<Material?>();

    public bool castShadows { get; set; }

    private float[] _blendWeights = Array.Empty<float>();

    /// <summary>Sets the weight of a blend shape of the mesh (kept for the shapes the mesh carries; the stand-in's meshes
    /// carry none, so nothing changes on screen).</summary>
    public void SetBlendShapeWeight(int index, float value)
    {
        if (index < 0) return;
        if (index >= _blendWeights.Length) Array.Resize(ref _blendWeights, index + 1);
        _blendWeights[index] = value;
    }

    public float GetBlendShapeWeight(int index) => index >= 0 && index < _blendWeights.Length ? _blendWeights[index] : 0f;

    /// <summary>A coarser mesh on the same bones for the shadow (the full mesh when none is given).</summary>
    public Mesh? shadowMesh { get; set; }

    /// <summary>The bone world matrices of the last frame drawn (row vectors, as System.Numerics multiplies).</summary>
    internal NMatrix[] Skin { get; private set; } = Array.Empty<NMatrix>();

    public Transform[] bones => _bones;

    public int[] boneParents => _parents;

    public void SetBones(Transform[] bones, int[] parents)
    {
        if (bones.Length != parents.Length) throw new ArgumentException("one parent index per bone");
        for (int i = 0; i < parents.Length; i++)
            if (parents[i] >= i) throw new ArgumentException("bones must come after their parents");
        _bones = bones;
        _parents = parents;
        Skin = new NMatrix[bones.Length];
    }

    /// <summary>Every bone's world matrix from its local placement and its parent's, given this object's world matrix.</summary>
    internal void ComputeSkin(in NMatrix rendererWorld)
    {
        for (int i = 0; i < _bones.Length; i++)
        {
            var t = _bones[i];
            var p = t.localPosition;
            var q = t.localRotation;
            var s = t.localScale;
            var local = NMatrix.CreateScale(s.x, s.y, s.z) * NMatrix.CreateFromQuaternion(new NQuaternion(q.x, q.y, q.z, q.w)) * NMatrix.CreateTranslation(p.x, p.y, p.z);
            Skin[i] = local * (_parents[i] < 0 ? rendererWorld : Skin[_parents[i]]);
        }
    }
}
