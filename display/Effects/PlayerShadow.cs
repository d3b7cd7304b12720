/*
 * Awake collects the shadow materials under this object once, Start looks up the light by its
 * name, and Update writes four vectors to each collected material. A material that a renderer gets
 * after Awake stays without them unless it is added to the list.
 */
using Platform;
using Platform.Rendering;

namespace Vantor.Display;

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
            // The loop above may already have listed the shared material; the check keeps it from
            // being added again here.
            if (r.sharedMaterial is { shader: ShaderName } shared && !mMatList.Contains(shared)) mMatList.Add(shared);
        }
    }

    protected override void Start() => mLight = GameObject.Find("lightPosition");

    protected override void Update()
    {
        // Without a live light object nothing is written, and the materials keep the values they
        // last had.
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
