using Platform;
using Platform.Rendering;

namespace Vantor.Display;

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
