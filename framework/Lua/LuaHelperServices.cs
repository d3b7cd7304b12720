using Platform;

/// <summary>The managers the script helpers forward to, filled in by the start-up as they are registered.</summary>
/// <remarks>
/// Each stays null while its manager does not exist; the helpers then use the fallbacks the scripts
/// expect (nothing, "", null, "zh_cn" or the key itself).
/// </remarks>
public static class LuaHelperServices
{
    /// <summary>The start-up object's idle-memory release.</summary>
    public static Action? ReleaseMemory { get; set; }

    /// <summary>The command bus: sends a message by name with a body.</summary>
    public static Action<string, object?>? SendCommand { get; set; }

    /// <summary>The engine's built-in text resources by name; null when there is none.</summary>
    public static Func<string, string?>? LoadBuiltinText { get; set; }

    /// <summary>The resource layer's table texts by name.</summary>
    public static Func<string, string>? LoadTableText { get; set; }

    /// <summary>The log manager: a line at a level, with an optional colour.</summary>
    public static Action<LogType, string, string?>? Log { get; set; }

    /// <summary>A registered manager by its type name; null when it is not registered.</summary>
    public static Func<string, object?>? FindManager { get; set; }

    /// <summary>The language manager, when one is registered.</summary>
    public static ILuaLanguage? Language { get; set; }
}

/// <summary>The language manager as the script helpers use it.</summary>
public interface ILuaLanguage
{
    void SetLanguage(string lang);
    string GetCurrentLanguage();
    string GetString(string key);
    string GetMatchString(string key);
}
