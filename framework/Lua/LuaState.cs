using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

/// <summary>One Lua state of the client: loading chunks by name, protected calls, globals by dotted path.</summary>
public sealed unsafe class LuaState : IDisposable
{
    /// <summary>Reads a script file by name (the resource layer fills it in); null when there is none.</summary>
    public delegate byte[]? ScriptLoader(string name);

    // States are found from a C callback by the id stored in its upvalue; one slot per live state.
    static readonly List<LuaState?> s_states = new();
    static readonly object s_statesLock = new();
    static readonly byte s_errorMarker = 0;

    IntPtr _native;
    readonly int _id;
    readonly LuaGuard _guard;
    readonly LuaGuard.Block* _marks;
    readonly List<LuaCSFunction> _functions = new();
    readonly ConcurrentQueue<int> _pendingUnrefs = new();
    int _tracebackRef;
    int _bootRef;
    int _wrapRef;
    int _wrap1Ref;
    int _wrap0Ref;

    /// <summary>The native state; zero after <see cref="Close"/>.</summary>
    [NoScript]
    public IntPtr L => _native;

    public bool IsClosed => _native == IntPtr.Zero;

    // The thread whose call into C# is running (a coroutine's, say): the C# side works on its stack,
    // never on a thread that is not running.
    IntPtr _current;

    internal IntPtr CurrentL => _depth > 0 ? _current : _native;

    internal ObjectTranslator Translator { get; }

    /// <summary>The class binder of this state.</summary>
    [NoScript]
    public LuaBinder Binder => Translator.Binder;

    /// <summary>Reads script files by name for DoFile and require.</summary>
    [NoScript]
    public ScriptLoader? Loader { get; set; }

    /// <summary>
    /// Whether <see cref="Loader"/> may hand over precompiled chunks: only for a reader of files that no script can have
    /// written. The client's hosts set it to false: the Lua host reads the bundles in the data folder and the package, the
    /// command-line run the script's own folder, and the scripts may write files in both.
    /// </summary>
    [NoScript]
    public bool LoaderGivesPrecompiled { get; set; } = true;

    /// <summary>The error of a precompiled chunk on a route that takes source text only.</summary>
    public const string PrecompiledRefused = "precompiled chunks are not loaded: the client's scripts are source text";

    /// <summary>Where the scripts' print goes; standard output unless the host redirects it.</summary>
    [NoScript]
    public Action<string> Print { get; set; } = Console.Out.WriteLine;

    /// <summary>Where the binding layer logs misses and script errors it does not raise.</summary>
    [NoScript]
    public Action<string> LogError { get; set; } = Console.Error.WriteLine;

    /// <summary>Folders searched by the binding layer's own plain-file lookup (LoadAsString); the scripts may open files in them.</summary>
    [NoScript]
    public List<string> SearchPaths { get; } = new();

    /// <summary>
    /// The client's own folders, the only ones whose files the scripts may open, remove or rename (with
    /// <see cref="SearchPaths"/>); null for the running application's data, package and cache folders.
    /// </summary>
    [NoScript]
    public List<string>? FileFolders { get; set; }

    /// <summary>Whether a script may touch the file at this path.</summary>
    [NoScript]
    public bool IsClientPath(string path) => IsClientPath(path, followLast: true);

    /// <summary>Whether a script may touch the path; <paramref name="followLast"/> false for a call that acts on a link itself (remove, rename).</summary>
    [NoScript]
    public bool IsClientPath(string path, bool followLast) => LuaSandbox.IsInside(path, ClientFolders(), followLast);

    IEnumerable<string> ClientFolders()
    {
        if (FileFolders != null) foreach (string f in FileFolders) yield return f;
        else
        {
            string[] app;
            try
            {
                app = new[] { Platform.Application.persistentDataPath, Platform.Application.streamingAssetsPath, Platform.Application.temporaryCachePath };
            }
            catch (Exception e) when (e is InvalidOperationException or NullReferenceException)
            {
                app = Array.Empty<string>();
            }
            foreach (string f in app) yield return f;
        }
        foreach (string f in SearchPaths) yield return f;
    }

