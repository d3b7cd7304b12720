using System.Collections;
using Platform;

/// <summary>A transition that fades out over <see cref="FadeOutDuration"/> and in over <see cref="FadeInDuration"/>, holding the new scene until its counter has run up to 100.</summary>
public class SceneFadeTransition : SceneTransition
{
    public float FadeInDuration = 1f;
    public float FadeOutDuration = 1f;
    protected float m_progress;
    protected GameObject? m_kProgressBar;

    /// <summary>The fade value, from 0 to 1 (for checks).</summary>
    internal float FadeProgress => m_progress;

    /// <summary>The counter the progress routine runs up to 100 (for checks).</summary>
    internal int Shown { get; private set; }

    protected override void Start()
    {
        m_kProgressBar = transform.Find("Background/ProgressBar")?.gameObject;
        StartCoroutine(ProgressRoutine());
    }

    protected override bool Process(float elapsedTime)
    {
        float d, t;
        if (m_kState == TransitionState.In)
        {
            d = FadeInDuration;
            t = d - elapsedTime;
        }
        else
        {
            d = FadeOutDuration;
            t = elapsedTime;
        }
        float x = d > 0f ? Mathf.Clamp(t, 0f, d) / d : 1f;
        m_progress = x * x * (3f - 2f * x);
        return elapsedTime < d;
    }

    private IEnumerator ProgressRoutine()
    {
        while (m_kProgressBar == null || m_kAsync == null) yield return null;
        int target = 0;
        Shown = 0;
        m_kAsync.allowSceneActivation = false;
        while (m_kAsync.progress < 0.9f)
        {
            target = (int)(m_kAsync.progress * 100f);
            while (Shown < target)
            {
                yield return new WaitForEndOfFrame();
                Shown++;
            }
            yield return null;
        }
        target = 100;
        while (Shown < target)
        {
            yield return new WaitForEndOfFrame();
            Shown++;
        }
        m_kAsync.allowSceneActivation = true;
    }
}
