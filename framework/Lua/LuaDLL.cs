using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

/// <summary>The Lua 5.1 C interface of LuaJIT, as the script host calls it.</summary>
/// <remarks>
/// Only calls that never allocate skip the runtime's GC transition: the state's allocator is managed code
/// (<see cref="LuaGuard"/>), which must not be entered from a call that skipped it, and a push may grow the stack.
/// The library is opened with RTLD_GLOBAL before the first call, so that the native script modules
/// (lpeg, bit, socket.core), which leave the Lua symbols unresolved, find them in it; and it is opened in
/// free address space (<see cref="LuaJitPlacement"/>), so that its machine code always finds room.
/// </remarks>
public static unsafe class LuaDLL
{
    public const string LIB = "libluajit-5.1.so.2";

    public const int LUA_REGISTRYINDEX = -10000;
    public const int LUA_ENVIRONINDEX = -10001;
    public const int LUA_GLOBALSINDEX = -10002;
    public const int LUA_MULTRET = -1;

    public const int LUA_TNONE = -1;
    public const int LUA_TNIL = 0;
    public const int LUA_TBOOLEAN = 1;
    public const int LUA_TLIGHTUSERDATA = 2;
    public const int LUA_TNUMBER = 3;
    public const int LUA_TSTRING = 4;
    public const int LUA_TTABLE = 5;
    public const int LUA_TFUNCTION = 6;
    public const int LUA_TUSERDATA = 7;
    public const int LUA_TTHREAD = 8;

    public const int LUA_GCCOLLECT = 2;
    public const int LUA_GCCOUNT = 3;
    public const int LUA_GCCOUNTB = 4;

    public const int LUA_MASKCOUNT = 8;

    public const int LUAJIT_MODE_ENGINE = 0;
    public const int LUAJIT_MODE_OFF = 0x0000;

    public const int LUA_REFNIL = -1;
    public const int LUA_NOREF = -2;

    static readonly object s_loadLock = new();
    static bool s_loaded;

    /// <summary>Opens LuaJIT so that its symbols are visible to libraries loaded later; every state calls it before its first call.</summary>
    /// <remarks>A library that something else loaded first stays where it is and is only made global.</remarks>
    public static void LoadGlobal()
    {
        lock (s_loadLock)
        {
            if (s_loaded) return;
            IntPtr h = NativeDl.OpenIfLoaded(LIB);
            if (h == IntPtr.Zero) h = LuaJitPlacement.Open(LIB, NativeDl.RTLD_NOW | NativeDl.RTLD_GLOBAL);
            if (h == IntPtr.Zero)
                throw new DllNotFoundException($"cannot load {LIB} ({NativeDl.LastError()}); install the Debian package libluajit-5.1-2");
            s_loaded = true;
        }
    }

    /// <summary>Free address space within reach of LuaJIT's code for the machine code of its traces, in bytes; zero before it is loaded.</summary>
    /// <remarks>About 2 GB once placed; near zero means scripts run interpreted while LuaJIT keeps retrying to place traces.</remarks>
    public static ulong MachineCodeRoom() =>
        LuaJitPlacement.FreeWithinReach(LuaJitPlacement.ReadMappings(), "libluajit-5.1.so");

    public static int lua_upvalueindex(int i) => LUA_GLOBALSINDEX - i;

    [DllImport(LIB)] public static extern IntPtr luaL_newstate();
    [DllImport(LIB)] public static extern void lua_close(IntPtr L);
    [DllImport(LIB)] public static extern void luaL_openlibs(IntPtr L);
    [DllImport(LIB)] public static extern IntPtr lua_getallocf(IntPtr L, IntPtr* ud);
    [DllImport(LIB)] public static extern void lua_setallocf(IntPtr L, IntPtr f, IntPtr ud);
    [DllImport(LIB)] public static extern int lua_sethook(IntPtr L, IntPtr func, int mask, int count);
    [DllImport(LIB)] public static extern IntPtr lua_gethook(IntPtr L);
    [DllImport(LIB)] public static extern int luaJIT_setmode(IntPtr L, int idx, int mode);

    [DllImport(LIB), SuppressGCTransition] public static extern int lua_gettop(IntPtr L);
    [DllImport(LIB)] public static extern void lua_settop(IntPtr L, int idx);
    [DllImport(LIB)] public static extern void lua_pushvalue(IntPtr L, int idx);
    [DllImport(LIB), SuppressGCTransition] public static extern void lua_remove(IntPtr L, int idx);
    [DllImport(LIB), SuppressGCTransition] public static extern void lua_insert(IntPtr L, int idx);
    [DllImport(LIB), SuppressGCTransition] public static extern void lua_replace(IntPtr L, int idx);
    [DllImport(LIB)] public static extern int lua_checkstack(IntPtr L, int sz);

