/// <summary>A script value held from C# (a function or a table) through a reference in the registry.</summary>
public abstract class LuaRef : IDisposable
{
    internal readonly LuaState State;
    internal int Ref;

    internal LuaRef(LuaState state, int reference)
    {
        State = state;
        Ref = reference;
    }

    /// <summary>False once released or once its state is closed.</summary>
    public bool IsAlive => Ref > 0 && !State.IsClosed;

    /// <summary>Pushes the referenced value on the state's stack.</summary>
    internal void Push(IntPtr L)
    {
        if (IsAlive) LuaDLL.lua_rawgeti(L, LuaDLL.LUA_REGISTRYINDEX, Ref);
        else LuaDLL.lua_pushnil(L);
    }

    /// <summary>Releases the reference so that the script value can be collected.</summary>
    public void Dispose()
    {
        int r = Ref;
        Ref = 0;
        if (r > 0) State.ReleaseRef(r, false);
        GC.SuppressFinalize(this);
    }

    ~LuaRef()
    {
        // A finalizer runs on another thread; the state frees the reference on its next call.
        if (Ref > 0) State.ReleaseRef(Ref, true);
    }

    /// <summary>True when both hold the same script value.</summary>
    public bool RawEquals(LuaRef other)
    {
        if (!ReferenceEquals(State, other.State) || !IsAlive || !other.IsAlive) return false;
        IntPtr L = State.CurrentL;
        Push(L);
        other.Push(L);
        bool eq = LuaDLL.lua_rawequal(L, -1, -2) != 0;
        LuaDLL.lua_pop(L, 2);
        return eq;
    }
}
