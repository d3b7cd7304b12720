using Platform;
using Platform.UI;

/// <summary>A press effect: while a pointer is down the element moves to, or scales to, its pressed value.</summary>
public sealed class ClickAnimation : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    public enum AnimType
    {
        LOCALPOSITION = 0,
        SCALE = 1,
    }

    public AnimType animType;
    public Vector3 targetValue;
    public Vector3 oldValue;

    protected override void Start() => oldValue = animType == AnimType.SCALE ? transform.localScale : transform.localPosition;

    public void OnPointerDown(PointerEventData eventData) => Apply(targetValue);

    public void OnPointerUp(PointerEventData eventData) => Apply(oldValue);

    private void Apply(Vector3 v)
    {
        if (animType == AnimType.LOCALPOSITION) transform.localPosition = v;
        else if (animType == AnimType.SCALE) transform.localScale = v;
    }
}
