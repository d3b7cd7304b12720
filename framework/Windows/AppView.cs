using System.Diagnostics;
using System.Globalization;
using Platform;

/// <summary>The window view on the persistent object: creates and destroys the windows, pop-ups and loading screens that the window messages ask for.</summary>
/// <remarks>
/// Ordinary windows go under the UI attach root "UIRoot/CanvasRoot/UIAttach" (or its perspective twin
/// "UIRoot_Perspective/UIAttach"), loading windows under the canvas root itself, so that they survive the
/// clearing of the attach root at a change of scene.
/// </remarks>
public class AppView : View
{
    /// <summary>The UI canvas root.</summary>
    public Transform? CanvasRooot;

    /// <summary>The UI attach root, where ordinary windows go.</summary>
    public Transform? UIAttach;

    /// <summary>The perspective UI attach root.</summary>
    public Transform? UIAttach_Perspective;

    protected override void Awake()
    {
        m_kMsgList = new List<string>
        {
            NotiConst.REMOVE_UIATTACH, NotiConst.CREATE_WINDOW, NotiConst.DESTROY_WINDOW, NotiConst.GET_WINDOW_PREFAB, NotiConst.CREATE_ROOT_WINDOW,
        };
        RemoveMessages(this, m_kMsgList);
        RegisterMessages(this, m_kMsgList);
        Transform? main = GameObject.FindWithTag("GameMain")?.transform;
        CanvasRooot = main?.Find("UIRoot/CanvasRoot");
        UIAttach = main?.Find("UIRoot/CanvasRoot/UIAttach");
        UIAttach_Perspective = main?.Find("UIRoot_Perspective/UIAttach");
    }

    protected override void OnDestroy()
    {
        if (m_kMsgList != null) RemoveMessages(this, m_kMsgList);
    }

    public override void OnMessage(IMessage message)
    {
        switch (message.Name)
        {
            case NotiConst.CREATE_WINDOW when message.Body is CreateWndData data: CreateWindow(data); break;
            case NotiConst.CREATE_ROOT_WINDOW when message.Body is CreateWndData data: CreateLoadingWindow(data); break;
            case NotiConst.GET_WINDOW_PREFAB when message.Body is CreateWndData data: GetWindowPrefab(data); break;
            case NotiConst.DESTROY_WINDOW when message.Body is DestroyWndData data: DestroyWindow(data); break;
            case NotiConst.REMOVE_UIATTACH: RemoveUIAttach(); break;
        }
    }

    private static GameObject? Obj(Transform? t) => t != null ? t.gameObject : null;

    private void CreateWindow(CreateWndData data)
    {
        if (data.Parent == null) data.Parent = Obj(data.CreateInPerspectiveRoot ? UIAttach_Perspective : UIAttach);
        if (data.Async)
        {
            StartCoroutine(data.CreateObjectAsync(data.Process));
            return;
        }
        var watch = Stopwatch.StartNew();
        GameObject? go = data.CreateObject();
        if (go != null) data.Process(go);
        else Platform.Debug.LogError("cannot create " + data.PrefabName);
        float seconds = (float)watch.Elapsed.TotalSeconds;
        if (data.PrefabName.EndsWith("View", StringComparison.Ordinal) || data.PrefabName.EndsWith("Pop", StringComparison.Ordinal))
            FPS.viewMsg = "创建" + data.PrefabName + "耗时：" + seconds.ToString(CultureInfo.InvariantCulture);
    }

    private void CreateLoadingWindow(CreateWndData data)
    {
        data.Parent = Obj(CanvasRooot);
        data.Process(data.CreateObject());
    }

    private void GetWindowPrefab(CreateWndData data)
    {
        if (data.Parent == null) data.Parent = Obj(UIAttach);
        GameObject? go = data.GetPrefab(data.PrefabName);
        if (go != null) data.Process(go);
    }

    private static void DestroyWindow(DestroyWndData data)
    {
        GameObject? go = data.Object;
        if (go == null) return;
        bool attached = go.transform.parent != null && go.transform.parent.name == "UIAttach";
        EngineObject.Destroy(go);
        data.Object = null;
        if (attached) AppFacade.Instance.SendCommand(NotiConst.RESORTING_UI, null);
    }

    private void RemoveUIAttach()
    {
        if (UIAttach == null) return;
        for (int i = UIAttach.childCount - 1; i >= 0; i--) EngineObject.Destroy(UIAttach.GetChild(i).gameObject);
    }
}
