using Platform;
using Platform.UI;

// Buttons, toggles, input fields, dropdowns, transforms and canvas groups, and the pointer, drag and drop events.
public static partial class UIHelper
{
    // ---- buttons ----

    public static void RemoveButtonClickEvent(GameObject? kObj)
    {
        if (No(kObj)) return;
        kObj!.GetComponent<Button>()?.onClick.RemoveAllListeners();
    }

    public static void SetButtonInteractable(GameObject? kObj, bool interactable)
    {
        if (No(kObj) || kObj!.GetComponent<Button>() is not { } b) return;
        b.interactable = interactable;
    }

    public static void SetButtonAble(GameObject? kObj, bool able)
    {
        if (No(kObj) || kObj!.GetComponent<Button>() is not { } b) return;
        b.enabled = able;
    }

    /// <summary>Gives the object the click sound of the audio id (nothing for 0).</summary>
    public static void AddButtonClickEvent(GameObject? kObj, int audioClip)
    {
        if (audioClip == 0) return;
        var go = Need(kObj);
        var c = go.GetComponent<ButtonAudioComponent>() ?? go.AddComponent<ButtonAudioComponent>();
        c.m_AudioID = audioClip;
    }

    /// <summary>On each click (unless two or more fingers are down) calls the function with the button's object; replaces every earlier listener.</summary>
    public static void SetButtonClickEvent(GameObject? kObj, object? kLuaFunc)
    {
        if (No(kObj) || kObj!.GetComponent<Button>() is not { } b) return;
        var obj = kObj;
        var f = kLuaFunc;
        b.onClick.RemoveAllListeners();
        b.onClick.AddListener(() =>
        {
            if (Input.touchCount > 1) return;
            ScriptCall.Silent(f, obj);
        });
    }

    /// <summary>As <see cref="SetButtonClickEvent"/> with "OnClick", and the press, release and held events of the press extension with "OnPress", "OnRelease", "OnHeld".</summary>
    public static void SetButtonClickExtensionEvent(GameObject? kObj, object? kLuaFunc)
    {
        if (No(kObj) || kObj!.GetComponent<Button>() is not { } b) return;
        var obj = kObj;
        var f = kLuaFunc;
        b.onClick.RemoveAllListeners();
        b.onClick.AddListener(() =>
        {
            if (Input.touchCount > 1) return;
            ScriptCall.Silent(f, obj, "OnClick");
        });
        if (obj.GetComponent<ButtonPressEvents>() is not { } ext) return;
        ext.OnPress.RemoveAllListeners();
        ext.OnRelease.RemoveAllListeners();
        ext.OnHeld.RemoveAllListeners();
        ext.OnPress.AddListener(_ => ScriptCall.Silent(f, obj, "OnPress"));
        ext.OnRelease.AddListener(_ => ScriptCall.Silent(f, obj, "OnRelease"));
        ext.OnHeld.AddListener(_ => ScriptCall.Silent(f, obj, "OnHeld"));
    }

    /// <summary>Runs the button's click as if it had been clicked.</summary>
    public static void SetButtonClicked(GameObject? kObj)
    {
        if (No(kObj) || kObj!.GetComponent<Button>() is not { } b) return;
        b.onClick.Invoke();
    }

    // ---- toggles ----

    /// <summary>Calls the function with (the new value, the toggle's object) on each change; replaces every earlier listener.</summary>
    public static void SetToggleEvent(GameObject? kObj, object? kLuaFunc)
    {
        if (No(kObj) || kObj!.GetComponent<Toggle>() is not { } t) return;
        var obj = kObj;
        var f = kLuaFunc;
        t.onValueChanged.RemoveAllListeners();
        t.onValueChanged.AddListener(v => ScriptCall.Silent(f, v, obj));
    }

    public static bool GetToggleIsOn(GameObject? kObj) => NeedComponent<Toggle>(Need(kObj)).isOn;

    public static void SetToggleIsOn(GameObject? kObj, bool isOn)
    {
        if (No(kObj) || kObj!.GetComponent<Toggle>() is not { } t) return;
        t.isOn = isOn;
        t.enabled = false;
        t.enabled = true;
    }

    public static void SetToggleEnabled(GameObject? kObj, bool enabled)
    {
        if (No(kObj) || kObj!.GetComponent<Toggle>() is not { } t) return;
        t.isOn = enabled;
        t.enabled = enabled;
    }

    public static void SetToggleEnabled2(GameObject? kObj, bool enabled)
    {
        if (No(kObj) || kObj!.GetComponent<Toggle>() is not { } t) return;
        t.enabled = enabled;
    }

