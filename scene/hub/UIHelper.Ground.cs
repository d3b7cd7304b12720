using Platform;

/// <summary>The day and night grounds and the world nodes, for the scripts.</summary>
public static partial class UIHelper
{
    private static GameObject? ChildOf(string parent, string child)
    {
        var p = GameObject.Find(parent);
        return p == null ? null : p.transform.Find(child)?.gameObject;
    }

    /// <summary>Shows the day ground (and its camera), hiding the night one; returns it, or null when it is missing.</summary>
    public static GameObject? LightGround() => ShowGround("GroundParent", "ground", "GroundNightParent", "groundNight");

    public static GameObject? NightGround() => ShowGround("GroundNightParent", "groundNight", "GroundParent", "ground");

    private static GameObject? ShowGround(string parent, string child, string otherParent, string otherChild)
    {
        ChildOf(otherParent, otherChild)?.SetActive(false);
        var ground = ChildOf(parent, child);
        if (ground == null) return null;
        ground.SetActive(true);
        ground.transform.Find("Main Camera")?.gameObject.SetActive(true);
        GroundLoader.NeedUpdate = false;
        return ground;
    }

    /// <summary>Hides both grounds and lets the time checks resume.</summary>
    public static void CloseGround()
    {
        ChildOf("GroundParent", "ground")?.SetActive(false);
        ChildOf("GroundNightParent", "groundNight")?.SetActive(false);
        GroundLoader.NeedUpdate = true;
    }

    public static int GetGroundState() => GroundLoader.GroundState;

    /// <summary>Hands the line map to the function, making it from the template under the perspective UI layer the first time.</summary>
    public static void CreatePLineMap(string path, object? LuaFunc)
    {
        var map = GameObject.Find("UIRoot_Perspective/UIAttach/Map_All");
        if (map != null)
        {
            ScriptCall.Silent(LuaFunc, map);
            return;
        }
        map = LuaHelper.LoadPrefab(path, GetPerspectiveUIAttach());
        if (map == null || !ScriptCall.IsLive(LuaFunc)) return;
        EngineObject.DontDestroyOnLoad(map);
        ScriptCall.Silent(LuaFunc, map);
    }

    public static GameObject? GetCreateRoleWorldNode() => GameObject.Find("CreateRoleWorld");

    public static GameObject? GetPlazaNode() => LuaHelper.FindChild(GameObject.Find("MainWorld"), "PlazaNode");
}
