using Platform;
using Platform.UI;

/// <summary>A turnplate item that lights up in the middle: white (or its light object) in the middle, grey (or its grey object) aside, its button live only in the middle.</summary>
public sealed class MyTurnplateItem : TurnItem
{
    public Image? rawImage;
    public GameObject? light;
    public GameObject? gray;
    public Button? controlBtn;
    public bool isActive = true;

    public override void OnAwake() => rawImage ??= GetComponent<Image>();

    public override void OnCenter()
    {
        if (gray == null && rawImage != null) rawImage.color = Color.white;
        light?.SetActive(isActive);
        gray?.SetActive(!isActive);
        if (controlBtn != null)
        {
            Debug.LogError("OnCenter");
            controlBtn.enabled = isActive;
        }
    }

    public override void NotCenter()
    {
        if (gray == null && rawImage != null) rawImage.color = new Color(0.5f, 0.5f, 0.5f, 1f);
        light?.SetActive(!isActive);
        gray?.SetActive(isActive);
        if (controlBtn != null) controlBtn.enabled = !isActive;
    }
}
