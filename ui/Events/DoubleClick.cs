using Platform;
using Platform.UI;

/// <summary>Calls back when a click comes less than 0.2 s after the one before.</summary>
public sealed class DoubleClick : MonoBehaviour, IPointerClickHandler
{
    /// <summary>Longest time between the two clicks, in seconds.</summary>
    public const float Interval = 0.2f;

    private float _last = float.NegativeInfinity;

    public Action? onClickEvent;

    public void OnPointerClick(PointerEventData eventData)
    {
        float now = Time.unscaledTime;
        if (now - _last < Interval)
        {
            _last = float.NegativeInfinity;
            onClickEvent?.Invoke();
            return;
        }
        _last = now;
    }
}
