using Platform;
using Platform.Rendering;
using Platform.UI;

// Screen metrics, the safe area of the canvas root, the notch edge, and UI that follows a 3D object.
public static partial class UIHelper
{
    public static int GetScreenWidth() => Screen.width;

    public static int GetScreenHeight() => Screen.height;

    /// <summary>The design width (1080 units).</summary>
    public static int GetRelativeScreenWidth() => GameMain.Instance?.realWidth ?? 0;

    /// <summary>The design height that matches the screen's aspect.</summary>
    public static int GetRelativeScreenHeight() => GameMain.Instance?.realHeight ?? 0;

    /// <summary>The canvas root's bottom inset (the y of its lower-left offset); 0 without the canvas root.</summary>
    public static float GetCanvasRootBottom() =>
        FindActivePath(CanvasRootPath)?.transform is RectTransform rt ? rt.offsetMin.y : 0f;

    /// <summary>Gives a panel outside the canvas root the canvas root's offsets, so that it keeps the same safe area.</summary>
    public static void SetOffsetCanvasRoot(GameObject? root)
    {
        if (FindActivePath(CanvasRootPath)?.transform is not RectTransform canvasRoot) return;
        if (No(root) || root!.transform is not RectTransform rt) return;
        rt.offsetMin = canvasRoot.offsetMin;
        rt.offsetMax = canvasRoot.offsetMax;
    }

    private static GameObject? NotchEdge() => FindActivePath(CanvasRootPath)?.transform.Find("IsIphoneX")?.gameObject;

    public static void SetIphoneXEdgeVisible(bool value) => NotchEdge()?.SetActive(value);

    public static void SetIphoneXEdgeCanvasEnable(bool value)
    {
        if (NotchEdge()?.GetComponent<Canvas>() is { } c) c.sortingOrder = value ? 2000 : 0;
    }

    /// <summary>Keeps the element over the world object as the camera sees it; without a camera component on <paramref name="camera"/> the element stays hidden.</summary>
    public static void SetUIWatchWorldObj(GameObject? kObj, GameObject? camera, GameObject? worldObj)
    {
        if (No(kObj) || No(camera) || No(worldObj)) return;
        var follow = kObj!.GetComponent<World2ScreenMoving>() ?? kObj.AddComponent<World2ScreenMoving>();
        if (camera!.GetComponent<Camera>() is { } cam) follow.SetWorldObj(cam, worldObj!.transform);
    }
}