    public static void SetToggleInteractable(GameObject? kObj, bool interactable)
    {
        if (No(kObj) || kObj!.GetComponent<Toggle>() is not { } t) return;
        t.interactable = interactable;
    }

    public static void SetToggleGroup(GameObject? kObj, GameObject? gObj)
    {
        if (No(kObj) || No(gObj)) return;
        if (kObj!.GetComponent<Toggle>() is { } t && gObj!.GetComponent<ToggleGroup>() is { } g) t.group = g;
    }

    // ---- input fields ----

    /// <summary>When editing ends, the field shows its text with no-break spaces and the function gets the text as typed; replaces every earlier end-of-edit listener.</summary>
    public static void SetInputEvent(GameObject? kObj, object? kLuaFunc)
    {
        if (No(kObj) || kObj!.GetComponent<InputField>() is not { } field) return;
        var f = kLuaFunc;
        field.onEndEdit.RemoveAllListeners();
        field.onEndEdit.AddListener(text =>
        {
            field.text = text.Replace(" ", no_breaking_space);
            ScriptCall.Silent(f, text);
        });
    }

    /// <summary>Adds an end-of-edit listener that calls the function with the text.</summary>
    public static void RegisterInputFieldEndEditEvent(GameObject? kObj, object? kLuaFunc)
    {
        if (No(kObj) || kObj!.GetComponent<InputField>() is not { } field) return;
        var f = kLuaFunc;
        field.onEndEdit.AddListener(text => ScriptCall.Silent(f, text));
    }

    // ---- dropdowns ----

    /// <summary>Adds a change listener that calls the function with (index, the option's text).</summary>
    public static void AddDropdownEvent(GameObject? kObj, object? kLuaFunc)
    {
        if (No(kObj) || kObj!.GetComponent<Dropdown>() is not { } dd) return;
        var f = kLuaFunc;
        dd.onValueChanged.AddListener(i => ScriptCall.Silent(f, i, i >= 0 && i < dd.options.Count ? dd.options[i].text : null));
    }

    /// <summary>Appends an option; when its text equals <paramref name="textDst"/> it becomes the chosen one.</summary>
    public static void AddDropdownOption(GameObject? kObj, string text, string textDst)
    {
        if (No(kObj) || kObj!.GetComponent<Dropdown>() is not { } dd) return;
        dd.options.Add(new Dropdown.OptionData(text ?? ""));
        if (string.Equals(text, textDst, StringComparison.Ordinal)) dd.value = dd.options.Count - 1;
        else dd.RefreshShownValue();
    }

    public static void ClearDropdownOption(GameObject? kObj)
    {
        if (No(kObj) || kObj!.GetComponent<Dropdown>() is not { } dd) return;
        dd.Hide();
        dd.ClearOptions();
        if (kObj.transform.Find("Dropdown List/Viewport/Content") is { } content)
            for (int i = content.childCount - 1; i >= 0; i--) EngineObject.Destroy(content.GetChild(i).gameObject);
    }

    public static void RemoveDropdownOption(GameObject? kObj, int index)
    {
        if (No(kObj) || kObj!.GetComponent<Dropdown>() is not { } dd) return;
        if (index < dd.options.Count) dd.options.RemoveAt(index);
    }

    public static void UpdateDropdownText(GameObject? kObj, int index, string text)
    {
        if (No(kObj) || kObj!.GetComponent<Dropdown>() is not { } dd) return;
        if (index < dd.options.Count)
        {
            dd.options[index].text = text ?? "";
            dd.RefreshShownValue();
        }
        else AddDropdownOption(kObj, text, " ");
    }

    public static void SetDropdownValue(GameObject? kObj, int index)
    {
        if (No(kObj) || kObj!.GetComponent<Dropdown>() is not { } dd) return;
        dd.value = index;
    }

    public static void HideDropdown(GameObject? kObj)
    {
        if (No(kObj) || kObj!.GetComponent<Dropdown>() is not { } dd) return;
        dd.Hide();
    }

    /// <summary>Fills the click slot of the client's custom dropdown: after it opened its list, the function gets (the dropdown's object, the event data); a miss logs "Call Click Event Failed".</summary>
    public static void RegisterDropdownClickEvent(GameObject? obj, object? kLuaFunc)
    {
        if (Need(obj, nameof(obj)).GetComponent<CustomDropdown>() is not { } dd) return;
        var f = kLuaFunc;
        dd.onClick = (go, d) => ScriptCall.Logged(f, "Call Click Event Failed", go, d);
    }

    // ---- transforms, parents and canvas groups ----

