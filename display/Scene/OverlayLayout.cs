using Platform;
using Platform.UI;

namespace Vantor.Display;

/// <summary>What is drawn over the 3D match: a canvas laid out for a 1280 by 720 screen, and its panels and bold labels,
/// placed in pixels from the screen's top left corner.</summary>
public static class OverlayLayout
{
    public static readonly Vector2 Screen = new(1280, 720);

    /// <summary>A canvas of its own, above the 3D scene, that scales with the screen's height.</summary>
    public static GameObject Canvas(string name, int sortingOrder)
    {
        var canvasObject = new GameObject(name, typeof(RectTransform));
        canvasObject.AddComponent<Canvas>().sortingOrder = sortingOrder;
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.referenceResolution = Screen;
        scaler.matchWidthOrHeight = 1f;
        return canvasObject;
    }

    /// <summary>A rectangle at (x, y) from the parent's top left corner, w by h.</summary>
    public static RectTransform Place(Transform parent, string name, float x, float y, float w, float h)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.anchorMin = rt.anchorMax = new Vector2(0, 1);
        rt.pivot = new Vector2(0, 1);
        rt.anchoredPosition = new Vector2(x, -y);
        rt.sizeDelta = new Vector2(w, h);
        return rt;
    }

    /// <summary>A plain panel with rounded corners that takes no clicks.</summary>
    public static GameObject Box(Transform parent, string name, float x, float y, float w, float h, Color c, float radius)
    {
        var image = Place(parent, name, x, y, w, h).gameObject.AddComponent<Image>();
        image.color = c;
        image.cornerRadius = radius;
        image.raycastTarget = false;
        return image.gameObject;
    }

    /// <summary>A bold label without rich text.</summary>
    public static Text Label(Transform parent, string name, float x, float y, float w, float h, string text, Color c, int size, TextAnchor align)
    {
        var t = Place(parent, name, x, y, w, h).gameObject.AddComponent<Text>();
        t.text = text;
        t.color = c;
        t.fontSize = size;
        t.alignment = align;
        t.bold = true;
        t.supportRichText = false;
        return t;
    }
}
