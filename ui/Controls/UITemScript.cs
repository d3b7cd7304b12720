using Platform;
using Platform.UI;

/// <summary>A button that turns a camera back to the rotation it had when the screen started.</summary>
public sealed class UITemScript : MonoBehaviour
{
    public Button? buttonCamerReset;
    public GameObject? camerGo;
    public Quaternion camerRota;

    protected override void Start()
    {
        if (camerGo != null) camerRota = camerGo.transform.rotation;
        buttonCamerReset?.onClick.AddListener(ButtonCamerReset);
    }

    public void ButtonCamerReset()
    {
        if (camerGo != null) camerGo.transform.rotation = camerRota;
    }
}