    internal static IntPtr ErrorMarker => (IntPtr)Unsafe.AsPointer(ref Unsafe.AsRef(in s_errorMarker));

    /// <summary>Creates a state with the standard libraries and the binding layer's own functions.</summary>
    public LuaState()
    {
        LuaDLL.LoadGlobal();
        _native = LuaDLL.luaL_newstate();
        if (_native == IntPtr.Zero) throw new InvalidOperationException("LuaJIT could not create a state (out of memory)");
        _guard = new LuaGuard(this, _native, LuaLimits.TimeLimit, LuaLimits.MemoryLimit);
        _marks = _guard.Native;
        lock (s_statesLock)
        {
            int id = s_states.IndexOf(null);
            if (id < 0) { id = s_states.Count; s_states.Add(this); }
            else s_states[id] = this;
            _id = id;
        }
        LuaDLL.luaL_openlibs(_native);
        _guard.StopCompiler(_native);
        Translator = new ObjectTranslator(this);
        Boot();
    }

    void Boot()
    {
        IntPtr L = _native;
        // The wrapper turns the error marker of a C# function into a Lua error at the script's call.
        const string boot = @"
local ERR, tostring, error, setmetatable, rawget, type = ...
local traceback, sethook, getinfo = debug.traceback, debug.sethook, debug.getinfo
local function check(...)
  local a, msg, placed = ...
  if a == ERR then error(msg, placed and 0 or 2) end
  return ...
end
local M = {}
function M.wrap(f) return function(...) return check(f(...)) end end
-- The same for a function of one result or none, without the handling of many: the interpreter's cheapest call.
function M.wrap1(f)
  return function(...)
    local a, msg, placed = f(...)
    if a == ERR then error(msg, placed and 0 or 2) end
    return a
  end
end
function M.wrap0(f)
  return function(...)
    local a, msg, placed = f(...)
    if a == ERR then error(msg, placed and 0 or 2) end
  end
end
function M.traceback(msg)
  if type(msg) ~= 'string' then msg = tostring(msg) end
  return traceback(msg, 2)
end
-- The stop of a call past its time: the hook, once turned on, asks on each instruction whether the call is overdue
-- and raises the error from the script's side. The handler that adds the traceback is never stopped.
function M.watch(overdue)
  local handler = M.traceback
  sethook(function()
    local running = getinfo(2, 'f')
    if running ~= nil and running.func == handler then return end
    local due, name, fn, limit = overdue()
    if not due then return end
    if name == nil then
      local at = type(fn) == 'function' and getinfo(fn, 'S') or nil
      name = at and ('the function defined at ' .. at.short_src .. ':' .. at.linedefined) or 'a script call'
    end
    error(name .. ' ran longer than ' .. limit .. ' s and was stopped', 2)
  end, '', 1e9)
end
-- Accessors are raw C# functions: their error marker is turned into an error here, at the script's line.
function M.index(methods, getters, cname)
  return function(self, k)
    local m = methods[k]
    if m ~= nil then return m end
    local g = getters[k]
    if g == nil and type(k) == 'number' then
      g = getters['[]']
      if g ~= nil then
        local v, msg, placed = g(self, k)
        if v == ERR then error(msg, placed and 0 or 2) end
        return v
      end
    end
    if g ~= nil then
      local v, msg, placed = g(self)
      if v == ERR then error(msg, placed and 0 or 2) end
      return v
    end
    error(""field or property '"" .. tostring(k) .. ""' does not exist in "" .. cname, 2)
  end
end
function M.newindex(setters, cname)
  return function(self, k, v)
    local s = setters[k]
    local e, msg, placed
    if s ~= nil then
      e, msg, placed = s(self, v)
    elseif type(k) == 'number' and setters['[]'] ~= nil then
      e, msg, placed = setters['[]'](self, k, v)
    else
      error(""field or property '"" .. tostring(k) .. ""' does not exist or is read-only in "" .. cname, 2)
    end
    if e == ERR then error(msg, placed and 0 or 2) end
  end
end
function M.classmeta(getters, setters, ctor, cname)
  local mt = {}
  mt.__index = function(t, k)
    local g = getters[k]
    if g ~= nil then
      local v, msg, placed = g()
      if v == ERR then error(msg, placed and 0 or 2) end
      return v
    end
    error(""field or property '"" .. tostring(k) .. ""' does not exist in "" .. cname, 2)
  end
  mt.__newindex = function(t, k, v)
    local s = setters[k]
    if s == nil then
      error(""field or property '"" .. tostring(k) .. ""' does not exist or is read-only in "" .. cname, 2)
    end
    local e, msg, placed = s(v)
    if e == ERR then error(msg, placed and 0 or 2) end
  end
  if ctor ~= nil then mt.__call = function(_, ...) return ctor(...) end end
  mt.__tostring = function() return cname end
  return mt
end
function M.chain(t, base) setmetatable(t, { __index = base }) end
return M
";
        int top = LuaDLL.lua_gettop(L);
        byte[] chunk = System.Text.Encoding.UTF8.GetBytes(boot);
        if (LuaDLL.luaL_loadbuffer(L, chunk, "=boot") != 0)
            throw new LuaException(PopString(L));
        LuaDLL.lua_pushlightuserdata(L, ErrorMarker);
        LuaDLL.lua_getglobal(L, "tostring");
        LuaDLL.lua_getglobal(L, "error");
        LuaDLL.lua_getglobal(L, "setmetatable");
        LuaDLL.lua_getglobal(L, "rawget");
        LuaDLL.lua_getglobal(L, "type");
        if (LuaDLL.lua_pcall(L, 6, 1, 0) != 0) throw new LuaException(PopString(L));
        LuaDLL.lua_rawgetfield(L, -1, "traceback");
        _tracebackRef = LuaDLL.luaL_ref(L, LuaDLL.LUA_REGISTRYINDEX);
        LuaDLL.lua_rawgetfield(L, -1, "wrap");
        _wrapRef = LuaDLL.luaL_ref(L, LuaDLL.LUA_REGISTRYINDEX);
        LuaDLL.lua_rawgetfield(L, -1, "wrap1");
        _wrap1Ref = LuaDLL.luaL_ref(L, LuaDLL.LUA_REGISTRYINDEX);
        LuaDLL.lua_rawgetfield(L, -1, "wrap0");
        _wrap0Ref = LuaDLL.luaL_ref(L, LuaDLL.LUA_REGISTRYINDEX);
        _bootRef = LuaDLL.luaL_ref(L, LuaDLL.LUA_REGISTRYINDEX);
        LuaDLL.lua_settop(L, top);
        _guard.InstallHook(L, l =>
        {
            PushBootField("watch");
            LuaDLL.lua_pushnumber(l, _id);
            LuaDLL.lua_pushcclosure(l, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int>)&Overdue, 1);
            LuaDLL.lua_call(l, 1, 0);
        });

