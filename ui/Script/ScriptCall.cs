using Platform;

/// <summary>Calls back a script function that a UI operation holds for an event, in the three ways the UI facade's holders call.</summary>
/// <remarks>
/// A held value is live when it is a script function whose reference still stands. A silent miss does nothing
/// when it is not; a logged miss writes one error line (through the log manager, or the console without one);
/// an unchecked call makes the call when the value is a live function and otherwise does nothing either.
/// Errors raised by the script function are not caught here: they reach whoever raised the event.
/// </remarks>
public static class ScriptCall
{
    /// <summary>Whether the value is a live script function.</summary>
    public static bool IsLive(object? f) => f is LuaFunction fn && fn.IsAlive;

    /// <summary>Calls without arguments when live.</summary>
    public static void Silent(object? f)
    {
        if (f is LuaFunction fn && fn.IsAlive) fn.Invoke();
    }

    public static void Silent(object? f, object? a)
    {
        if (f is LuaFunction fn && fn.IsAlive) fn.Call(a);
    }

    public static void Silent(object? f, object? a, object? b)
    {
        if (f is LuaFunction fn && fn.IsAlive) fn.Call(a, b);
    }

    public static void Silent(object? f, object? a, object? b, object? c)
    {
        if (f is LuaFunction fn && fn.IsAlive) fn.Call(a, b, c);
    }

    public static void Silent(object? f, object? a, object? b, object? c, object? d)
    {
        if (f is LuaFunction fn && fn.IsAlive) fn.Call(a, b, c, d);
    }

    /// <summary>Calls with one number when live, without allocating (per-frame updates).</summary>
    public static void SilentNumber(object? f, double v)
    {
        if (f is LuaFunction fn && fn.IsAlive) fn.Invoke(v);
    }

    /// <summary>Calls with the arguments when live; else logs the miss text once.</summary>
    public static void Logged(object? f, string missText, object? a, object? b)
    {
        if (f is LuaFunction fn && fn.IsAlive) fn.Call(a, b);
        else Miss(missText);
    }

    public static void Logged(object? f, string missText, object? a, object? b, object? c)
    {
        if (f is LuaFunction fn && fn.IsAlive) fn.Call(a, b, c);
        else Miss(missText);
    }

    public static void Logged(object? f, string missText, object? a, object? b, object? c, object? d)
    {
        if (f is LuaFunction fn && fn.IsAlive) fn.Call(a, b, c, d);
        else Miss(missText);
    }

    /// <summary>Asks the function for a yes or no with a number and an index; a missing function answers no.</summary>
    /// <exception cref="LuaException">The function's first result is not a boolean.</exception>
    public static bool Ask(object? f, double number, int index)
    {
        if (f is not LuaFunction fn || !fn.IsAlive) return false;
        var r = fn.Call(number, index);
        if (r.Length > 0 && r[0] is bool b) return b;
        throw new LuaException("the answer of a yes-or-no script function: boolean expected, got " + (r.Length == 0 || r[0] is null ? "nil" : r[0]!.GetType().Name));
    }

    /// <summary>Writes a miss to the log pipeline (or the engine console when no log manager is registered).</summary>
    public static void Miss(string text)
    {
        var log = AppFacade.Instance.LogMgr;
        if (log != null) log.LogError(text);
        else Debug.LogError(text);
    }
}
