/*
 * Leaves frozen, fading copies of skinned meshes behind a footballer, drawn from a pool.
 * ShadowEffect starts or stops the trail and fills the pool when it is empty; while the trail
 * runs, Update takes an idle copy for each source mesh once per interval, bakes the present pose
 * into it and activates it. GhostItem then fades the copy and deactivates it, which is what
 * returns it to the pool, so copies already out finish fading after the trail stops.
 */
using Platform;
using Platform.Rendering;

namespace Vantor.Display;

/// <summary>An after-image trail while an effect lasts: every <see cref="interval"/> a fading copy of the footballer's
/// meshes in their present pose is left behind, each living <see cref="duration"/>; the effect ends after
/// <see cref="totalTime"/>.</summary>
public sealed class GhostShadow : MonoBehaviour
{
    public float duration = 2f;
    public float interval = 0.1f;
    public float Intension = 1f;
    public SkinnedMeshRenderer[] meshRender = Array.Empty<SkinnedMeshRenderer>();
    public string ghostShader = "Effects/Ghost";
    /// <summary>
    /// Negative infinity makes the first interval check pass at once.
    /// </summary>
    public float lastTime = float.NegativeInfinity;
    public bool isShowEffect;
    public float totalTime = 5f;
    public float currentTime;

    /// <summary>Copies on the pitch now.</summary>
    public int CopiesShown
    {
        get
        {
            int n = 0;
            foreach (var g in _pool) if (g.gameObject.activeSelf) n++;
            return n;
        }
    }

    /// <summary>Copies made so far.</summary>
    public int Copies { get; private set; }

    protected override void Start() => meshRender = gameObject.GetComponentsInChildren<SkinnedMeshRenderer>();

    public void ShadowEffect(bool active)
    {
        isShowEffect = active;
        // A call during a run restarts its full time; lastTime stays, so the interval still holds
        // across restarts.
        currentTime = 0;
        if (active && _pool.Count == 0) Prepare();
    }

    // Copies are kept and used again once faded, so that a trail makes no new objects after the first.
    private readonly List<GhostItem> _pool = new();

    private void Prepare()
    {
        // ShadowEffect may come before Start has run, when no meshes are gathered yet.
        if (meshRender.Length == 0) Start();
        // Enough for the copies alive together, and two spare: 2 s / 0.1 s gives 20, so 22 for
        // each mesh.
        int each = (int)MathF.Ceiling(duration / interval) + 2;
        foreach (var r in meshRender)
            if (r != null && r.mesh != null)
                for (int i = 0; i < each; i++) _pool.Add(NewCopy(r));
    }

    private GhostItem NewCopy(SkinnedMeshRenderer r)
    {
        var mesh = r.mesh!;
        var go = new GameObject("Ghost");
        var item = go.AddComponent<GhostItem>();
        item.source = r;
        var renderer = go.AddComponent<MeshRenderer>();
        // Each copy has its own vertex array and material, as each holds a different pose and
        // fades by itself.
        renderer.mesh = new Mesh(mesh.name + "/Ghost", new Vector3[mesh.vertexCount], mesh.normals, mesh.colors, mesh.uv, mesh.triangles);
        var m = new Material(ghostShader) { lit = false, renderQueue = Material.TransparentQueue };
        m.SetFloat("_Intension", Intension);
        renderer.sharedMaterial = m;
        item.meshRenderer = renderer;
        go.layer = PlayerReplacer.PlayerLayer;
        go.SetActive(false);
        return item;
    }

    protected override void Update()
    {
        if (!isShowEffect) return;
        if (currentTime >= totalTime)
        {
            currentTime = 0;
            isShowEffect = false;
            return;
        }
        currentTime += Time.deltaTime;
        float now = Time.time;
        if (now - lastTime < interval) return;
        lastTime = now;
        foreach (var r in meshRender)
        {
            if (r == null || !r || r.mesh == null) continue;
            GhostItem? item = null;
            // Bake writes vertex by vertex, so a copy fits only a mesh of the same vertex count;
            // after a mesh swap a new one is made.
            foreach (var idle in _pool)
                if (idle.source == r && !idle.gameObject.activeSelf && idle.meshRenderer?.mesh?.vertexCount == r.mesh.vertexCount) { item = idle; break; }
            if (item == null) _pool.Add(item = NewCopy(r));
            item.duration = duration;
            item.deleteTime = now + duration;
            Bake(r, item.meshRenderer!.mesh!);
            // GhostItem has worn down a reused copy's alpha, so the colour is set afresh.
            var rim = new Color(0.55f, 0.8f, 1f, 0.45f);
            item.meshRenderer.sharedMaterial!.SetColor("_RimColor", rim);
            item.meshRenderer.sharedMaterial.color = rim;
            item.gameObject.SetActive(true);
            // Reused copies count too, so this can exceed the pool's size.
            Copies++;
        }
    }

    /// <summary>The skinned mesh in its present pose, in world space, into the copy's mesh.</summary>
    public static void Bake(SkinnedMeshRenderer r, Mesh into)
    {
        var mesh = r.mesh!;
        var bones = r.bones;
        var src = mesh.vertices;
        var baked = into.vertices;
        var index = mesh.boneIndices;
        for (int i = 0; i < src.Length; i++)
        {
            int b = index == null ? -1 : (int)index[i];
            // A vertex follows its one bone, or the renderer's own transform when it has no usable
            // bone.
            baked[i] = b >= 0 && b < bones.Length && bones[b] != null ? bones[b].TransformPoint(src[i]) : r.transform.TransformPoint(src[i]);
        }
        into.MarkChanged();
    }
}

