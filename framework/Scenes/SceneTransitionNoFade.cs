using System.Collections;
using Platform;

/// <summary>A transition without fades: hold, the windows removed, the load, then the window goes; it calls no prepare function.</summary>
public class SceneTransitionNoFade : SceneTransition
{
    /// <summary>The progress bar, set on the template.</summary>
    [SerializeField]
    protected GameObject? m_kProgressBar;

    protected override IEnumerator DoTransition()
    {
        m_kState = TransitionState.Hold;
        yield return null;
        if (!m_DontRemoveUIAttach) AppFacade.Instance.SendCommand(NotiConst.REMOVE_UIATTACH, null);
        yield return null;
        Process(0f);
        yield return Load();
        m_kState = TransitionState.In;
        while (m_kAsync != null && !m_kAsync.allowSceneActivation && (WaitsForActivation || !m_kAsync.isDone)) yield return null;
        Finish();
    }

    protected override bool Process(float elapsedTime)
    {
        if (m_kState == TransitionState.Hold) StartCoroutine(ProgressRoutine());
        return false;
    }

    private IEnumerator ProgressRoutine()
    {
        while (m_kProgressBar == null || m_kAsync == null) yield return null;
        m_kAsync.allowSceneActivation = true;
    }
}
