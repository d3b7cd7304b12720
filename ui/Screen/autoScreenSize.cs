using Platform;

/// <summary>Scales the drag speed of the scroll widgets it lists to the UI's width (1080 units is 1), once, on its first frame.</summary>
public sealed class autoScreenSize : MonoBehaviour
{
    public RectTransform? uiRoot;
    public float orgWidthSize = 1080f;
    public float fitCout;

    public List<ScrollViewControl> svcList = new();
    public List<TurnItemEvent> tieList = new();
    public List<NestScrollControler> nscList = new();

    protected override void Start()
    {
        uiRoot = GameObject.Find("UIRoot")?.transform as RectTransform;
        if (uiRoot == null) return;
        fitCout = uiRoot.rect.width / orgWidthSize;
        foreach (var c in svcList) if (c != null) c.MoveMul = fitCout;
        foreach (var c in tieList) if (c != null) c.MoveMul = fitCout;
        foreach (var c in nscList) if (c != null) c.MoveMul = fitCout;
    }
}
