using System.Collections;
using Platform;
using Platform.Rendering;

namespace Vantor.Display;

/// <summary>Merges the dressed parts of a character (body, head, hair, outfit on one skeleton) into one skinned mesh with
/// one material, whose albedo and normal pictures are atlases of the parts' pictures, so that the character is one draw.</summary>
/// <remarks>The merge happens a frame after <see cref="Combine"/> and hides the parts; combining again under the same key
/// only hides them again. The parts' meshes are left as they were: the merged mesh carries the atlas coordinates.</remarks>
public sealed class SkinMeshCombine : MonoBehaviour
{
    public const string AlbedoMap = Material.AlbedoMapProperty;
    public const string NormalMap = Material.NormalMapProperty;

    /// <summary>A normal picture's colour where a part has none: the surface's own normal.</summary>
    public static readonly Color FlatNormal = new(0.5f, 0.5f, 1f, 1f);

    /// <summary>The template of the combined material.</summary>
    public Material? FinalMaterial;

    /// <summary>The parts to merge.</summary>
    public List<SkinnedMeshRenderer?> CombineTargets = new();

    public string COMBINE_DIFFUSE_TEXTURE = "";
    public string COMBINE_NORMAL_TEXTURE = "";

    /// <summary>The key of the last combine; empty until one.</summary>
    public string mCurKey = "";

    public Material? newMaterial;
    public Texture2D? DiffuseTexPack;
    public Texture2D? NormalTexPack;

    /// <summary>The renderer the last combine added to this object.</summary>
    public SkinnedMeshRenderer? Combined { get; private set; }

    private Coroutine? _pending;
    private MonoBehaviour? _runner;

    // The working lists of a combine, kept for a frame after it and then cleared.
    private readonly List<Material?> _materials = new();
    private readonly List<(Mesh Mesh, int BoneBase)> _entries = new();
    private readonly List<Transform> _bones = new();
    private readonly List<int> _parents = new();

    protected override void Awake()
    {
        if (newMaterial == null && FinalMaterial != null) newMaterial = new Material(FinalMaterial);
    }

    protected override void OnDestroy()
    {
        if (_pending != null) _runner?.StopCoroutine(_pending);
        DiffuseTexPack = null;
        NormalTexPack = null;
        newMaterial = null;
    }

    /// <summary>Merges the shown parts under <paramref name="key"/> at the next frame; the same key again only hides the parts.</summary>
    public void Combine(string key)
    {
        if (!string.IsNullOrEmpty(mCurKey) && mCurKey == key)
        {
            HideTargets();
            return;
        }
        mCurKey = key ?? "";
        if (_pending != null)
        {
            _runner?.StopCoroutine(_pending);
            _pending = null;
        }
        if (newMaterial == null && FinalMaterial != null) newMaterial = new Material(FinalMaterial);
        DiffuseTexPack = null;
        NormalTexPack = null;
        if (Combined != null)
        {
            DestroyImmediate(Combined);
            Combined = null;
        }
        // The merge runs on the application's lasting object, so that a character switched off meanwhile still gets it.
        _runner = GameMain.Instance is { } main && main ? main : this;
        _pending = _runner.StartCoroutine(CombineRoutine());
    }

    private IEnumerator CombineRoutine()
    {
        yield return null;
        if (IsDestroyed) yield break;
        Merge();
        _pending = null;
        yield return null;
        _materials.Clear();
        _entries.Clear();
        _bones.Clear();
        _parents.Clear();
    }

    /// <summary>The merge itself: the materials, pieces and bones of the shown parts, the two atlases, one mesh.</summary>
    internal void Merge()
    {
        var collected = new Dictionary<string, Transform>(StringComparer.Ordinal);
        Collect(transform, collected);
        _materials.Clear();
        _entries.Clear();
        _bones.Clear();
        _parents.Clear();
        _shadowFrom = -1;
        for (int ti = 0; ti < CombineTargets.Count; ti++)
        {
            var target = CombineTargets[ti];
            if (target == null || target.IsDestroyed || !target.gameObject.activeSelf || target.mesh is not { } mesh) continue;
            if (target.materials.Length > 0) _materials.AddRange(target.materials);
            else _materials.Add(target.sharedMaterial);
            int boneBase = _bones.Count;
            if (_shadowFrom < 0 && target.castShadows)
            {
                _shadowFrom = ti;
                _shadowBase = boneBase;
            }
            for (int s = 0; s < mesh.subMeshCount; s++) _entries.Add((mesh.GetSubMesh(s), boneBase));
            // Each bone of the part becomes the object of the same name under this character (the part's own when none is).
            var bones = target.bones;
            var parents = target.boneParents;
            for (int b = 0; b < bones.Length; b++)
            {
                _bones.Add(collected.TryGetValue(bones[b].name, out var found) ? found : bones[b]);
                _parents.Add(parents[b] < 0 ? -1 : boneBase + parents[b]);
            }
        }
        if (_entries.Count == 0) return;

        int vertices = 0;
        foreach (var (m, _) in _entries) vertices += m.vertexCount;
        if (vertices > Mesh.MaxVertices)
        {
            // One mesh holds no more; the parts stay shown as they are.
            Platform.Debug.LogError($"SkinMeshCombine: '{name}' has {vertices} vertices in its parts, more than one mesh holds ({Mesh.MaxVertices})");
            return;
        }

        var albedo = new Texture2D?[_materials.Count];
        var normal = new Texture2D?[_materials.Count];
        for (int i = 0; i < albedo.Length; i++)
        {
            albedo[i] = _materials[i]?.GetTexture(AlbedoMap) as Texture2D;
            normal[i] = _materials[i]?.GetTexture(NormalMap) as Texture2D;
        }
        DiffuseTexPack = TextureAtlas.Pack(name + "/Diffuse", albedo, out var rects);
        NormalTexPack = TextureAtlas.PackInto(name + "/Normal", normal, rects, DiffuseTexPack.width, DiffuseTexPack.height, FlatNormal);
        newMaterial ??= FinalMaterial != null ? new Material(FinalMaterial) : new Material("Character/Combined");
        newMaterial.SetTexture(AlbedoMap, DiffuseTexPack);
        newMaterial.SetTexture(NormalMap, NormalTexPack);

        var merged = MergeEntries(name + "/Combined", _entries, rects);
        var renderer = gameObject.AddComponent<SkinnedMeshRenderer>();
        renderer.mesh = merged;
        renderer.sharedMaterial = newMaterial;
        renderer.castShadows = _shadowFrom >= 0;
        if (_shadowFrom >= 0) renderer.shadowMesh = ShadowOf(CombineTargets[_shadowFrom]!, _shadowBase);
        renderer.SetBones(_bones.ToArray(), _parents.ToArray());
        Combined = renderer;
        HideTargets();
    }

