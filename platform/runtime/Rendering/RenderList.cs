using NMatrix = System.Numerics.Matrix4x4;
using NQuaternion = System.Numerics.Quaternion;
using NVector3 = System.Numerics.Vector3;

namespace Platform.Rendering;

/// <summary>What a frame draws: every active mesh renderer with its world placement, split into opaque and
/// transparent surfaces, and the scene's light. Built without the graphics library, so headless checks can read it.</summary>
public sealed class RenderList
{
    /// <summary>One mesh to draw: its material and its local-to-world matrix (row vectors, as System.Numerics multiplies).</summary>
    public struct Item
    {
        public Mesh Mesh;
        public Material Material;
        public NMatrix World;
        public bool CastShadows;
        /// <summary>Squared distance from the camera, for drawing transparent surfaces farthest first.</summary>
        public float Depth;
        /// <summary>For a skinned mesh: its bones' world matrices (the mesh's vertices are in their bones' frames).</summary>
        public NMatrix[]? Skin;
        /// <summary>The mesh that casts the shadow (the drawn mesh itself unless a coarser one is given).</summary>
        public Mesh ShadowMesh;
        /// <summary>Place in the scene's hierarchy walk: equal queues keep this order.</summary>
        public int Order;
    }

    private readonly List<GameObject> _roots = new();
    private int _order;
    private float _farBeyond = float.PositiveInfinity;

    /// <summary>How far past (or short of) the far distance a figure must stand to change over to (or from) his far mesh.</summary>
    private const float FarMargin = 0.1f;
    private static readonly Comparison<Item> FarthestFirst = static (a, b) => b.Depth.CompareTo(a.Depth);
    private static readonly Comparison<Item> ByQueue = static (a, b) =>
        a.Material.renderQueue != b.Material.renderQueue ? a.Material.renderQueue.CompareTo(b.Material.renderQueue) : a.Order.CompareTo(b.Order);

    public List<Item> Opaque { get; } = new();
    public List<Item> Transparent { get; } = new();

    /// <summary>The first active light of the scene, if any.</summary>
    public Light? Light { get; private set; }

    /// <summary>Collects what the camera at the position draws; figures farther than <paramref name="farBeyond"/> metres are
    /// drawn with their far meshes.</summary>
    public void Build(World world, Vector3 cameraPosition, float farBeyond = float.PositiveInfinity)
    {
        _farBeyond = farBeyond;
        Opaque.Clear();
        Transparent.Clear();
        Light = null;
        _order = 0;
        _roots.Clear();
        world.CollectRoots(_roots);
        var cam = new NVector3(cameraPosition.x, cameraPosition.y, cameraPosition.z);
        for (int i = 0; i < _roots.Count; i++)
            Walk(_roots[i].transform, NMatrix.Identity, cam);
        _roots.Clear();
        Opaque.Sort(ByQueue);
        Transparent.Sort(FarthestFirst);
    }

    // Puts an item among the opaque or, farthest first, the transparent ones (plain and skinned meshes alike).
    private void AddSkinned(Item item, NVector3 cam)
    {
        if (item.Material.isTransparent)
        {
            item.Depth = NVector3.DistanceSquared(item.World.Translation, cam);
            Transparent.Add(item);
        }
        else Opaque.Add(item);
    }

    private void Walk(Transform t, NMatrix parent, NVector3 cam)
    {
        var go = t.gameObject;
        if (go.IsDestroyed || !go.activeSelf) return;
        var p = t.localPosition;
        var q = t.localRotation;
        var s = t.localScale;
        var local = NMatrix.CreateScale(s.x, s.y, s.z) * NMatrix.CreateFromQuaternion(new NQuaternion(q.x, q.y, q.z, q.w)) * NMatrix.CreateTranslation(p.x, p.y, p.z);
        var world = local * parent;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case MeshRenderer r when r.enabled && !r.IsDestroyed && r.mesh is { } mesh && r.materials.Length > 0:
                    int parts = Math.Min(mesh.subMeshCount, r.materials.Length);
                    for (int k = 0; k < parts; k++)
                    {
                        if (r.materials[k] is not { } partMaterial) continue;
                        var part = mesh.GetSubMesh(k);
                        if (part.vertexCount == 0) continue;
                        AddSkinned(new Item { Mesh = part, ShadowMesh = r.shadowMesh ?? part, Material = partMaterial, World = world, CastShadows = r.castShadows, Order = _order++ }, cam);
                    }
                    break;
                case MeshRenderer r when r.enabled && !r.IsDestroyed && r.mesh is { } mesh && r.sharedMaterial is { } mat:
                    AddSkinned(new Item { Mesh = mesh, ShadowMesh = r.shadowMesh ?? mesh, Material = mat, World = world, CastShadows = r.castShadows, Order = _order++ }, cam);
                    break;
                case SkinnedMeshRenderer sr when sr.enabled && !sr.IsDestroyed && sr.mesh is { } skinned:
                    if (sr.materials.Length > 0)
                    {
                        sr.ComputeSkin(world);
                        // A piece per material; the first one drawn casts the whole body's shadow.
                        bool shadow = sr.castShadows;
                        int pieces = Math.Min(skinned.subMeshCount, sr.materials.Length);
                        for (int k = 0; k < pieces; k++)
                        {
                            if (sr.materials[k] is not { } pm) continue;
                            var piece = skinned.GetSubMesh(k);
                            if (piece.vertexCount == 0) continue;
                            AddSkinned(new Item { Mesh = piece, ShadowMesh = sr.shadowMesh ?? skinned, Material = pm, World = world, CastShadows = shadow, Skin = sr.Skin, Order = _order++ }, cam);
                            shadow = false;
                        }
                    }
                    else if (sr.sharedMaterial is { } smat)
                    {
                        sr.ComputeSkin(world);
                        if (sr.farMesh is { } far)
                        {
                            float d = NVector3.Distance(world.Translation, cam);
                            sr.DrawnFar = d > _farBeyond * (sr.DrawnFar ? 1f - FarMargin : 1f + FarMargin);
                            if (sr.DrawnFar) skinned = far;
                        }
                        AddSkinned(new Item { Mesh = skinned, ShadowMesh = sr.shadowMesh ?? skinned, Material = smat, World = world, CastShadows = sr.castShadows, Skin = sr.Skin, Order = _order++ }, cam);
                    }
                    break;
                case TrailRenderer tr when tr.enabled && !tr.IsDestroyed && tr.sharedMaterial is { } tmat:
                    if (tr.Ribbon(new Vector3(cam.X, cam.Y, cam.Z), Time.time) is { } ribbon)
                        Transparent.Add(new Item
                        {
                            Mesh = ribbon, ShadowMesh = ribbon, Material = tmat, World = NMatrix.Identity, Order = _order++,
                            Depth = NVector3.DistanceSquared(new NVector3(tr.transform.position.x, tr.transform.position.y, tr.transform.position.z), cam),
                        });
                    break;
                case Light l when Light is null && l.enabled && !l.IsDestroyed:
                    Light = l;
                    break;
            }
        }
        for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i), world, cam);
    }
}
