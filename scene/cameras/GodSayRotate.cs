using Platform;
using Platform.UI;

/// <summary>Turns its UI object about the screen axis by a scroll bar: 0 to <see cref="value"/> degrees.</summary>
public sealed class GodSayRotate : MonoBehaviour
{
    public Platform.UI.Scrollbar? horizontal;
    public float value = 40f;
    public Vector3 v;

    protected override void Update()
    {
        if (horizontal == null) return;
        v.z = value * horizontal.value;
        UIHelper.SetRotation(gameObject, v);
    }
}
