/// <summary>A script table held by the client: read and written by key.</summary>
public sealed class LuaTable : LuaRef
{
    internal LuaTable(LuaState state, int reference) : base(state, reference) { }

    /// <summary>t[key], read raw (without metamethods); null for nil.</summary>
    public object? this[string key]
    {
        get
        {
            IntPtr L = State.CurrentL;
            Push(L);
            LuaDLL.lua_pushstring(L, key);
            LuaDLL.lua_rawget(L, -2);
            return PopField(L);
        }
        set
        {
            IntPtr L = State.CurrentL;
            Push(L);
            LuaDLL.lua_pushstring(L, key);
            State.Translator.Push(L, value);
            LuaDLL.lua_rawset(L, -3);
            LuaDLL.lua_pop(L, 1);
        }
    }

    /// <summary>t[index] of the array part, read raw; null for nil.</summary>
    public object? this[int index]
    {
        get
        {
            IntPtr L = State.CurrentL;
            Push(L);
            LuaDLL.lua_rawgeti(L, -1, index);
            return PopField(L);
        }
        set
        {
            IntPtr L = State.CurrentL;
            Push(L);
            State.Translator.Push(L, value);
            LuaDLL.lua_rawseti(L, -2, index);
            LuaDLL.lua_pop(L, 1);
        }
    }

    // The field value a raw get left on top of the table: read, then both popped.
    private object? PopField(IntPtr L)
    {
        object? v = State.Translator.ToObject(L, -1);
        LuaDLL.lua_pop(L, 2);
        return v;
    }

    /// <summary>The length of the array part (the # operator without metamethods).</summary>
    public int Length
    {
        get
        {
            IntPtr L = State.CurrentL;
            Push(L);
            int n = (int)LuaDLL.lua_objlen(L, -1);
            LuaDLL.lua_pop(L, 1);
            return n;
        }
    }

    /// <summary>Every key and value of the table, in the table's own order.</summary>
    public List<KeyValuePair<object, object?>> Pairs()
    {
        var list = new List<KeyValuePair<object, object?>>();
        IntPtr L = State.CurrentL;
        Push(L);
        LuaDLL.lua_pushnil(L);
        while (LuaDLL.lua_next(L, -2) != 0)
        {
            object k = State.Translator.ToObject(L, -2)!;
            object? v = State.Translator.ToObject(L, -1);
            list.Add(new KeyValuePair<object, object?>(k, v));
            LuaDLL.lua_pop(L, 1);
        }
        LuaDLL.lua_pop(L, 1);
        return list;
    }
}