    /// <summary>Puts the object's UI rectangle under the parent, keeping its world position.</summary>
    public static void SetParent(GameObject? obj, GameObject? parent)
    {
        if (No(obj) || No(parent)) return;
        var rt = obj!.transform as RectTransform ?? throw new InvalidOperationException($"'{obj.name}' has no UI rectangle");
        rt.SetParent(parent!.transform, true);
    }

    public static void SetTransformParent(GameObject? obj, GameObject? parent)
    {
        if (No(obj) || No(parent)) return;
        obj!.transform.SetParent(parent!.transform, true);
    }

    /// <summary>Copies the placement of a rectangle onto the object's rectangle.</summary>
    public static void SetTransform(GameObject? kObj, RectTransform? transform)
    {
        if (No(kObj)) return;
        if (transform == null) throw new ArgumentNullException(nameof(transform), "no rectangle to copy from");
        var to = kObj!.transform as RectTransform ?? throw new InvalidOperationException($"'{kObj.name}' has no UI rectangle");
        var localPosition = transform.localPosition;
        var localRotation = transform.localRotation;
        var localScale = transform.localScale;
        var anchored = transform.anchoredPosition;
        var anchored3D = transform.anchoredPosition3D;
        var offsetMax = transform.offsetMax;
        var offsetMin = transform.offsetMin;
        to.localPosition = localPosition;
        to.localRotation = localRotation;
        to.localScale = localScale;
        to.anchoredPosition = anchored;
        to.anchoredPosition3D = anchored3D;
        to.offsetMin = offsetMin;
        to.offsetMax = offsetMax;
    }

    public static void SetLocalPosition(GameObject? kObj, Vector3 pos)
    {
        if (No(kObj)) return;
        kObj!.transform.localPosition = pos;
    }

    public static void SetRotation(GameObject? kObj, Vector3 rotation)
    {
        if (No(kObj)) return;
        kObj!.transform.localRotation = Quaternion.Euler(rotation);
    }

    public static void RemoveCanvasGroup(GameObject? obj)
    {
        if (Need(obj, nameof(obj)).GetComponent<CanvasGroup>() is { } g) EngineObject.Destroy(g);
    }

    public static void SetCanvasGroupAlpha(GameObject? obj, float value)
    {
        var go = Need(obj, nameof(obj));
        (go.GetComponent<CanvasGroup>() ?? go.AddComponent<CanvasGroup>()).alpha = value;
    }

    // ---- pointer events ----

    /// <summary>Click of the click listener (dropped while two or more fingers are down): (sender, event data); a miss logs "Call Click Event Failed".</summary>
    public static void RegisterClickEvent(GameObject? obj, object? kLuaFunc)
    {
        var f = kLuaFunc;
        EventTriggerListener.Get(Need(obj, nameof(obj))).onClick = (go, d) => ScriptCall.Logged(f, "Call Click Event Failed", go, d);
    }

    public static void RegisterPressedDownEvent(GameObject? obj, object? kLuaFunc)
    {
        var f = kLuaFunc;
        EventTriggerListener.Get(Need(obj, nameof(obj))).onDown = (go, d) => ScriptCall.Logged(f, "Call PressedDown Event Failed", go, d);
    }

    public static void RegisterPressedUpEvent(GameObject? obj, object? kLuaFunc)
    {
        var f = kLuaFunc;
        EventTriggerListener.Get(Need(obj, nameof(obj))).onUp = (go, d) => ScriptCall.Logged(f, "Call PressedUp Event Failed", go, d);
    }

    /// <summary>Drag begins: the object lets the pointer through (so the drop target below is found), then the function runs.</summary>
    public static void RegisterBeginDragEvent(GameObject? obj, object? kLuaFunc)
    {
        var o = Need(obj, nameof(obj));
        var f = kLuaFunc;
        DragEventListener.Get(o).onBeginDrag = (go, d) =>
        {
            (o.GetComponent<CanvasGroup>() ?? o.AddComponent<CanvasGroup>()).blocksRaycasts = false;
            ScriptCall.Logged(f, "Call Begin Drag Failed", go, d);
        };
    }

    /// <summary>Drag moves: the object's pivot follows the pointer, then the function runs.</summary>
    public static void RegisterDragEvent(GameObject? obj, object? kLuaFunc)
    {
        var f = kLuaFunc;
        DragEventListener.Get(Need(obj, nameof(obj))).onDrag = (go, d) =>
        {
            if (go.transform is RectTransform rt && RectTransformUtility.ScreenPointToWorldPointInRectangle(rt, d.position, d.pressEventCamera, out var world))
                rt.position = world;
            ScriptCall.Logged(f, "Call Drag Failed", go, d);
        };
    }

