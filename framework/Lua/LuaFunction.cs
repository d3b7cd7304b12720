/// <summary>A script function held by the client, called back in a protected call.</summary>
public sealed class LuaFunction : LuaRef
{
    internal LuaFunction(LuaState state, int reference) : base(state, reference) { }

    /// <summary>The global path the function was found at ("Update"), which names it when a call of it is stopped; null for a call-back.</summary>
    internal string? Name { get; init; }

    /// <summary>Calls the function with the arguments; returns its results. Throws <see cref="LuaException"/> on a script error.</summary>
    public object?[] Call(params object?[] args) => State.PCall(this, args);

    /// <summary>Calls the function without arguments and without keeping its results.</summary>
    public void Invoke()
    {
        int top = State.BeginPCall(this);
        State.EndPCallNoResults(top, 0);
    }

    /// <summary>Calls the function with one number (a frame time, say); allocates nothing on success.</summary>
    public void Invoke(double a)
    {
        int top = State.BeginPCall(this);
        LuaDLL.lua_pushnumber(State.CurrentL, a);
        State.EndPCallNoResults(top, 1);
    }

    /// <summary>Calls the function with an int and a number without keeping its results.</summary>
    public void Invoke(int a, double b)
    {
        int top = State.BeginPCall(this);
        LuaDLL.lua_pushnumber(State.CurrentL, a);
        LuaDLL.lua_pushnumber(State.CurrentL, b);
        State.EndPCallNoResults(top, 2);
    }

    /// <summary>Calls the function with one int without keeping its results.</summary>
    public void Invoke(int a)
    {
        int top = State.BeginPCall(this);
        LuaDLL.lua_pushnumber(State.CurrentL, a);
        State.EndPCallNoResults(top, 1);
    }
}