    // The first shown part that casts a shadow casts the character's, and where its bones begin in the bone list.
    private int _shadowFrom = -1, _shadowBase;

    /// <summary>A part's shadow outline on the merged bone list: its bone indices moved by where the part's bones begin.</summary>
    private static Mesh ShadowOf(SkinnedMeshRenderer part, int boneBase)
    {
        var m = part.shadowMesh ?? part.mesh!;
        if (boneBase == 0) return m;
        var bones = new float[m.vertexCount];
        for (int i = 0; i < bones.Length; i++) bones[i] = (m.boneIndices is { } b ? b[i] : 0f) + boneBase;
        return new Mesh(m.name, m.vertices, m.normals, m.colors, m.uv, m.triangles, bones);
    }

    /// <summary>One piece of all the entries: entry i's coordinates moved into rectangle i of the atlas (an entry with no
    /// rectangle of its own keeps the last one), its bone indices moved by its part's first bone.</summary>
    internal static Mesh MergeEntries(string meshName, IReadOnlyList<(Mesh Mesh, int BoneBase)> entries, Rect[] rects)
    {
        int n = 0, t = 0;
        foreach (var (m, _) in entries)
        {
            n += m.vertexCount;
            t += m.triangles.Length;
        }
        var v = new Vector3[n];
        var nn = new Vector3[n];
        var c = new Color[n];
        var uv = new Vector2[n];
        var bones = new float[n];
        var tri = new int[t];
        int at = 0, k = 0;
        for (int e = 0; e < entries.Count; e++)
        {
            var (m, boneBase) = entries[e];
            var r = rects[Math.Min(e, rects.Length - 1)];
            for (int i = 0; i < m.vertexCount; i++)
            {
                v[at + i] = m.vertices[i];
                nn[at + i] = m.normals[i];
                c[at + i] = m.colors[i];
                uv[at + i] = Remap(m.uv[i], r.x, r.y, r.width, r.height);
                bones[at + i] = (m.boneIndices is { } b ? b[i] : 0f) + boneBase;
            }
            foreach (int i in m.triangles) tri[k++] = i + at;
            at += m.vertexCount;
        }
        return new Mesh(meshName, v, nn, c, uv, tri, bones);
    }

    /// <summary>(u, v) in the rectangle (x, y, w, h) of the atlas (all 0..1): a negative coordinate first wraps by one.</summary>
    public static Vector2 Remap(Vector2 uv, float x, float y, float w, float h)
    {
        float u = uv.x < 0 ? uv.x + 1 : uv.x, v = uv.y < 0 ? uv.y + 1 : uv.y;
        return new Vector2(u * w + x, v * h + y);
    }

    /// <summary>A readable copy of a picture, through a render target of its size.</summary>
    public static Texture2D DeCompress(Texture2D source)
    {
        var target = RenderTexture.GetTemporary(source.width, source.height);
        Buffer.BlockCopy(source.pixels, 0, target.pixels, 0, source.pixels.Length);
        var before = RenderTexture.active;
        RenderTexture.active = target;
        var copy = new Texture2D(source.name, source.width, source.height, new byte[source.pixels.Length], source.repeat, source.mipmaps);
        copy.ReadPixels(new Rect(0, 0, source.width, source.height), 0, 0);
        copy.Apply();
        RenderTexture.active = before;
        RenderTexture.ReleaseTemporary(target);
        return copy;
    }

    /// <summary>Writes the two atlases as "1.png" and "2.png" into "/RoleImage/" under the persistent data folder, to look at.</summary>
    public static void DebugSave(Texture2D? DiffuseTexPack, Texture2D? NormalTexPack)
    {
        string folder = Application.persistentDataPath + "/RoleImage/";
        Directory.CreateDirectory(folder);
        if (DiffuseTexPack != null) File.WriteAllBytes(folder + "1.png", DeCompress(DiffuseTexPack).EncodeToPNG());
        if (NormalTexPack != null) File.WriteAllBytes(folder + "2.png", DeCompress(NormalTexPack).EncodeToPNG());
    }

    private void HideTargets()
    {
        foreach (var t in CombineTargets)
            if (t != null && !t.IsDestroyed) t.gameObject.SetActive(false);
    }

    private static void Collect(Transform t, Dictionary<string, Transform> into)
    {
        into.TryAdd(t.name, t);
        for (int i = 0; i < t.childCount; i++) Collect(t.GetChild(i), into);
    }
}
