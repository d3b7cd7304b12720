using System.Text;
using Platform;
using Platform.UI;

// Text alignment and size, input texts, the chat bar, gzip text, layout groups and elements, rect geometry and scale,
// polygons, sibling order, own sorting canvases, the guide sorting, and objects found by name.
public static partial class UIHelper
{
    // ---- text and input ----

    public static void SetTextAlignment(GameObject? kObj, int type)
    {
        if (No(kObj) || kObj!.GetComponent<Text>() is not { } t) return;
        t.alignment = (TextAnchor)type;
    }

    public static void SetTextFontSize(GameObject? kObj, int size)
    {
        if (No(kObj) || kObj!.GetComponent<Text>() is not { } t) return;
        t.fontSize = size;
    }

    public static void SetInputFieldText(GameObject? kObj, string value)
    {
        if (No(kObj) || kObj!.GetComponent<InputField>() is not { } f) return;
        f.text = value ?? "";
    }

    public static void RegistInputEndCallback(GameObject? kObj, object? kLuaFunc)
    {
        if (No(kObj) || kObj!.GetComponent<InputField>() is not { } field) return;
        var f = kLuaFunc;
        field.onEndEdit.RemoveAllListeners();
        field.onEndEdit.AddListener(text => ScriptCall.Silent(f, text));
    }

    public static void RegistChatBarValueCallBack(GameObject? kObj, object? kLuaFunc)
    {
        if (No(kObj) || kObj!.GetComponent<ChatBarValueCtr>() is not { } c) return;
        c.Callback = kLuaFunc as LuaFunction;
    }

    /// <summary>The text of a Base64 text holding one gzip member (UTF-8); nil for an empty text.</summary>
    /// <remarks>A text that is no Base64, or bytes that are no complete gzip member (its CRC and size checked), fail the call.</remarks>
    public static string? DecompressGZip(string? info)
    {
        if (string.IsNullOrEmpty(info)) return null;
        byte[] packed = Convert.FromBase64String(info);
        return Encoding.UTF8.GetString(NetManager.DecompressGZip(packed));
    }

    // ---- layout ----

    public static void SetLayoutElementMinHeight(GameObject? kObj, float minHeight)
    {
        if (No(kObj) || kObj!.GetComponent<LayoutElement>() is not { } e) return;
        e.minHeight = minHeight;
    }

    public static void SetLayoutPadding(GameObject? kObj, int left, int right, int top, int bottom)
    {
        if (No(kObj) || kObj!.GetComponent<LayoutGroup>() is not { } g) return;
        g.padding = new RectOffset(left, right, top, bottom);
    }

    public static void SetLayoutSpacing(GameObject? kObj, float x, float y)
    {
        if (No(kObj) || kObj!.GetComponent<GridLayoutGroup>() is not { } g) return;
        g.spacing = new Vector2(x, y);
    }

    public static void SetLayoutAlignment(GameObject? obj, int value)
    {
        if (No(obj) || obj!.GetComponent<HorizontalOrVerticalLayoutGroup>() is not { } g) return;
        g.childAlignment = (TextAnchor)value;
    }

    public static void updatePanelLayout(GameObject? kObj)
    {
        if (No(kObj)) return;
        LayoutRebuilder.ForceRebuildLayoutImmediate(NeedRect(kObj));
    }

    public static void UpdateLayoutImmediate(GameObject? kobj)
    {
        if (Rect(kobj) is { } rt) LayoutRebuilder.ForceRebuildLayoutImmediate(rt);
    }

    /// <summary>Switches the layout group off for a frame and on again, then (two frame ends later) sets the scroll position of the bar's view.</summary>
    public static void updatePanelLayoutAndSetBarValue(GameObject? kObj, GameObject? barObj, float value)
    {
        if (No(kObj) || kObj!.GetComponent<LayoutGroup>() is null) return;
        var bar = barObj;
        TweenHelper.Instance.framUpdatLayoutGroupAndDoFunc(kObj, () =>
        {
            if (bar != null) SetScrollViewBarValue(bar, value);
        });
    }

    /// <summary>The content size fitter lays the object out now, and the object is switched off and on so the new size shows at once.</summary>
    public static void SetSizeFitter(GameObject? kObj)
    {
        if (No(kObj) || kObj!.GetComponent<ContentSizeFitter>() is null || kObj.transform is not RectTransform rt) return;
        LayoutRebuilder.ForceRebuildLayoutImmediate(rt);
        kObj.SetActive(false);
        kObj.SetActive(true);
    }

    // ---- rect geometry and scale ----

    public static void ChangeAnchors(GameObject? kObj, float minX, float minY, float maxX, float maxY)
    {
        if (Rect(kObj) is not { } rt) return;
        rt.anchorMax = new Vector2(maxX, maxY);
        rt.anchorMin = new Vector2(minX, minY);
    }

    public static void ChangeOffset(GameObject? kObj, float left, float bottom, float right, float top)
    {
        if (Rect(kObj) is not { } rt) return;
        rt.offsetMin = new Vector2(left, bottom);
        rt.offsetMax = new Vector2(right, top);
    }

    public static float GetObjWidth(GameObject? kObj) => No(kObj) ? 0f : NeedRect(kObj).rect.width;

