/*
 * Hides the children on enabling, then a coroutine shows them in order, with childIndex as the
 * next one to show.
 */
using System.Collections;
using Platform;

/// <summary>Reveals the children of a banner one after another, 0.04 s apart, each time it is enabled; then switches itself off.</summary>
public sealed class RecruitBannerAnim : MonoBehaviour
{
    public const float Step = 0.04f;

    public int childIndex;
    private Coroutine? _show;

    protected override void OnEnable()
    {
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.SetActive(false);
        if (transform.childCount == 0) return;
        childIndex = 0;
        _show = StartCoroutine(GradatimShowChild());
    }

    private IEnumerator GradatimShowChild()
    {
        var wait = new WaitForSeconds(Step);
        while (true)
        {
            // Waiting comes before the test: three children appear after about 0.04, 0.08 and 0.12
            // s, and the component switches off one step later.
            yield return wait;
            if (childIndex >= transform.childCount)
            {
                // Disabling runs OnDisable, which clears _show; the next enabling starts again
                // from the first child.
                enabled = false;
                yield break;
            }
            transform.GetChild(childIndex).gameObject.SetActive(true);
            childIndex++;
        }
    }

    protected override void OnDisable()
    {
        if (_show != null) StopCoroutine(_show);
        _show = null;
    }
}
