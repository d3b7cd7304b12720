/*
 * A click only sets targeValue and raises needTween; Update then moves the bar each frame until
 * Stop lands it exactly on the target. needTween also acts as the lock that makes clicks and bar
 * changes leave the target alone during a glide.
 */
using Platform;
using Platform.UI;

/// <summary>Left and right arrows that glide a scroll bar by a fixed step (<see cref="movePre"/>) at <see cref="moveSpeed"/> bar units a second; clicks during a glide are ignored.</summary>
public sealed class ScrollViewBtn : MonoBehaviour
{
    public float moveSpeed = 0.2f;
    public float movePre = 0.3f;
    public Button? rightBtn;
    public Button? leftBtn;
    public Scrollbar? sbar;
    public bool needTween;
    public float targeValue;

    protected override void Start()
    {
        sbar = GetComponent<Scrollbar>();
        if (sbar != null)
        {
            targeValue = sbar.value;
            sbar.onValueChanged.AddListener(setChangValue);
        }
        rightBtn?.onClick.AddListener(onClickRight);
        leftBtn?.onClick.AddListener(onClickLeft);
    }

    public void setChangValue(float value)
    {
        // The glide's own writes to the bar also arrive here; taking them as the target would end
        // the glide after one step.
        if (!needTween) targeValue = value;
    }

    public void onClickRight()
    {
        if (needTween) return;
        if (targeValue >= 1f)
        {
            targeValue = 1f;
            return;
        }
        // Capped at the bar's end: from 0.85 a step of 0.3 aims at 1, not 1.15.
        targeValue = Math.Min(targeValue + movePre, 1f);
        needTween = true;
    }

    public void onClickLeft()
    {
        if (needTween) return;
        if (targeValue <= 0f)
        {
            targeValue = 0f;
            return;
        }
        targeValue = Math.Max(targeValue - movePre, 0f);
        needTween = true;
    }

    protected override void Update()
    {
        if (!needTween || sbar == null) return;
        // Scaled by frame time, so a full default step of 0.3 at 0.2 a second takes about 1.5
        // seconds at any frame rate.
        float v = sbar.value, step = Time.deltaTime * moveSpeed;
        if (targeValue > v)
        {
            v += step;
            if (v >= targeValue) Stop(targeValue);
            else sbar.value = v;
        }
        else if (targeValue < v)
        {
            v -= step;
            if (v <= targeValue) Stop(targeValue);
            else sbar.value = v;
        }
        else needTween = false;
    }

    private void Stop(float at)
    {
        sbar!.value = at;
        needTween = false;
    }
}
