using Platform;
using Platform.Tweening;
using Platform.UI;

/// <summary>A pop-up that grows from 1 % to full size in 0.1 s each time it is shown (once it is visible), its "Panel" child's controls blocked until the first pop is done.</summary>
public sealed class DOTweenForPop : MonoBehaviour
{
    public bool bDoAnim;
    public Button? panelBtn;
    public EventTriggerListener? eventTriggerListener;

    protected override void OnEnable()
    {
        bDoAnim = true;
        transform.localScale = new Vector3(0.01f, 0.01f, 1f);
    }

    protected override void Start()
    {
        var panel = transform.Find("Panel");
        if (panel == null) return;
        panelBtn = panel.gameObject.GetComponent<Button>();
        eventTriggerListener = panel.gameObject.GetComponent<EventTriggerListener>();
        if (panelBtn != null) panelBtn.enabled = false;
        if (eventTriggerListener != null) eventTriggerListener.enabled = false;
    }

    protected override void Update()
    {
        if (!bDoAnim) return;
        // Under a group that is not shown yet the pop waits.
        if (GetComponent<CanvasGroup>() is { alpha: 0f }) return;
        transform.TweenScale(Vector3.one, 0.1f).OnComplete(() =>
        {
            if (panelBtn != null) panelBtn.enabled = true;
            if (eventTriggerListener != null) eventTriggerListener.enabled = true;
        });
        bDoAnim = false;
    }
}
