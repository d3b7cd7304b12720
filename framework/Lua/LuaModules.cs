/// <summary>Opens the native script modules in the host's order: pb, lpeg, bit, socket.core.</summary>
public static class LuaModules
{
    /// <summary>The modules in the order they are opened.</summary>
    public static readonly string[] Names = { "pb", "lpeg", "bit", "socket.core" };

    // The Debian builds of the modules for Lua 5.1, by their library names, and their open functions.
    static readonly (string module, string library, string open)[] s_native =
    {
        ("lpeg", "liblua5.1-lpeg.so.2", "luaopen_lpeg"),
        ("bit", "liblua5.1-bitop.so.0", "luaopen_bit"),
        ("socket.core", "liblua5.1-socket.so.2", "luaopen_socket_core"),
    };

    /// <summary>Opens every module; throws with the module's name when one cannot be opened.</summary>
    public static void OpenAll(LuaState state)
    {
        LuaPb.Open(state);
        foreach (var (module, library, open) in s_native) OpenNative(state, module, library, open);
        LuaSandbox.BoundLpeg(state);
    }

    /// <summary>Calls a native module's open function in a protected call and records its table in package.loaded.</summary>
    public static void OpenNative(LuaState state, string module, string library, string open)
    {
        LuaDLL.LoadGlobal();
        IntPtr lib = NativeDl.Open(library, NativeDl.RTLD_NOW);
        if (lib == IntPtr.Zero)
            throw new LuaException($"cannot open module '{module}': {NativeDl.LastError()} (is its Debian package installed?)");
        IntPtr fn = NativeDl.Symbol(lib, open);
        if (fn == IntPtr.Zero) throw new LuaException($"cannot open module '{module}': {library} has no {open}");
        IntPtr L = state.L;
        int top = LuaDLL.lua_gettop(L);
        LuaDLL.lua_pushcclosure(L, fn, 0);
        LuaDLL.lua_pushstring(L, module);
        if (LuaDLL.lua_pcall(L, 1, 1, 0) != 0)
        {
            string msg = LuaState.PopString(L);
            LuaDLL.lua_settop(L, top);
            throw new LuaException($"cannot open module '{module}': {msg}");
        }
        LuaDLL.lua_getglobal(L, "package");
        LuaDLL.lua_rawgetfield(L, -1, "loaded");
        LuaDLL.lua_pushvalue(L, -3);
        LuaDLL.lua_rawsetfield(L, -2, module);
        LuaDLL.lua_settop(L, top);
    }
}