    /// <summary>Drag ends: the object's canvas group goes, then the function runs.</summary>
    public static void RegisterEndDragEvent(GameObject? obj, object? kLuaFunc)
    {
        var o = Need(obj, nameof(obj));
        var f = kLuaFunc;
        DragEventListener.Get(o).onEndDrag = (go, d) =>
        {
            if (o.GetComponent<CanvasGroup>() is { } g) EngineObject.Destroy(g);
            ScriptCall.Logged(f, "Call End Drag Failed", go, d);
        };
    }

    public static void RegisterNotDragEvent(GameObject? obj, object? kLuaFunc)
    {
        var f = kLuaFunc;
        DragEventListener.Get(Need(obj, nameof(obj))).onNotDrag = (go, d, canClick) => ScriptCall.Logged(f, "Call End Drag Failed", go, d, canClick);
    }

    /// <summary>A drop on the target: (target, dragged object or nil, event data, the dragged object's drop function or nil).</summary>
    public static void RegisterDropEvent(GameObject? obj, object? kLuaFunc)
    {
        var f = kLuaFunc;
        DragEventListener.Get(Need(obj, nameof(obj))).onDrop = (go, d) =>
        {
            var dragged = d.pointerDrag;
            object? drop = null;
            if (dragged != null && dragged.GetComponent<UICallback>() is { } cb) drop = cb.DropCallback;
            ScriptCall.Logged(f, "Call Drop Failed", go, dragged, d, drop);
        };
    }

    public static void RegisterEnterPreviewEvent(GameObject? obj, object? kLuaFunc)
    {
        if (No(obj)) return;
        var f = kLuaFunc;
        var p = obj!.GetComponent<DragPreviewListener>() ?? obj.AddComponent<DragPreviewListener>();
        p.onEnterPreview = (go, d) => ScriptCall.Logged(f, "Call End Drag Failed", go, d);
    }

    public static void RegisterLeavePreviewEvent(GameObject? obj, object? kLuaFunc)
    {
        if (No(obj) || obj!.GetComponent<DragPreviewListener>() is not { } p) return;
        var f = kLuaFunc;
        p.onLeavePreview = (go, d) => ScriptCall.Logged(f, "Call End Drag Failed", go, d);
    }

    private static PointClickEvent PointClick(GameObject? kObj)
    {
        var go = Need(kObj);
        return go.GetComponent<PointClickEvent>() ?? go.AddComponent<PointClickEvent>();
    }

    public static void RegisterPointClickPressEvent(GameObject? kObj, object? LuaFunc)
    {
        var f = LuaFunc;
        PointClick(kObj).onPress = () => ScriptCall.Silent(f);
    }

    public static void RegisterPointClickUpEvent(GameObject? kObj, object? LuaFunc)
    {
        var f = LuaFunc;
        PointClick(kObj).onUp = () => ScriptCall.Silent(f);
    }

    public static void RegisterPointClickDragEndEvent(GameObject? kObj, object? endLuaFunc)
    {
        var f = endLuaFunc;
        PointClick(kObj).onEndDragEvent = () => ScriptCall.Silent(f);
    }

    public static void RegisterPointClickEvent(GameObject? kObj, object? LuaFunc)
    {
        var f = LuaFunc;
        PointClick(kObj).onClick = () => ScriptCall.Silent(f);
    }

    // ---- drag and drop management ----

    public static void SetDragPreviewListenerCode(GameObject? obj, int code)
    {
        if (No(obj) || obj!.GetComponent<DragPreviewListener>() is not { } p) return;
        p.Code = code;
    }

    /// <summary>Empties the begin, drag, end and drop slots; the not-drag slot keeps its function.</summary>
    public static void RemoveAllDragEvent(GameObject? obj) => DragEventListener.Get(Need(obj, nameof(obj))).ClearDelegate();

    public static void RevertAllDragEvent(GameObject? obj) => DragEventListener.Get(Need(obj, nameof(obj))).RevertDelegate();

    public static void SetDragEventEnable(GameObject? obj, bool value) => DragEventListener.Get(Need(obj, nameof(obj))).SetEnAble(value);

    /// <summary>Stores the function the object hands to the target it is dropped on (any value but a function clears it).</summary>
    public static void RegisterDropCallback(GameObject? obj, object? luaFunc)
    {
        if (No(obj)) return;
        var cb = obj!.GetComponent<UICallback>() ?? obj.AddComponent<UICallback>();
        cb.DropCallback = luaFunc as LuaFunction;
    }

    public static void UnRegisterDropCallback(GameObject? obj)
    {
        if (No(obj) || obj!.GetComponent<UICallback>() is not { } cb) return;
        cb.DropCallback = null;
    }
}