        // print goes to the host, not to the C library's buffered stdout.
        PushFunction(new LuaCSDelegate("print", PrintImpl));
        LuaDLL.lua_setglobal(L, "print");
        InstallLoader();
        LuaSandbox.Apply(this, IsClientPath);
        LuaDLL.lua_rawgetfield(L, LuaDLL.LUA_REGISTRYINDEX, LuaSandbox.NestKey);
        _nestRef = LuaDLL.luaL_ref(L, LuaDLL.LUA_REGISTRYINDEX);
    }

    // The count of nested C functions that call the scripts back (see LuaSandbox), a table holding it at [1].
    int _nestRef;

    int PrintImpl(IntPtr L)
    {
        int n = LuaDLL.lua_gettop(L);
        var sb = new System.Text.StringBuilder();
        LuaDLL.lua_getglobal(L, "tostring");
        for (int i = 1; i <= n; i++)
        {
            LuaDLL.lua_pushvalue(L, -1);
            LuaDLL.lua_pushvalue(L, i);
            // tostring of a value with a faulty __tostring raises; the call is protected, and a __tostring that loops
            // or allocates is the scripts' own code, held to the time and memory limits like any other.
            if (ProtectedCall(L, 1, 1, 0, null, null) != 0) throw new LuaException(PopString(L));
            if (i > 1) sb.Append('\t');
            sb.Append(LuaDLL.lua_tostring(L, -1) ?? "");
            LuaDLL.lua_pop(L, 1);
        }
        Print(sb.ToString());
        return 0;
    }

    /// <summary>Scripts' require reads modules through <see cref="Loader"/>, the dots of the name turned into "/".</summary>
    void InstallLoader()
    {
        IntPtr L = _native;
        LuaDLL.lua_getglobal(L, "package");
        LuaDLL.lua_rawgetfield(L, -1, "loaders");
        // Keep the preload searcher, then ours; neither plain files nor native libraries are searched.
        LuaDLL.lua_createtable(L, 2, 0);
        LuaDLL.lua_rawgeti(L, -2, 1);
        LuaDLL.lua_rawseti(L, -2, 1);
        PushFunction(new LuaCSDelegate("require", RequireLoader));
        LuaDLL.lua_rawseti(L, -2, 2);
        LuaDLL.lua_rawsetfield(L, -3, "loaders");
        LuaDLL.lua_pop(L, 2);
    }

    int RequireLoader(IntPtr L)
    {
        string module = LuaDLL.lua_tostring(L, 1) ?? "";
        string path = module.Replace('.', '/');
        byte[]? bytes = Loader?.Invoke(path);
        if (bytes == null)
        {
            LuaDLL.lua_pushstring(L, "\n\tcannot open " + path);
            return 1;
        }
        if (!LoaderGivesPrecompiled && IsPrecompiled(bytes))
            throw new LuaException("error loading module '" + module + "': " + PrecompiledRefused);
        if (LuaDLL.luaL_loadbuffer(L, StripBom(bytes), "@" + path, !LoaderGivesPrecompiled) != 0)
            throw new LuaException("error loading module '" + module + "': " + PopString(L));
        return 1;
    }

    static ReadOnlySpan<byte> StripBom(byte[] b) =>
        b.Length >= 3 && b[0] == 0xEF && b[1] == 0xBB && b[2] == 0xBF ? b.AsSpan(3) : b;

    /// <summary>Whether the bytes are a precompiled chunk (they open with the escape byte of Lua's signature), not source text.</summary>
    public static bool IsPrecompiled(byte[] chunk)
    {
        ReadOnlySpan<byte> text = StripBom(chunk);
        return text.Length > 0 && text[0] == 0x1B;
    }

    internal static string PopString(IntPtr L)
    {
        string s = LuaDLL.lua_tostring(L, -1) ?? LuaDLL.lua_typename(LuaDLL.lua_type(L, -1));
        LuaDLL.lua_pop(L, 1);
        return s;
    }

    // ---- C# functions --------------------------------------------------------------------

    /// <summary>Pushes a C# function, wrapped so that its failures become script errors.</summary>
    public void PushFunction(LuaCSFunction fn) => PushFunction(fn, true);

    internal void PushFunction(LuaCSFunction fn, bool wrap)
    {
        IntPtr L = CurrentL;
        int fid = _functions.Count;
        if (fid >= 1 << 24) throw new InvalidOperationException("too many C# functions in one Lua state");
        _functions.Add(fn);
        if (wrap) LuaDLL.lua_rawgeti(L, LuaDLL.LUA_REGISTRYINDEX, fn.Results switch { 0 => _wrap0Ref, 1 => _wrap1Ref, _ => _wrapRef });
        LuaDLL.lua_pushnumber(L, (double)_id * (1 << 24) + fid);
        LuaDLL.lua_pushcclosure(L, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int>)&Dispatch, 1);
        if (wrap) LuaDLL.lua_call(L, 1, 1);
    }

    /// <summary>Pushes a C# function without the wrapper: its caller checks the error marker itself (accessors, __gc).</summary>
    internal void PushRawFunction(LuaCSFunction fn) => PushFunction(fn, false);

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    static int Dispatch(IntPtr L)
    {
        try
        {
            long code = (long)LuaDLL.lua_tonumber(L, LuaDLL.lua_upvalueindex(1));
            LuaState state = s_states[(int)(code >> 24)]!;
            IntPtr prev = state._current;
            LuaCSFunction fn = state._functions[(int)(code & 0xFFFFFF)];
            // A collected object is still freed at the limit: freeing calls no script back.
            if (state._depth >= LuaLimits.CallDepthLimit && fn.Name != "__gc") throw new LuaException(CallDepthExceeded);
            LuaGuard.Block* marks = state._marks;
            int scriptsRan = marks->ScriptsRun;
            state._current = L;
            state._depth++;
            // C# runs now: no script error may be raised until it returns.
            marks->ScriptsRun = 0;
            try
            {
                return fn.Invoke(L);
            }
            finally
            {
                marks->ScriptsRun = scriptsRan;
                state._depth--;
                state._current = prev;
            }
        }
        catch (Exception e)
        {
            try
            {
                LuaDLL.lua_settop(L, 0);
                LuaDLL.lua_pushlightuserdata(L, ErrorMarker);
                LuaDLL.lua_pushstring(L, ErrorText(e));
                // A script error from a nested call already names its place; others get the caller's.
                LuaDLL.lua_pushboolean(L, Unwrap(e) is LuaException { LuaMessage.Length: > 0 } le && HasPlace(le.LuaMessage) ? 1 : 0);
                return 3;
            }
            catch
            {
                return 0;
            }
        }
    }

    /// <summary>The error of a call past <see cref="LuaLimits.CallDepthLimit"/>.</summary>
    public static readonly string CallDepthExceeded = $"stack overflow: the scripts and the client called each other more than {LuaLimits.CallDepthLimit} deep";

    // The stop's question from the hook (see LuaGuard): a raw C function that never raises.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    static int Overdue(IntPtr L)
    {
        try
        {
            LuaState? state = s_states[(int)LuaDLL.lua_tonumber(L, LuaDLL.lua_upvalueindex(1))];
            if (state != null) return state._guard.PushOverdue(L);
        }
        catch
        {
            // Nothing may leave a C function: the call simply is not stopped at this instruction.
        }
        return 0;
    }

    /// <summary>A protected call from the client: the outermost one is watched for its time, and the scripts' code may fail inside it.</summary>
    int ProtectedCall(IntPtr L, int nargs, int nresults, int errfunc, string? name, LuaRef? fn)
    {
        bool outer = _depth == 0;
        if (outer)
        {
            _guard.Begin(name, fn);
            // Nothing of the scripts runs between two calls of the client: a count left by a call that was stopped
            // between its steps goes back to 0.
            if (_nestRef > 0)
            {
                LuaDLL.lua_rawgeti(L, LuaDLL.LUA_REGISTRYINDEX, _nestRef);
                LuaDLL.lua_pushnumber(L, 0);
                LuaDLL.lua_rawseti(L, -2, 1);
                LuaDLL.lua_pop(L, 1);
            }
        }
        int scriptsRan = _marks->ScriptsRun;
        _marks->ScriptsRun = 1;
        int rc = LuaDLL.lua_pcall(L, nargs, nresults, errfunc);
        _marks->ScriptsRun = scriptsRan;
        if (outer) _guard.End(L);
        return rc;
    }

    static Exception Unwrap(Exception e)
    {
        while (e is System.Reflection.TargetInvocationException { InnerException: { } inner }) e = inner;
        return e;
    }

    // "chunk:12: message" names a place already.
    static bool HasPlace(string msg)
    {
        int colon = msg.IndexOf(':');
        if (colon <= 0 || colon + 1 >= msg.Length || !char.IsAsciiDigit(msg[colon + 1])) return false;
        int i = colon + 1;
        while (i < msg.Length && char.IsAsciiDigit(msg[i])) i++;
        return i < msg.Length && msg[i] == ':';
    }

    static string ErrorText(Exception e)
    {
        e = Unwrap(e);
        return e switch
        {
            LuaException le => le.LuaMessage,
            LuaArgException ae => ae.Message,
            _ => e.GetType().Name + ": " + e.Message,
        };
    }

    // ---- chunks --------------------------------------------------------------------------

    /// <summary>Runs a chunk of source text under a chunk name; returns its results. Throws <see cref="LuaException"/>.</summary>
    public object?[] DoString(string chunk, string chunkName = "chunk") =>
        Run(System.Text.Encoding.UTF8.GetBytes(chunk), chunkName, sourceOnly: true);

    /// <summary>Runs the bytes of a script of the client's own, source or precompiled, under a chunk name; returns its results.</summary>
    [NoScript]
    public object?[] DoBuffer(byte[] chunk, string chunkName) => Run(chunk, chunkName, sourceOnly: false);

    object?[] Run(byte[] chunk, string chunkName, bool sourceOnly)
    {
        CheckOpen();
        if (sourceOnly && IsPrecompiled(chunk)) throw new LuaException(chunkName + ": " + PrecompiledRefused);
        IntPtr L = CurrentL;
        DrainUnrefs();
        int top = LuaDLL.lua_gettop(L);
        LuaDLL.lua_rawgeti(L, LuaDLL.LUA_REGISTRYINDEX, _tracebackRef);
        if (LuaDLL.luaL_loadbuffer(L, StripBom(chunk), "@" + chunkName, sourceOnly) != 0)
        {
            string msg = PopString(L);
            LuaDLL.lua_settop(L, top);
            throw new LuaException(msg);
        }
        return FinishPCall(top, 0, "the script '" + chunkName + "'", null);
    }

    /// <summary>Runs the script file of that name, read through <see cref="Loader"/>; returns its results.</summary>
    public object?[] DoFile(string name)
    {
        CheckOpen();
        byte[]? bytes = Loader?.Invoke(name);
        if (bytes == null) throw new LuaException("cannot open " + name);
        return Run(bytes, name, sourceOnly: !LoaderGivesPrecompiled);
    }

    // ---- protected calls -----------------------------------------------------------------

    internal object?[] PCall(LuaRef fn, object?[] args)
    {
        int top = BeginPCall(fn);
        IntPtr L = CurrentL;
        if (LuaDLL.lua_checkstack(L, args.Length + 1) == 0) throw new LuaException("stack overflow (too many arguments)");
        for (int i = 0; i < args.Length; i++) Translator.Push(L, args[i]);
        return FinishPCall(top, args.Length, (fn as LuaFunction)?.Name, fn);
    }

    /// <summary>Pushes the traceback handler and the function; returns the stack top to restore.</summary>
    internal int BeginPCall(LuaRef fn)
    {
        CheckOpen();
        IntPtr L = CurrentL;
        if (!_pendingUnrefs.IsEmpty) DrainUnrefs();
        int top = LuaDLL.lua_gettop(L);
        LuaDLL.lua_checkstack(L, 8);
        LuaDLL.lua_rawgeti(L, LuaDLL.LUA_REGISTRYINDEX, _tracebackRef);
        fn.Push(L);
        _calling = fn;
        return top;
    }

    // The function of the call begun last, for the name of a call that is stopped.
    LuaRef? _calling;

    internal void EndPCallNoResults(int top, int nargs)
    {
        IntPtr L = CurrentL;
        LuaRef? fn = _calling;
        _calling = null;
        if (ProtectedCall(L, nargs, 0, top + 1, (fn as LuaFunction)?.Name, fn) != 0) ThrowPCallError(top);
        LuaDLL.lua_settop(L, top);
        CloseIfPending();
    }

    object?[] FinishPCall(int top, int nargs, string? name, LuaRef? fn)
    {
        IntPtr L = CurrentL;
        _calling = null;
        if (ProtectedCall(L, nargs, LuaDLL.LUA_MULTRET, top + 1, name, fn) != 0) ThrowPCallError(top);
        int n = LuaDLL.lua_gettop(L) - (top + 1);
        var results = n == 0 ? Array.Empty<object?>() : new object?[n];
        for (int i = 0; i < n; i++) results[i] = Translator.ToObject(L, top + 2 + i);
        LuaDLL.lua_settop(L, top);
        CloseIfPending();
        return results;
    }

    void ThrowPCallError(int top)
    {
        string full = PopString(CurrentL);
        LuaDLL.lua_settop(CurrentL, top);
        CloseIfPending();
        int cut = full.IndexOf("\nstack traceback:", StringComparison.Ordinal);
        if (cut < 0) throw new LuaException(full);
        throw new LuaException(full[..cut], full[(cut + 1)..]);
    }

    // A script may ask to close the state from inside one of its calls into C#: the state is closed
    // once the script has returned, never under its running frames.
    int _depth;
    bool _closePending;

    void CloseIfPending()
    {
        if (_closePending && _depth == 0) CloseNow();
    }

    // ---- globals by dotted path ----------------------------------------------------------

    /// <summary>Pushes the value at a dotted path through global tables ("Network.OnHttpRequestCb"); nil when any step is missing.</summary>
    internal void PushPath(string path)
    {
        IntPtr L = CurrentL;
        LuaDLL.lua_pushvalue(L, LuaDLL.LUA_GLOBALSINDEX);
        int start = 0;
        while (true)
        {
            int dot = path.IndexOf('.', start);
            string part = dot < 0 ? path[start..] : path[start..dot];
            if (LuaDLL.lua_type(L, -1) != LuaDLL.LUA_TTABLE)
            {
                LuaDLL.lua_pop(L, 1);
                LuaDLL.lua_pushnil(L);
                return;
            }
            LuaDLL.lua_pushstring(L, part);
            LuaDLL.lua_rawget(L, -2);
            LuaDLL.lua_remove(L, -2);
            if (dot < 0) return;
            start = dot + 1;
        }
    }

    /// <summary>The value at a dotted global path, or null.</summary>
    public object? this[string path]
    {
        get
        {
            CheckOpen();
            PushPath(path);
            object? v = Translator.ToObject(CurrentL, -1);
            LuaDLL.lua_pop(CurrentL, 1);
            return v;
        }
        set
        {
            CheckOpen();
            IntPtr L = CurrentL;
            int dot = path.LastIndexOf('.');
            if (dot < 0) LuaDLL.lua_pushvalue(L, LuaDLL.LUA_GLOBALSINDEX);
            else PushPath(path[..dot]);
            if (LuaDLL.lua_type(L, -1) != LuaDLL.LUA_TTABLE)
            {
                LuaDLL.lua_pop(L, 1);
                throw new LuaException("no table at '" + path[..dot] + "'");
            }
            LuaDLL.lua_pushstring(L, dot < 0 ? path : path[(dot + 1)..]);
            Translator.Push(L, value);
            LuaDLL.lua_rawset(L, -3);
            LuaDLL.lua_pop(L, 1);
        }
    }

    /// <summary>The function at a dotted global path, or null when there is none (the miss is logged).</summary>
    public LuaFunction? GetFunction(string path, bool logMiss = true)
    {
        if (IsClosed) return null;
        PushPath(path);
        if (LuaDLL.lua_type(CurrentL, -1) != LuaDLL.LUA_TFUNCTION)
        {
            LuaDLL.lua_pop(CurrentL, 1);
            if (logMiss) LogError("Lua function " + path + " not exists");
            return null;
        }
        return new LuaFunction(this, LuaDLL.luaL_ref(CurrentL, LuaDLL.LUA_REGISTRYINDEX)) { Name = path };
    }

    /// <summary>The table at a dotted global path, or null.</summary>
    public LuaTable? GetTable(string path)
    {
        if (IsClosed) return null;
        PushPath(path);
        if (LuaDLL.lua_type(CurrentL, -1) != LuaDLL.LUA_TTABLE)
        {
            LuaDLL.lua_pop(CurrentL, 1);
            return null;
        }
        return new LuaTable(this, LuaDLL.luaL_ref(CurrentL, LuaDLL.LUA_REGISTRYINDEX));
    }

    /// <summary>Calls the function at a dotted global path; null when there is no such function (logged).</summary>
    public object?[]? Call(string path, params object?[] args)
    {
        using LuaFunction? f = GetFunction(path);
        return f?.Call(args);
    }

    /// <summary>A new empty table held by the client.</summary>
    public LuaTable NewTable()
    {
        CheckOpen();
        LuaDLL.lua_newtable(CurrentL);
        return new LuaTable(this, LuaDLL.luaL_ref(CurrentL, LuaDLL.LUA_REGISTRYINDEX));
    }

    /// <summary>Holds the value at a stack slot as a function or table reference.</summary>
    internal LuaRef RefAt(int idx)
    {
        IntPtr L = CurrentL;
        int t = LuaDLL.lua_type(L, idx);
        LuaDLL.lua_pushvalue(L, idx);
        int r = LuaDLL.luaL_ref(L, LuaDLL.LUA_REGISTRYINDEX);
        return t == LuaDLL.LUA_TFUNCTION ? new LuaFunction(this, r) : new LuaTable(this, r);
    }

    internal void PushBootField(string name)
    {
        LuaDLL.lua_rawgeti(CurrentL, LuaDLL.LUA_REGISTRYINDEX, _bootRef);
        LuaDLL.lua_rawgetfield(CurrentL, -1, name);
        LuaDLL.lua_remove(CurrentL, -2);
    }

    // ---- life ----------------------------------------------------------------------------

    /// <summary>A full garbage collection of the state.</summary>
    public void Collect()
    {
        if (IsClosed) return;
        DrainUnrefs();
        LuaDLL.lua_gc(_native, LuaDLL.LUA_GCCOLLECT, 0);
    }

    /// <summary>Kilobytes of memory the state uses.</summary>
    public int MemoryKB => IsClosed ? 0 : LuaDLL.lua_gc(_native, LuaDLL.LUA_GCCOUNT, 0);

    internal void ReleaseRef(int r, bool fromFinalizer)
    {
        if (IsClosed) return;
        if (fromFinalizer) { _pendingUnrefs.Enqueue(r); return; }
        LuaDLL.luaL_unref(_native, LuaDLL.LUA_REGISTRYINDEX, r);
    }

    void DrainUnrefs()
    {
        while (_pendingUnrefs.TryDequeue(out int r))
            LuaDLL.luaL_unref(_native, LuaDLL.LUA_REGISTRYINDEX, r);
    }

    void CheckOpen()
    {
        if (IsClosed) throw new ObjectDisposedException(nameof(LuaState), "the Lua state is closed");
    }

    /// <summary>Closes the state; every reference into it dies with it.</summary>
    public void Close()
    {
        if (IsClosed) return;
        if (_depth > 0)
        {
            _closePending = true;
            return;
        }
        CloseNow();
    }

    void CloseNow()
    {
        _closePending = false;
        IntPtr L = _native;
        _guard.Close();
        LuaDLL.lua_close(L);
        _native = IntPtr.Zero;
        _guard.Free();
        lock (s_statesLock) s_states[_id] = null;
        Translator.Clear();
    }

    public void Dispose() => Close();
}
