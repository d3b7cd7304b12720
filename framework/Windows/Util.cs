using Platform;
using Platform.UI;

/// <summary>The framework's own window: the confirmation pop-up with a text and two buttons.</summary>
public static class Util
{
    /// <summary>The pop-up's template below "Prefabs/UI/".</summary>
    public const string NormalPopTemplate = "Common/NormalPop/ExitPop";

    /// <summary>Opens the confirmation pop-up: the text, the two buttons' texts and what each button, and the close button, does with the pop-up.</summary>
    /// <remarks><paramref name="bgFucn"/> is not used.</remarks>
    public static void CreateNormalPop(string wndName, string content, string leftText, string rightText,
        CreateWndData.CallbackDelegate? leftFunc, CreateWndData.CallbackDelegate? rightFunc,
        CreateWndData.CallbackDelegate? closeFucn, CreateWndData.CallbackDelegate? bgFucn)
    {
        var data = new CreateWndData
        {
            WndName = wndName,
            Type = WindowType.Window,
            Async = false,
            PrefabName = NormalPopTemplate,
        };
        data.Callback = obj =>
        {
            if (obj is not GameObject pop || pop == null) return;
            Transform t = pop.transform;
            SetText(t.Find("normalpop/content/normal/Scroll View/Viewport/Content/Text"), content);
            Transform? left = t.Find("normalpop/btnGroup/cancleBtn");
            Transform? close = t.Find("normalpop/closeBtn");
            Transform? right = t.Find("normalpop/btnGroup/firmBtn");
            SetText(left?.Find("Text"), leftText);
            SetText(right?.Find("Text"), rightText);
            OnClick(left, () => leftFunc?.Invoke(pop));
            OnClick(close, () => closeFucn?.Invoke(pop));
            OnClick(right, () => rightFunc?.Invoke(pop));
        };
        AppFacade.Instance.SendCommand(NotiConst.CREATE_WINDOW, data);
    }

    private static void SetText(Transform? t, string text)
    {
        if (t != null && t.gameObject.GetComponent<Text>() is { } label) label.text = text;
    }

    private static void OnClick(Transform? t, Action action)
    {
        if (t == null || t.gameObject.GetComponent<Button>() is not { } button) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(action);
    }
}
