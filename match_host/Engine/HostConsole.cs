namespace Vantor.Game;

/// <summary>Where the match host's own console lines go: the game engine's console, unless a headless command keeps its output to itself.</summary>
/// <remarks>Process-wide like the host itself; any thread may write.</remarks>
public static class HostConsole
{
    private static volatile bool s_enabled = true;

    /// <summary>False keeps the host's lines (thread started, tutorial waits, faults) off the console.</summary>
    public static bool Enabled
    {
        get => s_enabled;
        set => s_enabled = value;
    }

    public static void Log(string line)
    {
        if (s_enabled) Platform.Debug.Log(line);
    }

    public static void LogException(Exception e)
    {
        if (s_enabled) Platform.Debug.LogException(e);
    }
}