    [DllImport(LIB), SuppressGCTransition] public static extern int lua_type(IntPtr L, int idx);
    [DllImport(LIB), SuppressGCTransition] public static extern int lua_isnumber(IntPtr L, int idx);
    [DllImport(LIB)] public static extern int lua_isstring(IntPtr L, int idx);
    [DllImport(LIB), SuppressGCTransition] public static extern int lua_rawequal(IntPtr L, int a, int b);
    [DllImport(LIB), SuppressGCTransition] public static extern double lua_tonumber(IntPtr L, int idx);
    [DllImport(LIB), SuppressGCTransition] public static extern long lua_tointeger(IntPtr L, int idx);
    [DllImport(LIB), SuppressGCTransition] public static extern int lua_toboolean(IntPtr L, int idx);
    [DllImport(LIB)] public static extern byte* lua_tolstring(IntPtr L, int idx, nuint* len);
    [DllImport(LIB)] public static extern nuint lua_objlen(IntPtr L, int idx);
    /// <summary>lua_objlen of a userdata (which never allocates, unlike that of a number).</summary>
    [DllImport(LIB, EntryPoint = "lua_objlen"), SuppressGCTransition] public static extern nuint lua_userdatalen(IntPtr L, int idx);
    [DllImport(LIB), SuppressGCTransition] public static extern void* lua_touserdata(IntPtr L, int idx);
    [DllImport(LIB), SuppressGCTransition] public static extern IntPtr lua_topointer(IntPtr L, int idx);

    [DllImport(LIB)] public static extern void lua_pushnil(IntPtr L);
    [DllImport(LIB)] public static extern void lua_pushnumber(IntPtr L, double n);
    [DllImport(LIB)] public static extern void lua_pushinteger(IntPtr L, long n);
    [DllImport(LIB)] public static extern void lua_pushlstring(IntPtr L, byte* s, nuint len);
    [DllImport(LIB)] public static extern void lua_pushcclosure(IntPtr L, IntPtr fn, int n);
    [DllImport(LIB)] public static extern void lua_pushboolean(IntPtr L, int b);
    [DllImport(LIB)] public static extern void lua_pushlightuserdata(IntPtr L, IntPtr p);

    [DllImport(LIB)] public static extern void lua_gettable(IntPtr L, int idx);
    [DllImport(LIB)] public static extern void lua_getfield(IntPtr L, int idx, byte* k);
    [DllImport(LIB)] public static extern void lua_rawget(IntPtr L, int idx);
    [DllImport(LIB)] public static extern void lua_rawgeti(IntPtr L, int idx, int n);
    [DllImport(LIB)] public static extern void lua_createtable(IntPtr L, int narr, int nrec);
    [DllImport(LIB)] public static extern void* lua_newuserdata(IntPtr L, nuint sz);
    [DllImport(LIB)] public static extern int lua_getmetatable(IntPtr L, int idx);

    [DllImport(LIB)] public static extern void lua_settable(IntPtr L, int idx);
    [DllImport(LIB)] public static extern void lua_setfield(IntPtr L, int idx, byte* k);
    [DllImport(LIB)] public static extern void lua_rawset(IntPtr L, int idx);
    [DllImport(LIB)] public static extern void lua_rawseti(IntPtr L, int idx, int n);
    [DllImport(LIB)] public static extern int lua_setmetatable(IntPtr L, int idx);

    [DllImport(LIB)] public static extern void lua_call(IntPtr L, int nargs, int nresults);
    [DllImport(LIB)] public static extern int lua_pcall(IntPtr L, int nargs, int nresults, int errfunc);
    [DllImport(LIB)] public static extern int lua_gc(IntPtr L, int what, int data);
    [DllImport(LIB)] public static extern int lua_next(IntPtr L, int idx);

    [DllImport(LIB)] public static extern int luaL_ref(IntPtr L, int t);
    [DllImport(LIB)] public static extern void luaL_unref(IntPtr L, int t, int r);
    [DllImport(LIB)] public static extern int luaL_loadbuffer(IntPtr L, byte* buff, nuint sz, byte* name);
    [DllImport(LIB)] public static extern int luaL_loadbufferx(IntPtr L, byte* buff, nuint sz, byte* name, byte* mode);
    [DllImport(LIB)] public static extern void luaL_traceback(IntPtr L, IntPtr L1, byte* msg, int level);

    // The macros of lua.h.
    public static void lua_pop(IntPtr L, int n) => lua_settop(L, -n - 1);
    public static void lua_newtable(IntPtr L) => lua_createtable(L, 0, 0);
    public static bool lua_isnil(IntPtr L, int idx) => lua_type(L, idx) == LUA_TNIL;
    public static bool lua_isnoneornil(IntPtr L, int idx) => lua_type(L, idx) <= LUA_TNIL;

    /// <summary>An index that stays valid while values are pushed (pseudo-indices stay as they are).</summary>
    public static int lua_absindex(IntPtr L, int idx) =>
        idx > 0 || idx <= LUA_REGISTRYINDEX ? idx : lua_gettop(L) + idx + 1;

