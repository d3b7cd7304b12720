using Platform;

/// <summary>The managers the script helpers forward to: the application facade's by default, replaceable by the start-up and tests.</summary>
/// <remarks>
/// Where a manager does not exist the helpers use the fallbacks the scripts expect (nothing, "", null,
/// "zh_cn" or the key itself).
/// </remarks>
public static class LuaHelperServices
{
    /// <summary>The start-up object's idle-memory release.</summary>
    public static Action? ReleaseMemory { get; set; } = static () => GameMain.Instance?.ReleaseMemory();

    /// <summary>The command bus: sends a message by name with a body.</summary>
    public static Action<string, object?>? SendCommand { get; set; } = static (name, body) => AppFacade.Instance.SendCommand(name, body);

    /// <summary>The engine's built-in text resources by name; null when there is none.</summary>
    public static Func<string, string?>? LoadBuiltinText { get; set; } = static name =>
        (ResourceHost.Current.Builtin.Load(name, typeof(TextAsset)) as TextAsset)?.text;

    /// <summary>The resource layer's table texts by name.</summary>
    public static Func<string, string?>? LoadTableText { get; set; } = static name =>
        (AppFacade.Instance.ResMgr as ResourceManager)?.LoadTableText(name);

    /// <summary>The log manager: a line at a level, with an optional colour.</summary>
    public static Action<LogType, string, string?>? Log { get; set; } = static (type, text, color) =>
    {
        LogManager? log = AppFacade.Instance.LogMgr;
        if (log == null) return;
        if (color != null) log.ColorLog(color, text, null);
        else if (type == LogType.Warning) log.LogWarning(text);
        else if (type == LogType.Error) log.LogError(text);
        else log.Log(text);
    };

    /// <summary>The engine's integer random range: from <c>min</c> up to but not including <c>max</c>; <c>min</c> when the range is empty.</summary>
    public static Func<int, int, int> RandomRange { get; set; } = static (min, max) => max <= min ? min : Random.Shared.Next(min, max);

    /// <summary>The screen drawer's line drawers, which the scene helpers provide and the client's composition fills in:
    /// a new line drawer, or polygon drawer, added to the current screen drawer (failing when there is none), and the
    /// removal of a drawer from it (nothing when there is none). Unset, the scripts have no screen drawer.</summary>
    public static Func<object>? CreateLineDrawer { get; set; }

    public static Func<object>? CreatePolygonDrawer { get; set; }

    public static Action<object?>? RemoveLineDrawer { get; set; }

    /// <summary>A registered manager by its type name; null when it is not registered.</summary>
    public static Func<string, object?>? FindManager { get; set; } = static name => AppFacade.Instance.GetManager(name);
}
