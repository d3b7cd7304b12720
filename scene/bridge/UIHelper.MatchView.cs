using Platform;
using Platform.Rendering;
using Platform.UI;

/// <summary>The match views for the scripts: the replayed match on the 2D pitch panel (its host <see cref="EngineStart"/>),
/// the headless replay, and the 3D match node with its panel widgets.</summary>
public static partial class UIHelper
{
    public const string EngineIsNull = "Engine is Null";

    private static EngineStart? Engine(GameObject? kObj) => No(kObj) ? null : kObj!.GetComponent<EngineStart>();

    private static EngineStart? EngineOrSay(GameObject? kObj)
    {
        var engine = Engine(kObj);
        if (engine == null) Debug.Log(EngineIsNull);
        return engine;
    }

    // ---- adapters: one per registration, holding the script function; a function that is not live is never called

    private static DispathMatchEvent EventAdapter(object? f) => (kind, json, team) => ScriptCall.Silent(f, kind, json, team);

    private static DispathEvent TextAdapter(object? f) => text => ScriptCall.Silent(f, text);

    private static DispathTime ClockAdapter(object? f) => time =>
    {
        if (f is LuaFunction fn && fn.IsAlive) fn.Invoke((double)time);
    };

    private static DispathScore ScoreAdapter(object? f) => (home, away) => ScriptCall.Silent(f, home, away);

    /// <summary>Asks the script for a name by id, then answers whatever the script left as the temporary name.</summary>
    private static GetStrEventFromLua NameAdapter(object? f) => id =>
    {
        ScriptCall.Silent(f, id);
        return EngineStart.TEMP_PLAYERNAME;
    };

    // ---- the replay view

    public static void AwakeEngine(GameObject? kObj) => Engine(kObj)?.AwakeEngine();

    public static void SetMatchTeamInFo(GameObject? kObj, string? team1Club, string? team1Tag, string? team1ClothId, string? gk1,
        string? team2Club, string? team2Tag, string? team2ClothId, string? gk2)
    {
        var engine = Engine(kObj);
        if (engine == null) return;
        engine.TEAM_CLUB1 = new TEAM_CLUB_INFO(team1Club!, team1Tag!, team1ClothId!, gk1!);
        engine.TEAM_CLUB2 = new TEAM_CLUB_INFO(team2Club!, team2Tag!, team2ClothId!, gk2!);
    }

    public static void RegisterEngineEvent(GameObject? kObj, object? LuaFunc) => EngineOrSay(kObj)?.RegisterEngineEvent(EventAdapter(LuaFunc));

    public static void RegistGetPlayerNameCb(GameObject? kObj, object? LuaFunc)
    {
        var engine = EngineOrSay(kObj);
        if (engine != null) engine.GetPlayerNameCb = NameAdapter(LuaFunc);
    }

    public static void RegisterTimeUpdate(GameObject? kObj, object? LuaFunc) => Engine(kObj)?.RegisterTimeUpdate(ClockAdapter(LuaFunc));

    public static void RegisterScoreUpdate(GameObject? kObj, object? LuaFunc) => Engine(kObj)?.RegisterScoreUpdate(ScoreAdapter(LuaFunc));

    public static void RegisterPenaltyScoreUpdate(GameObject? kObj, object? LuaFunc) => Engine(kObj)?.RegisterPenaltyScoreUpdate(TextAdapter(LuaFunc));

    public static void SetMatchInfoEngine(GameObject? kObj, string? info) => Engine(kObj)?.SetMatchInfo(info);

    public static void SetMatchFlowInfoEngine(GameObject? kObj, string? info) => Engine(kObj)?.SetFlowInfo(info);

    /// <summary>Enables the host (its per-frame and fixed-step work runs only while enabled), then starts playback.</summary>
    public static void StartEngine(GameObject? kObj)
    {
        var engine = Engine(kObj);
        if (engine == null) return;
        engine.enabled = true;
        engine.StartStadium();
    }

    public static void StopEngine(GameObject? kObj) => Engine(kObj)?.StopStadium();

    public static void CloseEngine(GameObject? kObj) => Engine(kObj)?.CloseStadium();

    public static void SkipEngineMatch(GameObject? kObj) => Engine(kObj)?.Skip();

    public static void GetMatchAllText(GameObject? kObj, object? LuaFunc) => Engine(kObj)?.GetAllInfo(TextAdapter(LuaFunc), null);

    public static void GetEngineMatchTextList(GameObject? kObj, object? LuaFunc) => GetMatchAllText(kObj, LuaFunc);

    public static void GetMatchAllEvent(GameObject? kObj, object? LuaFunc) => Engine(kObj)?.GetAllEvent(TextAdapter(LuaFunc), null);

    public static void GetEngineMatchEventList(GameObject? kObj, object? LuaFunc) => GetMatchAllEvent(kObj, LuaFunc);

