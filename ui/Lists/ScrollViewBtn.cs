using Platform;
using Platform.UI;

/// <summary>A scroll bar with a left and a right button: each click moves a target by <see cref="movePre"/>, and the bar glides to it at <see cref="moveSpeed"/> per second.</summary>
public sealed class ScrollViewBtn : MonoBehaviour
{
    private float _target = -1f;

    public Scrollbar? bar;
    public Button? leftButton;
    public Button? rightButton;
    public float movePre = 0.3f;
    public float moveSpeed = 0.2f;

    protected override void Start()
    {
        leftButton?.onClick.AddListener(() => Move(-1f));
        rightButton?.onClick.AddListener(() => Move(1f));
    }

    public void Move(float direction)
    {
        if (bar == null) return;
        float from = _target < 0f ? bar.value : _target;
        _target = Mathf.Clamp01(from + direction * movePre);
    }

    protected override void Update()
    {
        if (bar == null || _target < 0f) return;
        float step = moveSpeed * Time.deltaTime;
        float v = bar.value;
        if (Math.Abs(_target - v) <= step)
        {
            bar.value = _target;
            _target = -1f;
        }
        else bar.value = v + Math.Sign(_target - v) * step;
    }
}
