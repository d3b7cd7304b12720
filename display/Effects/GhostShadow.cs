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
        currentTime = 0;
        if (active && _pool.Count == 0) Prepare();
    }

    // Copies are kept and used again once faded, so that a trail makes no new objects after the first.
    private readonly List<GhostItem> _pool = new();

    private void Prepare()
    {
        if (meshRender.Length == 0) Start();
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
            foreach (var idle in _pool)
                if (idle.source == r && !idle.gameObject.activeSelf && idle.meshRenderer?.mesh?.vertexCount == r.mesh.vertexCount) { item = idle; break; }
            if (item == null) _pool.Add(item = NewCopy(r));
            item.duration = duration;
            item.deleteTime = now + duration;
            Bake(r, item.meshRenderer!.mesh!);
            var rim = new Color(0.55f, 0.8f, 1f, 0.45f);
            item.meshRenderer.sharedMaterial!.SetColor("_RimColor", rim);
            item.meshRenderer.sharedMaterial.color = rim;
            item.gameObject.SetActive(true);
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
            baked[i] = b >= 0 && b < bones.Length && bones[b] != null ? bones[b].TransformPoint(src[i]) : r.transform.TransformPoint(src[i]);
        }
        into.MarkChanged();
    }
}

/// <summary>One after-image: it fades (its rim colour's alpha shrinks by the share of its life left, frame upon frame) and
/// goes at its delete time.</summary>
public sealed class GhostItem : MonoBehaviour
{
    public float duration;
    public float deleteTime;
    public MeshRenderer? meshRenderer;
    public SkinnedMeshRenderer? source;

    protected override void Update()
    {
        float r = deleteTime - Time.time;
        if (r <= 0)
        {
            // Gone from the pitch; the trail takes it again for a later copy.
            gameObject.SetActive(false);
            return;
        }
        if (meshRenderer?.sharedMaterial is not { } m) return;
        var rim = m.GetColor("_RimColor");
        rim.a *= r / duration;
        m.SetColor("_RimColor", rim);
        m.color = rim;
    }
}

/// <summary>Feeds the footballer's planar-shadow materials ("Custom/PlayerShadow") with the shadow's world parameters every
/// frame: his position, the light's direction, the shadow plane and its fade.</summary>
public sealed class PlayerShadow : MonoBehaviour
{
    public const string ShaderName = "Custom/PlayerShadow";
    public static readonly Vector4 ShadowPlane = new(0f, 0.4f, 0f, 0f);
    public static readonly Vector4 ShadowFadeParams = new(2.2f, 0.9f, 0.8f, 0.2f);

    public GameObject? mLight;
    public readonly List<Material> mMatList = new();

    protected override void Awake()
    {
        foreach (var r in gameObject.GetComponentsInChildren<SkinnedMeshRenderer>())
        {
            foreach (var m in r.materials)
                if (m != null && m.shader == ShaderName) mMatList.Add(m);
            if (r.sharedMaterial is { shader: ShaderName } shared && !mMatList.Contains(shared)) mMatList.Add(shared);
        }
    }

    protected override void Start() => mLight = GameObject.Find("lightPosition");

    protected override void Update()
    {
        if (mLight == null || !mLight) return;
        var p = transform.position;
        var f = mLight.transform.forward;
        foreach (var m in mMatList)
        {
            if (m == null) continue;
            m.SetVector("_WorldPos", new Vector4(p.x, p.y, p.z, 0));
            m.SetVector("_ShadowProjDir", new Vector4(f.x, f.y, f.z, 0));
            m.SetVector("_ShadowPlane", ShadowPlane);
            m.SetVector("_ShadowFadeParams", ShadowFadeParams);
        }
    }
}