    /// <summary>The commentary line of an id with the names filled in; " " without a host.</summary>
    public static string GetTextDesc(GameObject? kObj, int ID, string?[]? name) =>
        Engine(kObj)?.GetMatchTextDesc(ID, name ?? Array.Empty<string?>()) ?? " ";

    public static string? GetCurrentStatus(GameObject? kObj) => Engine(kObj)?.GetCurrentStatus();

    public static void ShowTacticsEffect(GameObject? kObj, int type, int team) => Engine(kObj)?.ShowTacticsEffect(type, team);

    public static void PlayerH2V(GameObject? kObj) => Engine(kObj)?.PlayerTextH2V();

    public static void PlayerV2H(GameObject? kObj) => Engine(kObj)?.PlayerTextV2H();

    /// <summary>Turns the panel to portrait: its animation, then the numbers; nothing at all without the animation component.</summary>
    public static void EngineViewH2V(GameObject? kObj)
    {
        var anim = No(kObj) ? null : kObj!.GetComponent<EnginNodeAnimControl>();
        if (anim == null) return;
        anim.OnBlowUp();
        Engine(kObj)?.PlayerTextH2V();
    }

    public static void EngineViewV2H(GameObject? kObj)
    {
        var anim = No(kObj) ? null : kObj!.GetComponent<EnginNodeAnimControl>();
        if (anim == null) return;
        anim.OnShrink();
        Engine(kObj)?.PlayerTextV2H();
    }

    public static void ForceShowEntitiesHide(GameObject? kObj) => EngineOrSay(kObj)?.ShowEntitiesHide();

    public static void SetGuideState(GameObject? kObj) => Engine(kObj)?.SetGuideState();

    public static void SetMatchTimeEngine(GameObject? kObj, float time) => Engine(kObj)?.SetMatchTime(time);

    public static void SetTempPlayerName(string? name) => EngineStart.TEMP_PLAYERNAME = name ?? " ";

    /// <summary>Drops the event, clock and score callbacks of the replay; the shoot-out score callback stays.</summary>
    public static void ClearMatchEvents() => EngineMatchMgr.Instance.RemoveAllEvents();

    // ---- the headless replay

    /// <summary>Works the whole match out inside the call: events, statistics, then both formations to the three functions.</summary>
    public static void SetEngineDataToEngineEmpty(GameObject? kObj, string? info, object? LuaFunc1, object? LuaFunc2, object? LuaFunc3)
    {
        var engine = No(kObj) ? null : kObj!.GetComponent<EmptyEngineHost>()?.Get();
        if (engine == null) return;
        engine.getAllEventCb = TextAdapter(LuaFunc1);
        engine.updateStatisticsCb = TextAdapter(LuaFunc2);
        engine.updateFormationCb = EventAdapter(LuaFunc3);
        engine.SetMatchInfo(info);
    }

    // ---- the real-time 3D match view

    private static GameObject? MatchNodeChild()
    {
        var node = GameObject.Find("MatchNode");
        return node == null ? null : node.transform.Find("Node")?.gameObject;
    }

    /// <summary>Shows the 3D match node ("MatchNode/Node") and returns it; null, changing nothing, when either is missing.</summary>
    public static GameObject? Open3DMatchObj()
    {
        var node = MatchNodeChild();
        node?.SetActive(true);
        return node;
    }

    public static void Close3DMatchObj() => MatchNodeChild()?.SetActive(false);

    public static void Unload3DMatch() => Vantor.Display.MatchSceneLoader.Instance?.UnLoad3DMatchScene();

    /// <summary>Shows the camera's picture on the object's raw image.</summary>
    public static void Set3DPanelTexture(GameObject? kObj, Camera? kCamera)
    {
        if (No(kObj) || kCamera == null) return;
        var image = kObj!.GetComponent<RawImage>();
        if (image != null) image.runtimeTexture = kCamera.targetTexture;
    }

    public static void ShowAtkWave(GameObject? kObj, float middle, float value) => CallWidget(kObj, "ImageWaveSupport", "DoAnim", middle, value);

    public static void CloseAtkWave(GameObject? kObj) => CallWidget(kObj, "ImageWaveSupport", "StopAnim");

    public static void Set3DSwich(bool swich) { }

    public static void Set3DUseValue(bool value) { }

    // The fill-wave widget belongs to the UI toolkit; it is found by its type name.
    private static void CallWidget(GameObject? kObj, string typeName, string method, params object[] args)
    {
        if (No(kObj) || ClientType(typeName) is not { } type) return;
        var widget = kObj!.GetComponent(type);
        if (widget == null) return;
        var types = Array.ConvertAll(args, a => a.GetType());
        type.GetMethod(method, types)?.Invoke(widget, args);
    }
}
