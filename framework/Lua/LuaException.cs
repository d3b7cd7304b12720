/// <summary>A script error: the Lua message, with the script's traceback where the call ran protected.</summary>
public sealed class LuaException : Exception
{
    /// <summary>The error message alone, without the traceback.</summary>
    public string LuaMessage { get; }

    /// <summary>The stack traceback of the script at the error, or "" when none was taken.</summary>
    public string LuaTraceback { get; }

    public LuaException(string message) : this(message, "") { }

    public LuaException(string message, string traceback)
        : base(traceback.Length == 0 ? message : message + "\n" + traceback)
    {
        LuaMessage = message;
        LuaTraceback = traceback;
    }
}
