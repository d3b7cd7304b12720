using Platform;
using Platform.Rendering;

/// <summary>A developer aid: S shows the ring effect under "Foot/ring0" and plays its particles, H hides it (the keys
/// answer in debug builds only).</summary>
public sealed class EffectTest : MonoBehaviour
{
    public bool show = true;
    public GameObject? ring;
    public readonly List<ParticleSystem> ps = new();

    protected override void Start()
    {
        ring = transform.Find("Foot/ring0")?.gameObject;
        if (ring == null) return;
        ps.AddRange(ring.GetComponentsInChildren<ParticleSystem>(true));
        ring.SetActive(false);
        foreach (var p in ps) p.Pause();
    }

    protected override void Update()
    {
        if (DeveloperKeys.Enabled)
        {
            if (Input.GetKeyDown(KeyCode.S)) show = true;
            else if (Input.GetKeyDown(KeyCode.H)) show = false;
        }
        if (ring == null) return;
        if (ring.activeSelf != show) ring.SetActive(show);
        foreach (var p in ps)
        {
            if (show && !p.isPlaying) p.Play();
            else if (!show) p.Pause();
        }
    }
}
