namespace Vantor.Display;

/// <summary>A script function registered as the match listener: each event calls it with the name followed by the event's values.</summary>
internal sealed class ScriptEventListener : IMatchEventListener
{
    private readonly LuaFunction function;

    public ScriptEventListener(LuaFunction function) => this.function = function;

    public void OnMatchEvent(string name, object?[] values)
    {
        var args = new object?[values.Length + 1];
        args[0] = name;
        Array.Copy(values, 0, args, 1, values.Length);
        try
        {
            function.Call(args);
        }
        catch (LuaException e)
        {
            // A failure inside the script is the script's: the host reports it and the match goes on.
            LuaManager.ReportScriptError(e, "match event " + name);
        }
    }
}
