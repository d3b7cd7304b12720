/// <summary>A C# function the scripts can call: it reads its arguments from the stack and pushes its results.</summary>
/// <remarks>
/// It may throw: the state's dispatcher catches everything and hands the script an error marker,
/// which the script-side wrapper turns into a Lua error. It never raises a Lua error itself.
/// </remarks>
public abstract class LuaCSFunction
{
    /// <summary>The name shown in error messages, e.g. "LuaHelper.GetChild".</summary>
    public string Name { get; }

    protected LuaCSFunction(string name) => Name = name;

    /// <summary>Runs with the call's arguments at stack slots 1..top; returns how many results it pushed.</summary>
    public abstract int Invoke(IntPtr L);

    /// <summary>How many results it always pushes (0 or 1 lets the script-side wrapper skip its handling of many), or null when that varies.</summary>
    public virtual int? Results => null;
}
