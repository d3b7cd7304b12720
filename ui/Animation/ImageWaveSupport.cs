using Platform;
using Platform.Tweening;
using Platform.UI;

/// <summary>Makes a filled image's fill wander at random around a middle value, each step a tween of 0.4 to 0.8 s, for at most 101 steps after a start.</summary>
public sealed class ImageWaveSupport : MonoBehaviour
{
    public Tween? waveTween;
    public Image? img;
    public int safeIndex;
    public float middleValue;
    public float value;
    public float startValue;
    public float endValue;

    /// <summary>The random source of the steps; the shared unseeded one unless a test sets its own.</summary>
    public Random random = Random.Shared;

    protected override void Awake()
    {
        img = GetComponent<Image>();
        if (img != null) img.fillAmount = 0.5f;
    }

    protected override void OnDestroy() => waveTween?.Kill();

    public void DoAnim(float middleValue, float value)
    {
        if (img == null) return;
        waveTween?.Kill();
        ResetValues();
        if (middleValue == 0f || value == 0f) return;
        this.middleValue = middleValue;
        this.value = value;
        Wave();
    }

    public void StopAnim()
    {
        waveTween?.Kill();
        ResetValues();
    }

    private void ResetValues()
    {
        endValue = safeIndex = 0;
        middleValue = value = startValue = 0f;
    }

    private float Between(float a, float b) => a + (float)random.NextDouble() * (b - a);

    public void Wave()
    {
        if (middleValue == 0f && value == 0f) return;
        safeIndex++;
        if (safeIndex > 100)
        {
            waveTween?.Kill();
            ResetValues();
        }
        float time = Between(0.4f, 0.8f);
        float start;
        if (startValue != 0f) start = endValue;
        else
        {
            start = Between(middleValue - value, middleValue + value);
            startValue = start;
            if (img != null) img.fillAmount = start;
        }
        endValue = Between(middleValue - value, middleValue + value);
        var image = img;
        waveTween = Tweens.To(v => { if (image != null) image.fillAmount = v; }, start, endValue, time).SetTarget(image).OnComplete(Wave);
    }
}