    /// <summary>Pushes t[k] read raw: no metamethod runs, so nothing can raise a Lua error through a C# frame.</summary>
    public static void lua_rawgetfield(IntPtr L, int idx, string k)
    {
        idx = lua_absindex(L, idx);
        lua_pushstring(L, k);
        lua_rawget(L, idx);
    }

    /// <summary>Sets t[k] to the value on the top, raw, and pops it.</summary>
    public static void lua_rawsetfield(IntPtr L, int idx, string k)
    {
        idx = lua_absindex(L, idx);
        lua_pushstring(L, k);
        lua_insert(L, -2);
        lua_rawset(L, idx);
    }

    public static void lua_getglobal(IntPtr L, string name) => lua_rawgetfield(L, LUA_GLOBALSINDEX, name);
    public static void lua_setglobal(IntPtr L, string name) => lua_rawsetfield(L, LUA_GLOBALSINDEX, name);

    public static void lua_pushstring(IntPtr L, string? s)
    {
        if (s == null) { lua_pushnil(L); return; }
        int max = s.Length * 3;
        if (max <= 512)
        {
            byte* buf = stackalloc byte[max == 0 ? 1 : max];
            int n;
            fixed (char* c = s) n = System.Text.Encoding.UTF8.GetBytes(c, s.Length, buf, max);
            lua_pushlstring(L, buf, (nuint)n);
        }
        else
        {
            byte[] bytes = System.Text.Encoding.UTF8.GetBytes(s);
            fixed (byte* b = bytes) lua_pushlstring(L, b, (nuint)bytes.Length);
        }
    }

    public static void lua_pushbytes(IntPtr L, ReadOnlySpan<byte> bytes)
    {
        byte dummy = 0;
        fixed (byte* b = bytes) lua_pushlstring(L, b == null ? &dummy : b, (nuint)bytes.Length);
    }

    /// <summary>The string at idx as UTF-8 text, or null when the value is neither string nor number.</summary>
    public static string? lua_tostring(IntPtr L, int idx)
    {
        nuint len;
        byte* p = lua_tolstring(L, idx, &len);
        if (p == null) return null;
        return System.Text.Encoding.UTF8.GetString(p, (int)len);
    }

    /// <summary>The raw bytes of the string at idx, or null.</summary>
    public static byte[]? lua_tobytes(IntPtr L, int idx)
    {
        nuint len;
        byte* p = lua_tolstring(L, idx, &len);
        if (p == null) return null;
        return new ReadOnlySpan<byte>(p, (int)len).ToArray();
    }

    public static string lua_typename(int t) => t switch
    {
        LUA_TNONE => "no value",
        LUA_TNIL => "nil",
        LUA_TBOOLEAN => "boolean",
        LUA_TLIGHTUSERDATA => "userdata",
        LUA_TNUMBER => "number",
        LUA_TSTRING => "string",
        LUA_TTABLE => "table",
        LUA_TFUNCTION => "function",
        LUA_TUSERDATA => "userdata",
        LUA_TTHREAD => "thread",
        _ => "?",
    };

    public static int luaL_loadbuffer(IntPtr L, ReadOnlySpan<byte> chunk, string name) => luaL_loadbuffer(L, chunk, name, sourceOnly: false);

    /// <summary>Loads a chunk; with <paramref name="sourceOnly"/> the interpreter itself refuses a precompiled one.</summary>
    public static int luaL_loadbuffer(IntPtr L, ReadOnlySpan<byte> chunk, string name, bool sourceOnly)
    {
        Span<byte> buf = stackalloc byte[256];
        byte* n = Utf8Z(name, buf, out byte[]? heap);
        byte dummy = 0;
        byte* mode = stackalloc byte[3];
        mode[0] = sourceOnly ? (byte)'t' : (byte)'b';
        mode[1] = sourceOnly ? (byte)0 : (byte)'t';
        mode[2] = 0;
        fixed (byte* h = heap)
        fixed (byte* c = chunk)
            return luaL_loadbufferx(L, c == null ? &dummy : c, (nuint)chunk.Length, heap != null ? h : n, mode);
    }

    static byte* Utf8Z(string s, Span<byte> buf, out byte[]? heap)
    {
        int max = s.Length * 3 + 1;
        if (max <= buf.Length)
        {
            heap = null;
            fixed (char* c = s)
            fixed (byte* b = buf)
            {
                int n = System.Text.Encoding.UTF8.GetBytes(c, s.Length, b, buf.Length - 1);
                b[n] = 0;
                // The span lives on the caller's stack frame, which outlives this call.
                return b;
            }
        }
        heap = new byte[System.Text.Encoding.UTF8.GetMaxByteCount(s.Length) + 1];
        int m = System.Text.Encoding.UTF8.GetBytes(s, 0, s.Length, heap, 0);
        heap[m] = 0;
        return null;
    }
}
