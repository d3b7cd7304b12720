using System.Globalization;
using System.Text;
using Platform;
using Platform.UI;

/// <summary>The helper operations the scripts call: objects and hierarchy, transforms, UI rectangles, texts, messages and the script host.</summary>
/// <remarks>
/// "No object" means null or destroyed. Where an operation needs something that is missing, it throws,
/// which the binding layer turns into an error of the script call; elsewhere it falls back quietly.
/// </remarks>
public static class LuaHelper
{
    // ---- script host, types and messages -----------------------------------------------

    /// <summary>Releases idle memory through the start-up object (caches, unused assets, a full script collection).</summary>
    public static void ReleaseMemory()
    {
        LuaHelperServices.ReleaseMemory?.Invoke();
    }

    /// <summary>The type of the client's own code with that full name, or null.</summary>
    public static Type? GetType(string classname)
    {
        if (string.IsNullOrEmpty(classname)) return null;
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (asm.IsDynamic) continue;
            string? n = asm.GetName().Name;
            // The client's own code: not the runtime's nor a library's.
            if (n == null || n.StartsWith("System", StringComparison.Ordinal) || n.StartsWith("Microsoft", StringComparison.Ordinal)
                || n == "netstandard" || n == "mscorlib" || n.StartsWith("Google", StringComparison.Ordinal)) continue;
            Type? t = asm.GetType(classname, false);
            if (t != null) return t;
        }
        return null;
    }

    /// <summary>The text of a script file found in the binding layer's search folders (not the resource layer); null when none.</summary>
    public static string? LoadAsString(string strFileName)
    {
        LuaState? state = LuaManager.Instance?.LuaState;
        if (state == null || string.IsNullOrEmpty(strFileName)) return null;
        foreach (string dir in state.SearchPaths)
        {
            string root = Path.GetFullPath(dir);
            foreach (string candidate in new[] { strFileName, strFileName + ".lua" })
            {
                string full = Path.Combine(root, candidate);
                // Only files inside the search folders, where they really lead: a name or a link may not climb out of them.
                if (!RealPath.IsInside(full, new[] { root })) continue;
                if (File.Exists(full)) return File.ReadAllText(full);
            }
        }
        return null;
    }

    /// <summary>Runs a script file through the Lua host; returns the first value it returns, or nil.</summary>
    public static object? DoFile(string strFileName)
    {
        LuaManager host = LuaManager.Instance ?? AppFacade.Instance.LuaMgr as LuaManager
            ?? throw new InvalidOperationException("no Lua host");
        object?[] r = host.DoFile(strFileName);
        return r.Length > 0 ? r[0] : null;
    }

    /// <summary>Sends the message named by the table's "Name" with its "Body" through the command bus; nothing without a name.</summary>
    public static void SendMessageCommand(LuaTable? table)
    {
        if (!TryName(table, out string name)) return;
        LuaHelperServices.SendCommand?.Invoke(name, table!["Body"]);
    }

    /// <summary>Sends the message named by the table's "Name" with the window data as body (window creation).</summary>
    public static void SendCreateWndDataMessageCommand(LuaTable? table, object? data)
    {
        if (TryName(table, out string name)) LuaHelperServices.SendCommand?.Invoke(name, data);
    }

    /// <summary>Sends the message named by the table's "Name" with the window data as body (window removal).</summary>
    public static void SendDestroyWndDataMessageCommand(LuaTable? table, object? data)
    {
        if (TryName(table, out string name)) LuaHelperServices.SendCommand?.Invoke(name, data);
    }

    static bool TryName(LuaTable? table, out string name)
    {
        name = "";
        object? n = table?["Name"];
        if (n == null) return false;
        name = n is double d ? LuaNumberText(d) : n.ToString() ?? "";
        return true;
    }

    /// <summary>A number as the scripts print it: 5 and not 5.0.</summary>
    internal static string LuaNumberText(double d) =>
        d == Math.Floor(d) && Math.Abs(d) < 1e15 ? ((long)d).ToString(CultureInfo.InvariantCulture) : d.ToString("R", CultureInfo.InvariantCulture);

    // ---- resources -----------------------------------------------------------------------

    /// <summary>The built-in text resource "Tables/Common/" + fileName; "" when there is none.</summary>
    public static string LoadLocalTable(string fileName) =>
        LuaHelperServices.LoadBuiltinText?.Invoke("Tables/Common/" + fileName) ?? "";

    /// <summary>A table text through the resource layer; "" when the resource manager is missing.</summary>
    public static string LoadText(string strPath) => LuaHelperServices.LoadTableText?.Invoke(strPath) ?? "";

    static ResourceManager? Res => AppFacade.Instance.ResMgr as ResourceManager;

    const string CloneSuffix = "(Clone)";

    /// <summary>A copy of the object template under kParent at local (0, 0, 0), named without "(Clone)"; null for an empty name or a template that cannot be loaded.</summary>
    public static GameObject? LoadPrefab(string strPrefab, GameObject? kParent)
    {
        if (string.IsNullOrEmpty(strPrefab)) return null;
        if (No(kParent)) throw new ArgumentNullException(nameof(kParent), "the parent object is missing or destroyed");
        if (Res?.Load(strPrefab, false) is not ObjectTemplate template) return null;
        GameObject? go = TemplateCopies.Instantiate(template, null);
        if (go == null) return null;
        go.transform.SetParent(kParent!.transform, false);
        go.transform.localPosition = Vector3.zero;
        go.name = go.name.Replace(CloneSuffix, "");
        return go;
    }

    /// <summary>Loads everything in the folder of "Prefabs/UI/" + mPrefabName.</summary>
    public static void LoadAllSyncPrefabs(string mPrefabName) => Res?.LoadAll(PrefabFolder(mPrefabName));

    /// <summary>Starts loading everything in the folder of "Prefabs/UI/" + mPrefabName, without callback.</summary>
    public static void LoadAllAsyncPrefabs(string mPrefabName) => Res?.LoadAllAsync(PrefabFolder(mPrefabName), null);

    static string PrefabFolder(string name)
    {
        string path = ("Prefabs/UI/" + name).Replace('\\', '/');
        return path[..path.LastIndexOf('/')];
    }

    /// <summary>A copy of kObj (an object template, or a live object with its tree) under Parent at local (0, 0, 0) and scale (1, 1, 1); null, with a console error, when either is missing.</summary>
    public static GameObject? CreatClone(object? kObj, GameObject? Parent)
    {
        GameObject? go = CloneUnder(kObj, Parent);
        if (go == null) return null;
        go.transform.localPosition = Vector3.zero;
        go.transform.localScale = Vector3.one;
        return go;
    }

    /// <summary>As <see cref="CreatClone"/>, keeping kObj's local rotation and its local x and y scale (z becomes 1).</summary>
    public static GameObject? CreatCloneSaveScale(object? kObj, GameObject? Parent)
    {
        GameObject? go = CloneUnder(kObj, Parent, out Quaternion rotation, out Vector3 scale);
        if (go == null) return null;
        go.transform.localPosition = Vector3.zero;
        go.transform.localRotation = rotation;
        go.transform.localScale = new Vector3(scale.x, scale.y, 1f);
        return go;
    }

    static GameObject? CloneUnder(object? kObj, GameObject? parent) => CloneUnder(kObj, parent, out _, out _);

    static GameObject? CloneUnder(object? kObj, GameObject? parent, out Quaternion rotation, out Vector3 scale)
    {
        rotation = Quaternion.identity;
        scale = Vector3.one;
        if (kObj == null || (kObj is EngineObject eo && !EngineObject.Alive(eo)))
        {
            Debug.LogError("kObj is Null!");
            return null;
        }
        if (No(parent))
        {
            Debug.LogError("Parent is Null!");
            return null;
        }
        GameObject? go;
        switch (kObj)
        {
            case ObjectTemplate template:
                go = TemplateCopies.Instantiate(template, null);
                if (go == null) return null;
                rotation = go.transform.localRotation;
                scale = go.transform.localScale;
                break;
            case GameObject or Component:
                var original = kObj is Component c ? c.gameObject : (GameObject)kObj;
                go = EngineObject.Instantiate(original);
                rotation = original.transform.localRotation;
                scale = original.transform.localScale;
                break;
            default:
                Debug.LogError("cannot copy " + kObj + ": only objects and object templates can be copied");
                return null;
        }
        go.transform.SetParent(parent!.transform, true);
        return go;
    }

    // ---- objects and hierarchy -------------------------------------------------------------

    static bool No(EngineObject? o) => !EngineObject.Alive(o);

    /// <summary>An active object by name or path; null when none.</summary>
    public static GameObject? Find(string strName) => GameObject.Find(strName);

    /// <summary>The object at the path below kObj; null for no object or no such child.</summary>
    public static GameObject? FindChild(GameObject? kObj, string strName)
    {
        if (No(kObj) || strName == null) return null;
        return kObj!.transform.Find(strName)?.gameObject;
    }

    /// <summary>The first object with that exact name from obj itself up through its parents; null when none.</summary>
    public static GameObject? FindParent(GameObject? obj, string name)
    {
        if (No(obj)) return null;
        for (Transform? t = obj!.transform; t != null; t = t.parent)
            if (t.gameObject.name == name) return t.gameObject;
        return null;
    }

    /// <summary>The number of direct children; 0 for no object.</summary>
    public static int GetChildCount(GameObject? kObj) => No(kObj) ? 0 : kObj!.transform.childCount;

    /// <summary>The child at the index; null for no object or an index outside 0..count-1.</summary>
    public static GameObject? GetChild(GameObject? kObj, int iChildId)
    {
        if (No(kObj)) return null;
        Transform t = kObj!.transform;
        if (iChildId < 0 || iChildId >= t.childCount) return null;
        return t.GetChild(iChildId).gameObject;
    }

    /// <summary>The name of the child at the index; null as for <see cref="GetChild"/>.</summary>
    public static string? GetChildName(GameObject? kObj, int iChildId) => GetChild(kObj, iChildId)?.name;

    /// <summary>Destroys the object at the end of the frame; nothing for no object.</summary>
    public static void DestroyGameObject(GameObject? kObj)
    {
        if (!No(kObj)) EngineObject.Destroy(kObj);
    }

    /// <summary>Destroys every direct child; nothing for no object.</summary>
    public static void DestroyAllChildren(GameObject? kObj)
    {
        if (No(kObj)) return;
        Transform t = kObj!.transform;
        for (int i = t.childCount - 1; i >= 0; i--) EngineObject.Destroy(t.GetChild(i).gameObject);
    }

    /// <summary>Whether the object is active in the hierarchy; false for no object.</summary>
    public static bool GetObjActive(GameObject? kObj) => !No(kObj) && kObj!.activeInHierarchy;

    /// <summary>Puts obj's UI rectangle under parent without keeping its world position, at local (0, 0, 0).</summary>
    public static void SetParent(GameObject? obj, GameObject? parent)
    {
        if (No(obj) || No(parent)) return;
        RectTransform rect = obj!.transform as RectTransform
            ?? throw new InvalidOperationException("'" + obj.name + "' has no UI rectangle");
        rect.SetParent(parent!.transform, false);
        rect.localPosition = Vector3.zero;
    }

    // ---- transforms ----------------------------------------------------------------------

    static GameObject Need(GameObject? o) =>
        No(o) ? throw new ArgumentNullException("kObj", "the object is missing or destroyed") : o!;

    /// <summary>World position = pos; nothing for no object.</summary>
    public static void SetPosition(GameObject? kObj, Vector3 pos)
    {
        if (!No(kObj)) kObj!.transform.position = pos;
    }

    /// <summary>World position = (pos.x, current world y, pos.z); nothing for no object.</summary>
    public static void SetPositionIgonreY(GameObject? kObj, Vector3 pos)
    {
        if (No(kObj)) return;
        Transform t = kObj!.transform;
        t.position = new Vector3(pos.x, t.position.y, pos.z);
    }

    /// <summary>The world position; needs the object.</summary>
    public static Vector3 GetPosition(GameObject? kObj) => Need(kObj).transform.position;

    /// <summary>The world rotation as Euler angles in degrees; needs the object.</summary>
    public static Vector3 GetRotation(GameObject? kObj) => Need(kObj).transform.eulerAngles;

    /// <summary>Local position = (0, 0, 0); needs the object.</summary>
    public static void SetDefaultLocalPos(GameObject? kObj) => Need(kObj).transform.localPosition = Vector3.zero;

    /// <summary>Local position = (x, current local y, 0): the local z is reset, not kept.</summary>
    public static void SetLocalPositionX(GameObject? kObj, float x)
    {
        if (No(kObj)) return;
        Transform t = kObj!.transform;
        t.localPosition = new Vector3(x, t.localPosition.y, 0f);
    }

    /// <summary>Local position = (current local x, y, 0).</summary>
    public static void SetLocalPositionY(GameObject? kObj, float y)
    {
        if (No(kObj)) return;
        Transform t = kObj!.transform;
        t.localPosition = new Vector3(t.localPosition.x, y, 0f);
    }

    /// <summary>Local position = (x, y, 0).</summary>
    public static void SetLocalPositionVector2(GameObject? kObj, float x, float y)
    {
        if (!No(kObj)) kObj!.transform.localPosition = new Vector3(x, y, 0f);
    }

    /// <summary>Local position = (x, y, z).</summary>
    public static void SetLocalPositionVector3(GameObject? kObj, float x, float y, float z)
    {
        if (!No(kObj)) kObj!.transform.localPosition = new Vector3(x, y, z);
    }

    /// <summary>Local scale = (x, y, z).</summary>
    public static void SetLoaclScale(GameObject? kObj, float x, float y, float z)
    {
        if (!No(kObj)) kObj!.transform.localScale = new Vector3(x, y, z);
    }

    // ---- UI rectangles ---------------------------------------------------------------------

    static RectTransform? Rect(GameObject? o) => No(o) ? null : o!.transform as RectTransform;

    /// <summary>The rectangle's size = (w, h); nothing for no object or no UI rectangle.</summary>
    public static void SetSizeDelta(GameObject? kObj, float w, float h)
    {
        if (Rect(kObj) is { } r) r.sizeDelta = new Vector2(w, h);
    }

    /// <summary>Anchored position = (x, y).</summary>
    public static void SetAnchoredPosition(GameObject? kObj, float x, float y)
    {
        if (Rect(kObj) is { } r) r.anchoredPosition = new Vector2(x, y);
    }

    /// <summary>Anchored position = (x, current y).</summary>
    public static void SetAnchoredPositionX(GameObject? kObj, float x)
    {
        if (Rect(kObj) is { } r) r.anchoredPosition = new Vector2(x, r.anchoredPosition.y);
    }

    /// <summary>Anchored position = (current x, y).</summary>
    public static void SetAnchoredPositionY(GameObject? kObj, float y)
    {
        if (Rect(kObj) is { } r) r.anchoredPosition = new Vector2(r.anchoredPosition.x, y);
    }

    /// <summary>kObj's anchored position = tObj's; needs tObj's rectangle.</summary>
    public static void CopyAnchoredPosition(GameObject? kObj, GameObject? tObj)
    {
        if (Rect(kObj) is not { } r) return;
        RectTransform from = Rect(tObj) ?? throw new InvalidOperationException("the object to copy from has no UI rectangle");
        r.anchoredPosition = from.anchoredPosition;
    }

    /// <summary>Stretches the rectangle over its parent: offsets (0, 0), anchored position (0, 0, 0), anchors (0, 0) to (1, 1).</summary>
    public static void InitailRectTrans(GameObject? kObj)
    {
        if (Rect(kObj) is not { } r) return;
        r.anchorMin = Vector2.zero;
        r.anchorMax = Vector2.one;
        r.offsetMin = Vector2.zero;
        r.offsetMax = Vector2.zero;
        r.anchoredPosition = Vector2.zero;
        r.localPosition = new Vector3(r.localPosition.x, r.localPosition.y, 0f);
    }

    /// <summary>A screen point as a local point of the canvas's rectangle, (local x, local y, 0); (point.x, point.y, 0) when it cannot be converted.</summary>
    /// <remarks>The client's canvases lie over the screen, so the point is read in the canvas's screen rectangle and scale.</remarks>
    public static Vector3 ScreenPointToLocalPos(Canvas? canvas, Vector3 point)
    {
        if (No(canvas) || canvas!.transform is not RectTransform rt) return new Vector3(point.x, point.y, 0f);
        Rect local = rt.rect;
        Rect screen = rt.GetCanvasRect();
        if (local.width <= 0f || local.height <= 0f || screen.width <= 0f || screen.height <= 0f) return new Vector3(point.x, point.y, 0f);
        float sx = screen.width / local.width, sy = screen.height / local.height;
        float pivotX = screen.x + rt.pivot.x * screen.width, pivotY = screen.y + rt.pivot.y * screen.height;
        return new Vector3((point.x - pivotX) / sx, (point.y - pivotY) / sy, 0f);
    }

    /// <summary>The nearest canvas on the object or its parents; null when none; needs the object.</summary>
    public static Canvas? GetUIRootCanvas(GameObject? go) => Need(go).GetComponentInParent<Canvas>();

    // ---- input ---------------------------------------------------------------------------

    static readonly ColliderData m_kColliderData = new();

    /// <summary>
    /// A ray cast from the main camera through the pointer, against the colliders of one layer, when a touch is
    /// on the screen (phones) or the primary mouse button was released this frame (elsewhere); returns the one
    /// shared record. A name of no layer tests layer 31; the distance is not used (the ray has no end).
    /// </summary>
    public static ColliderData Raycast(string strLayerName, float fDistance)
    {
        ColliderData data = m_kColliderData;
        Vector2 point;
        if (Application.platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer)
        {
            if (Input.touchCount == 0) return data;
            Touch touch = Input.GetTouch(0);
            point = touch.position;
            data.Clicked = touch.phase == TouchPhase.Ended;
        }
        else
        {
            if (!Input.GetMouseButtonUp(0)) return data;
            point = Input.mousePosition;
            data.Clicked = true;
        }
        int mask = 1 << (LayerMask.NameToLayer(strLayerName) % 32);
        Platform.Rendering.Camera? camera = Platform.Rendering.Camera.main;
        if (camera != null && Physics.Raycast(camera.ScreenPointToRay(point), out RaycastHit hit, float.PositiveInfinity, mask))
            data.Collider = hit.collider;
        else data.Clicked = false;
        return data;
    }

    /// <summary>True when a touch is on the screen and the first touch has just ended.</summary>
    public static bool IsClicked() => Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Ended;

    // ---- logging -------------------------------------------------------------------------

    /// <summary>Does nothing: the scripts' quiet log.</summary>
    public static void SimpleLog(string str) { }

    /// <summary>An information line through the log manager; nothing while there is none.</summary>
    public static void Log(string str) => LuaHelperServices.Log?.Invoke(LogType.Log, str, null);

    /// <summary>A coloured information line through the log manager.</summary>
    public static void ColorLog(string str, string strColor) => LuaHelperServices.Log?.Invoke(LogType.Log, str, strColor);

    /// <summary>A warning through the log manager.</summary>
    public static void LogWarning(string str) => LuaHelperServices.Log?.Invoke(LogType.Warning, str, null);

    /// <summary>An error through the log manager.</summary>
    public static void LogError(string str) => LuaHelperServices.Log?.Invoke(LogType.Error, str, null);

    // ---- network and text bytes ----------------------------------------------------------

    static NetworkManager? Http => AppFacade.Instance.NetworkMgr as NetworkManager;

    /// <summary>The encrypted POST of the HTTP manager; nothing when it is missing.</summary>
    public static void DoPost(string strURL, string strBody, object? kCallbackFunc) => Http?.DoPost(strURL, strBody, kCallbackFunc);

    /// <summary>The plain POST of the HTTP manager; nothing when it is missing.</summary>
    public static void DoPostNoEncry(string strURL, string strBody, object? kCallbackFunc) => Http?.DoPostNoEncry(strURL, strBody, kCallbackFunc);

    /// <summary>The GET of the HTTP manager; nothing when it is missing.</summary>
    public static void DoGetNoEncry(string strURL, object? kCallbackFunc) => Http?.DoGetNoEncry(strURL, kCallbackFunc);

    /// <summary>Restarts the HTTP queue, dropping what it holds; needs the HTTP manager.</summary>
    public static void RestNetworkHandler() =>
        (Http ?? throw new InvalidOperationException("no HTTP manager is registered")).RestHandler();

    /// <summary>The registered TCP game-server client; null while none is registered (the start-up registers none).</summary>
    public static object? GetGSNetManager() => LuaHelperServices.FindManager?.Invoke("GSNetManager");

    /// <summary>The registered WebSocket manager; null when missing.</summary>
    public static object? GetWebSocketManager() => LuaHelperServices.FindManager?.Invoke("WebSocketManager");

    /// <summary>The UTF-8 bytes of the text.</summary>
    public static byte[] ConvertStringToBytes(string _text) => Encoding.UTF8.GetBytes(_text ?? "");

    /// <summary>The UTF-8 text of the bytes.</summary>
    public static string ConvertBytesToString(byte[] _bytes) => Encoding.UTF8.GetString(_bytes ?? Array.Empty<byte>());

    /// <summary>Asks the platform to open the URL.</summary>
    public static void OpenURL(string url) => Application.OpenURL(url);

    // ---- audio (nothing further while no audio manager is registered) ----------------------

    static AudioManager? Audio => LuaHelperServices.FindManager?.Invoke("AudioManager") as AudioManager;

    /// <summary>The music volume in per cent.</summary>
    public static void SetBGMVolume(int volume) => Audio?.SetBGMVolume(volume);

    /// <summary>The clicks' and event sounds' volume in per cent.</summary>
    public static void SetEffectVolume(int volume) => Audio?.SetEffectVolume(volume);

    /// <summary>Pauses every sound that plays.</summary>
    public static void PauseAudios() => Audio?.Pause();

    /// <summary>Resumes every sound.</summary>
    public static void ResumeAudios() => Audio?.Resume();

    /// <summary>Plays event sound number <paramref name="iAudioID"/> once.</summary>
    public static void PlayEventAudio(int iAudioID)
    {
        PlayAudioMessage.Ins.ID = iAudioID;
        PlayAudioMessage.Ins.Loop = false;
        Audio?.PlayEventAudio(PlayAudioMessage.Ins);
    }

    /// <summary>Plays click sound number <paramref name="iAudioID"/>.</summary>
    public static void PlayButtonAudio(int iAudioID)
    {
        PlayAudioMessage.Ins.ID = iAudioID;
        Audio?.PlayButtonClickAudio(PlayAudioMessage.Ins);
    }

    /// <summary>Plays music number <paramref name="iAudioID"/>, looping.</summary>
    public static void PlayBGM(int iAudioID)
    {
        PlayAudioMessage.Ins.ID = iAudioID;
        PlayAudioMessage.Ins.Loop = true;
        Audio?.PlayBackgroundAudio(PlayAudioMessage.Ins);
    }

    /// <summary>Shuffles the music numbers and plays them as a music list; nothing for a nil list.</summary>
    /// <remarks>Each place i in turn swaps with a place drawn from 0 to n − 2, so a list of two always ends swapped.</remarks>
    public static void PlayAndSetBGMList(int[]? bgmList)
    {
        if (bgmList == null) return;
        int n = bgmList.Length;
        for (int i = 0; i < n; i++)
        {
            int j = LuaHelperServices.RandomRange(0, n - 1);
            (bgmList[i], bgmList[j]) = (bgmList[j], bgmList[i]);
        }
        Audio?.SetBGMIDList(bgmList);
    }

    /// <summary>Stops the music (and a music list).</summary>
    public static void StopBGM() => StopAudioByType(AudioEventType.BACK_GROUND);

    public static void StopButtonAudio() => StopAudioByType(AudioEventType.BUTTON_CLICK);

    public static void StopEventAudio() => StopAudioByType(AudioEventType.EVENT);

    /// <summary>Stops the sounds of one kind.</summary>
    public static void StopAudioByType(AudioEventType eType)
    {
        StopAudioMessage.Ins.EvtType = eType;
        Audio?.StopAudio(StopAudioMessage.Ins);
    }

    /// <summary>Stops every sound that plays.</summary>
    public static void StopAllAudio() => Audio?.Stop();

    // ---- scenes (all need the scene-load manager) ------------------------------------------

    static SceneLoadManager Scenes =>
        AppFacade.Instance.SceneLoadMgr as SceneLoadManager ?? throw new InvalidOperationException("no scene-load manager is registered");

    /// <summary>Adds the scene beside those loaded. A nil name, like any name the client has no scene of, is reported and loads nothing.</summary>
    public static void LoadSceneAsyn(string name) => Scenes.LoadScene(name ?? "");

    /// <summary>Adds the scene beside those loaded; <paramref name="loadedcb"/>, a script function, runs without arguments once it is there.</summary>
    public static void LoadSceneAsynWithCb(string name, object? loadedcb) => Scenes.LoadScene(name ?? "", () =>
    {
        if (loadedcb is not LuaFunction f || !f.IsAlive) return;
        try
        {
            f.Invoke();
        }
        catch (LuaException e)
        {
            LuaManager.LogScriptError(e);
        }
    });

    /// <summary>Removes a scene added through <see cref="LoadSceneAsyn"/>.</summary>
    public static void UnLoadScene(string name) => Scenes.UnloadScene(name ?? "");

    /// <summary>Opens the loading window <paramref name="strRes"/> under the canvas root and starts its transition to the scene <paramref name="strName"/>.</summary>
    public static void SceneTransition(string strName, string strRes, object? onPrepare, object? onFinish, object? onLoadRes, bool bDestroy)
    {
        var data = new CreateWndData
        {
            Effect = WindowEffect.None,
            Type = WindowType.Window,
            PrefabName = strRes,
            WndName = strRes,
            Callback = obj =>
            {
                if (obj is not GameObject go || !EngineObject.Alive(go)) return;
                global::SceneTransition? t = go.GetComponent<global::SceneTransition>();
                if (t == null)
                {
                    Debug.LogError("the loading window " + strRes + " carries no scene transition");
                    return;
                }
                t.SceneName = strName;
                t.PrepareFunc = onPrepare;
                t.FinishFunc = onFinish;
                t.ResLoadFunc = onLoadRes;
                t.DontRemoveUIAttach = bDestroy;
                t.StartTransition();
            },
        };
        LuaHelperServices.SendCommand?.Invoke(NotiConst.CREATE_ROOT_WINDOW, data);
    }

    // ---- line drawers (on the scene's screen drawer) ---------------------------------------

    /// <summary>A new line drawer (a red line from StartPos (0, 0, 0) to EndPos (0, 1, 0), both settable) that the screen
    /// drawer draws over its camera's picture until it is removed; needs the screen drawer.</summary>
    public static object CreateLineDrawer() => (LuaHelperServices.CreateLineDrawer ?? throw NoScreenDrawer()).Invoke();

    /// <summary>A new polygon drawer on the screen drawer (it draws nothing); needs the screen drawer.</summary>
    public static object CreatePolygonDrawer() => (LuaHelperServices.CreatePolygonDrawer ?? throw NoScreenDrawer()).Invoke();

    /// <summary>Takes one entry of the drawer off the screen drawer; nothing when there is no screen drawer or the drawer is not on it.</summary>
    public static void RemoveLineDrawer(object? drawer) => LuaHelperServices.RemoveLineDrawer?.Invoke(drawer);

    static InvalidOperationException NoScreenDrawer() => new("there is no screen drawer to draw on");

    // ---- language (fallbacks while no language manager is registered) --------------------

    static LanguageManager? Lan => AppFacade.Instance.LanMgr as LanguageManager;

    /// <summary>Sets the language; nothing without a language manager.</summary>
    public static void SetLanguage(string lang) => Lan?.SetLanguage(lang);

    /// <summary>The current language; "zh_cn" without a language manager.</summary>
    public static string GetCurrentLanguage() => Lan?.GetCurrentLanguage() ?? "zh_cn";

    /// <summary>The text of a key; the key itself without a language manager.</summary>
    public static string GetLanguageString(string key) => Lan is { } l ? l.GetString(key) : key;

    /// <summary>The match text of a key; the key itself without a language manager.</summary>
    public static string GetMatchLanguageString(string key) => Lan is { } l ? l.GetMatchString(key) : key;
}
