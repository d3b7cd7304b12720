using Platform;

/// <summary>Shrinks a panel on screens shorter than <see cref="TargetHeight"/> pixels, in proportion, but never below 85 %; acts once, on its first frame.</summary>
public sealed class AdaptionScale : MonoBehaviour
{
    /// <summary>The screen height in pixels below which the object shrinks.</summary>
    public float TargetHeight;

    protected override void Start()
    {
        float ratio = Screen.height / TargetHeight;
        if (!(ratio < 1f)) return;
        float f = Math.Max(ratio, 0.85f);
        var s = transform.localScale;
        transform.localScale = new Vector3(f * s.x, f * s.y, s.z);
    }
}
