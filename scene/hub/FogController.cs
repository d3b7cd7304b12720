/*
 * Copies the component's fog fields into the global RenderSettings once, from Start.
 */
using Platform;

/// <summary>Applies fixed fog settings to the scene on its first frame.</summary>
public sealed class FogController : MonoBehaviour
{
    public bool isFogActive;
    public Color fogColor;
    public FogMode fogMode = FogMode.Linear;
    public float fogStartDistance, fogEndDistance;

    protected override void Start() => SetFog();

    /// <summary>
    /// Call this again after changing a field at run time; until then the scene keeps the values
    /// copied last.
    /// </summary>
    public void SetFog()
    {
        RenderSettings.fog = isFogActive;
        RenderSettings.fogColor = fogColor;
        RenderSettings.fogMode = fogMode;
        RenderSettings.fogStartDistance = fogStartDistance;
        RenderSettings.fogEndDistance = fogEndDistance;
    }
}