    public static float GetObjHeight(GameObject? kObj) => No(kObj) ? 0f : NeedRect(kObj).rect.height;

    public static void SetObjHeight(GameObject? kObj, float height)
    {
        if (Rect(kObj) is not { } rt) return;
        rt.sizeDelta = new Vector2(rt.rect.width, height);
    }

    public static void SetObjWidth(GameObject? kObj, float width)
    {
        if (Rect(kObj) is not { } rt) return;
        rt.sizeDelta = new Vector2(width, rt.rect.height);
    }

    /// <summary>Resizes the rectangle around its pivot: the pivot point stays where it was.</summary>
    public static void SetRectTrSize(RectTransform? tr, Vector2 newSize)
    {
        if (tr == null) throw new ArgumentNullException(nameof(tr), "no rectangle to resize");
        var d = newSize - tr.rect.size;
        var p = tr.pivot;
        tr.offsetMin -= new Vector2(d.x * p.x, d.y * p.y);
        tr.offsetMax += new Vector2(d.x * (1f - p.x), d.y * (1f - p.y));
    }

    public static void SetLocalScaleValue(GameObject? kObj, float x, float y, float z)
    {
        if (No(kObj)) return;
        kObj!.transform.localScale = new Vector3(x, y, z);
    }

    public static void SetPolygon4Value(GameObject? kObj, float a, float b, float c, float d)
    {
        if (No(kObj) || kObj!.GetComponent<UIPolygon>() is not { } p) return;
        var v = p.VerticesDistances;
        v[0] = a; v[1] = b; v[2] = c; v[3] = d;
        p.SetVerticesDirty();
    }

    public static void SetPolygonValue(GameObject? kObj, float a, float b, float c, float d, float e)
    {
        if (No(kObj) || kObj!.GetComponent<UIPolygon>() is not { } p) return;
        var v = p.VerticesDistances;
        v[0] = a; v[1] = b; v[2] = c; v[3] = d; v[4] = e;
        p.SetVerticesDirty();
    }

    /// <summary>Six vertex distances, each capped at 1, then the object is switched off and on to redraw.</summary>
    public static void SetPolygon6Value(GameObject? kObj, float a, float b, float c, float d, float e, float f)
    {
        if (No(kObj) || kObj!.GetComponent<UIPolygon>() is not { } p) return;
        var v = p.VerticesDistances;
        v[0] = Math.Min(1f, a); v[1] = Math.Min(1f, b); v[2] = Math.Min(1f, c);
        v[3] = Math.Min(1f, d); v[4] = Math.Min(1f, e); v[5] = Math.Min(1f, f);
        kObj.SetActive(false);
        kObj.SetActive(true);
    }

    // ---- hierarchy and sorting ----

    public static void PutObjIntTail(GameObject? kObj) => Need(kObj).transform.SetAsLastSibling();

    public static void PutObjInHead(GameObject? kObj) => Need(kObj).transform.SetAsFirstSibling();

    public static void PutObjInIndex(GameObject? kObj, int index) => Need(kObj).transform.SetSiblingIndex(index);

    public static void SetActiveAllChildern(GameObject? obj, bool visible)
    {
        if (No(obj)) return;
        var t = obj!.transform;
        for (int i = 0; i < t.childCount; i++) t.GetChild(i).gameObject.SetActive(visible);
    }

    /// <summary>Gives the object its own sorting: a canvas (with a ray caster when the canvas is new) that overrides the sorting at the order.</summary>
    public static void SetCanvas(GameObject? obj, int sort)
    {
        if (No(obj)) return;
        var canvas = obj!.GetComponent<Canvas>();
        if (canvas == null)
        {
            canvas = obj.AddComponent<Canvas>();
            obj.AddComponent<GraphicRaycaster>();
        }
        canvas.overrideSorting = true;
        canvas.sortingOrder = sort;
    }

    /// <summary>Removes the object's ray caster, then its canvas, at once (so that a canvas added right after is a new one).</summary>
    public static void RemoveCanvas(GameObject? obj)
    {
        if (No(obj)) return;
        if (obj!.GetComponent<GraphicRaycaster>() is { } r) EngineObject.DestroyImmediate(r);
        if (obj.GetComponent<Canvas>() is { } c) EngineObject.DestroyImmediate(c);
    }

    public static void AddGuideSorting(GameObject? obj)
    {
        if (No(obj) || obj!.GetComponent<GuideSorting>() != null) return;
        obj.AddComponent<GuideSorting>();
    }

    public static void SetGuideSorting(GameObject? obj, int sort)
    {
        if (No(obj) || obj!.GetComponent<GuideSorting>() is not { } g) return;
        g.SetSort(sort);
    }

    public static void RemoveGuideSorting(GameObject? obj)
    {
        if (No(obj) || obj!.GetComponent<GuideSorting>() is not { } g) return;
        g.Delete();
        EngineObject.DestroyImmediate(g);
    }

    // ---- scene objects by name and version ----

    public static GameObject? GetFullRemind() => GameObject.Find("FullRemind");

    public static GameObject? GetPerspectiveUIAttach() => GameObject.Find("UIRoot_Perspective/UIAttach");

    public static string GetVersionString() =>
        AppFacade.Instance.ResMgr is ResourceManager res ? res.GetVersionString() : "No Version Info";
}
