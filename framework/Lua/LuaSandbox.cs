/// <summary>
/// What the scripts may reach of the machine. They arrive with the hot update, so they are outside code: they keep the
/// standard libraries the client's scripts use, but no foreign-function interface, no process or native-library
/// loading, files only inside the client's own folders, and source code only from load, loadstring and loadfile (the
/// client's hosts read their own script files as source text only too, see <see cref="LuaState.LoaderGivesPrecompiled"/>).
/// Anything else raises a Lua error the script can catch.
/// </summary>
internal static class LuaSandbox
{
    // Runs once on a new state, before any script; the originals it keeps are locals of this chunk only, out of reach
    // of the scripts (the debug functions that could read upvalues are among those taken away).
    private const string Chunk = @"
local allowed, error, type, select, tostring, pairs = ...
local io, os, package, debug = io, os, package, debug
local function refuse(what)
  return function() error(what .. ' is not available to the client\'s scripts', 2) end
end
-- A path is judged by where it leads, its links followed; 'itself' for the calls that act on a link, not its target.
local function inside(path, what, argument, itself)
  if type(path) ~= 'string' then
    error('bad argument #' .. (argument or 1) .. ' to \'' .. what .. '\' (string expected, got ' .. type(path) .. ')', 3)
  end
  if not allowed(path, itself == true) then error(what .. ': \'' .. path .. '\' lies outside the client\'s folders', 3) end
  return path
end

local open, lines, input, output = io.open, io.lines, io.input, io.output
io.open = function(path, mode) return open(inside(path, 'io.open'), mode) end
io.lines = function(path, ...)
  if path == nil then return lines() end
  return lines(inside(path, 'io.lines'), ...)
end
io.input = function(file)
  if type(file) == 'string' then inside(file, 'io.input') end
  if file == nil then return input() end
  return input(file)
end
io.output = function(file)
  if type(file) == 'string' then inside(file, 'io.output') end
  if file == nil then return output() end
  return output(file)
end
io.popen = refuse('io.popen')
io.tmpfile = refuse('io.tmpfile')

local remove, rename = os.remove, os.rename
os.remove = function(path) return remove(inside(path, 'os.remove', 1, true)) end
os.rename = function(from, to) return rename(inside(from, 'os.rename', 1, true), inside(to, 'os.rename', 2, true)) end
os.execute = refuse('os.execute')
os.exit = refuse('os.exit')
os.getenv = refuse('os.getenv')
os.setlocale = refuse('os.setlocale')
os.tmpname = refuse('os.tmpname')

-- The scripts run interpreted, where a call past its time limit can be stopped; a compiled loop could not be.
-- Neither may they hook the interpreter itself: its event handlers run with the stop switched off, and the profiler's
-- call-back runs where an error of it cannot be caught and ends the process.
if jit ~= nil then
  jit.on = refuse('jit.on')
  jit.attach = refuse('jit.attach')
end
package.loaded['jit.profile'] = nil
package.preload['jit.profile'] = function() error('module \'jit.profile\' is not available to the client\'s scripts', 0) end

package.loadlib = refuse('package.loadlib')
-- It would tell which files exist anywhere on the machine.
if package.searchpath ~= nil then package.searchpath = refuse('package.searchpath') end
package.cpath = ''
package.path = ''
package.loaded.ffi = nil
package.preload.ffi = function() error('module \'ffi\' is not available to the client\'s scripts', 0) end

-- Source text only: a precompiled chunk is not checked by the interpreter, so a damaged one could reach any memory of
-- the process. The interpreter itself refuses one in text mode, whether it comes as a string or from a reader
-- function; nothing here reads the chunk through the string functions a script may have replaced.
local load, loadfile, find = load, loadfile, string.find
local BINARY = '__BINARY__'
local function textOnly(f, e)
  if f == nil and type(e) == 'string' and find(e, 'wrong mode', 1, true) then e = BINARY end
  return f, e
end
_G.load = function(chunk, name, mode, ...) return textOnly(load(chunk, name, 't', ...)) end
_G.loadstring = function(chunk, name) return textOnly(load(chunk, name, 't')) end
_G.loadfile = function(path, mode, ...)
  if path ~= nil then inside(path, 'loadfile') end
  return textOnly(loadfile(path, 't', ...))
end
local checkedLoadfile = _G.loadfile
_G.dofile = function(path)
  if path ~= nil then inside(path, 'dofile') end
  local f, e = checkedLoadfile(path)
  if f == nil then error(e, 2) end
  return f()
end

-- A userdata's metatable is read-only for the scripts: a finalizer of their own would run inside the collector, where
-- an error of it cannot be caught and ends the process, and where no time limit can stop it.
local getmetatable, setmetatable = getmetatable, setmetatable
local sealed = setmetatable({}, { __mode = 'k' })
local function readOnly() error('the metatable of a userdata is read-only', 2) end
_G.getmetatable = function(v)
  local mt = getmetatable(v)
  if type(v) ~= 'userdata' or type(mt) ~= 'table' then return mt end
  local view = sealed[mt]
  if view == nil then
    view = setmetatable({}, { __index = mt, __newindex = readOnly, __metatable = false })
    sealed[mt] = view
  end
  return view
end

-- The C functions that call the scripts back take room on the native stack each turn (a gsub's buffer is 8 KB), and
-- the interpreter bounds only its own stack: a gsub whose replacement calls gsub again some thousand deep, or coroutines
-- resuming coroutines, would overflow the native one, which ends the client. As in Lua 5.1 they nest at most 200 deep
-- ('C stack overflow'); the count starts again at 0 with every call of the client into the scripts.
local nest, MAXNEST, pcall = { 0 }, __MAXNEST__, pcall
debug.getregistry()['__NESTKEY__'] = nest
local function left(ok, ...)
  nest[1] = nest[1] - 1
  if not ok then error((...), 0) end
  return ...
end
local gsub = string.gsub
string.gsub = function(s, pattern, repl, n)
  if nest[1] >= MAXNEST then error('C stack overflow', 2) end
  nest[1] = nest[1] + 1
  return left(pcall(gsub, s, pattern, repl, n))
end
local create, resume = coroutine.create, coroutine.resume
coroutine.resume = function(co, ...)
  if nest[1] >= MAXNEST then return false, 'C stack overflow' end
  nest[1] = nest[1] + 1
  return left(pcall(resume, co, ...))
end
-- A wrapped coroutine's error goes on to its caller, a message with the caller's place in front, as the library's own does.
local function unwrapped(ok, ...)
  if ok then return ... end
  local e = ...
  if type(e) == 'string' then error(e, 2) end
  error(e, 0)
end
coroutine.wrap = function(f)
  local co = create(f)
  return function(...)
    if nest[1] >= MAXNEST then error('C stack overflow', 2) end
    nest[1] = nest[1] + 1
    return unwrapped(left(pcall(resume, co, ...)))
  end
end

for _, name in pairs({ 'getlocal', 'setlocal', 'getupvalue', 'setupvalue', 'upvalueid', 'upvaluejoin', 'getregistry',
                       'getmetatable', 'setmetatable', 'getfenv', 'setfenv', 'debug', 'sethook', 'gethook' }) do
  if debug[name] ~= nil then debug[name] = refuse('debug.' .. name) end
end
";

    /// <summary>Applies the rules to a new state; <paramref name="allowed"/> says whether a path lies in the client's folders (its second argument: whether a link in the last component is followed).</summary>
    public static void Apply(LuaState state, Func<string, bool, bool> allowed)
    {
        IntPtr L = state.L;
        int top = LuaDLL.lua_gettop(L);
        byte[] chunk = System.Text.Encoding.UTF8.GetBytes(Chunk.Replace("__BINARY__", LuaState.PrecompiledRefused.Replace("'", "\\'"))
            .Replace("__MAXNEST__", MaxCallbackNesting.ToString(System.Globalization.CultureInfo.InvariantCulture)).Replace("__NESTKEY__", NestKey));
        if (LuaDLL.luaL_loadbuffer(L, chunk, "=sandbox") != 0) throw new LuaException(LuaState.PopString(L));
        state.PushFunction(new LuaCSDelegate("allowed", l =>
        {
            // The file functions take the raw bytes: a path that is no UTF-8 text is not judged, it is refused.
            byte[]? raw = LuaDLL.lua_type(l, 1) == LuaDLL.LUA_TSTRING ? LuaDLL.lua_tobytes(l, 1) : null;
            bool ok = raw != null && System.Text.Unicode.Utf8.IsValid(raw)
                && allowed(System.Text.Encoding.UTF8.GetString(raw), LuaDLL.lua_toboolean(l, 2) == 0);
            LuaDLL.lua_pushboolean(l, ok ? 1 : 0);
            return 1;
        }));
        foreach (string g in new[] { "error", "type", "select", "tostring", "pairs" }) LuaDLL.lua_getglobal(L, g);
        if (LuaDLL.lua_pcall(L, 6, 0, 0) != 0)
        {
            string msg = LuaState.PopString(L);
            LuaDLL.lua_settop(L, top);
            throw new LuaException(msg);
        }
        LuaDLL.lua_settop(L, top);
    }

    /// <summary>How deep the C functions that call the scripts back (string.gsub, coroutine.resume and wrap, lpeg.match)
    /// may nest: Lua 5.1's own bound of nested C calls.</summary>
    public const int MaxCallbackNesting = 200;

    /// <summary>The registry field of the nesting count (a table holding it at [1]), which a call of the client into the scripts sets back to 0.</summary>
    internal const string NestKey = "client.nest";

    /// <summary>The most tree nodes a pattern of the lpeg module may have where the module walks it (matching, building
    /// on it): its walks recurse on the thread's native stack, whose end no handler can catch, and a pattern of some
    /// 40,000 nested nodes ends the client there. The scripts' patterns are a few hundred nodes.</summary>
    public const int MaxPatternNodes = 20000;

    // Each of lpeg's functions and operators first weighs the patterns it is given: a pattern's userdata holds its
    // tree, 8 bytes a node; a table (a grammar) weighs what its rules weigh together.
    private const string LpegChunk = @"
local lpeg, bytes, max, type, pairs, select, error, floor, mt, nest, maxnest, pcall = ...
local kind = lpeg.type
local function nodes(v)
  if kind(v) == 'pattern' then return floor(bytes(v) / 8) end
  if type(v) == 'table' then
    local n = 0
    for _, rule in pairs(v) do
      if kind(rule) == 'pattern' then n = n + floor(bytes(rule) / 8) end
    end
    return n
  end
  return 0
end
local function weigh(what, ...)
  for i = 1, select('#', ...) do
    local n = nodes((select(i, ...)))
    if n > max then error('lpeg.' .. what .. ': a pattern of ' .. n .. ' nodes is too large (at most ' .. max .. ')', 3) end
  end
end
local function bounded(what, f)
  return function(...) weigh(what, ...) return f(...) end
end
-- A match calls the scripts' match-time captures back, which may match again: counted as the sandbox counts gsub.
local function left(ok, ...)
  nest[1] = nest[1] - 1
  if not ok then error((...), 0) end
  return ...
end
local function nested(f)
  return function(...)
    weigh('match', ...)
    if nest[1] >= maxnest then error('C stack overflow', 2) end
    nest[1] = nest[1] + 1
    return left(pcall(f, ...))
  end
end
for name, f in pairs(lpeg) do
  if type(f) == 'function' and name ~= 'version' and name ~= 'type' and name ~= 'setmaxstack' and name ~= 'locale' then
    lpeg[name] = name == 'match' and nested(f) or bounded(name, f)
  end
end
for _, op in pairs({ '__mul', '__add', '__sub', '__unm', '__len', '__div', '__pow', '__mod', '__call' }) do
  if type(mt[op]) == 'function' then mt[op] = bounded(op, mt[op]) end
end
";

    /// <summary>Bounds the size of the patterns the lpeg module walks (see <see cref="MaxPatternNodes"/>); runs once the module is open.</summary>
    public static void BoundLpeg(LuaState state)
    {
        IntPtr L = state.L;
        int top = LuaDLL.lua_gettop(L);
        if (LuaDLL.luaL_loadbuffer(L, System.Text.Encoding.UTF8.GetBytes(LpegChunk), "=lpeg bounds") != 0) throw new LuaException(LuaState.PopString(L));
        LuaDLL.lua_getglobal(L, "package");
        LuaDLL.lua_rawgetfield(L, -1, "loaded");
        LuaDLL.lua_rawgetfield(L, -1, "lpeg");
        LuaDLL.lua_remove(L, -2);
        LuaDLL.lua_remove(L, -2);
        state.PushFunction(new LuaCSDelegate("bytes", l =>
        {
            LuaDLL.lua_pushnumber(l, LuaDLL.lua_type(l, 1) == LuaDLL.LUA_TUSERDATA ? LuaDLL.lua_userdatalen(l, 1) : 0);
            return 1;
        }));
        LuaDLL.lua_pushnumber(L, MaxPatternNodes);
        foreach (string g in new[] { "type", "pairs", "select", "error" }) LuaDLL.lua_getglobal(L, g);
        LuaDLL.lua_getglobal(L, "math");
        LuaDLL.lua_rawgetfield(L, -1, "floor");
        LuaDLL.lua_remove(L, -2);
        // The patterns' own metatable, which the scripts see only read-only: lpeg.P(true)'s.
        LuaDLL.lua_pushvalue(L, top + 2);
        LuaDLL.lua_rawgetfield(L, -1, "P");
        LuaDLL.lua_remove(L, -2);
        LuaDLL.lua_pushboolean(L, 1);
        if (LuaDLL.lua_pcall(L, 1, 1, 0) != 0 || LuaDLL.lua_getmetatable(L, -1) == 0)
        {
            LuaDLL.lua_settop(L, top);
            throw new LuaException("lpeg: a pattern without its metatable");
        }
        LuaDLL.lua_remove(L, -2);
        LuaDLL.lua_rawgetfield(L, LuaDLL.LUA_REGISTRYINDEX, NestKey);
        LuaDLL.lua_pushnumber(L, MaxCallbackNesting);
        LuaDLL.lua_getglobal(L, "pcall");
        if (LuaDLL.lua_pcall(L, 12, 0, 0) != 0)
        {
            string msg = LuaState.PopString(L);
            LuaDLL.lua_settop(L, top);
            throw new LuaException(msg);
        }
        LuaDLL.lua_settop(L, top);
    }

    /// <summary>
    /// Whether a member of a C# object stays out of the scripts' reach: the members of reflection, of the runtime's
    /// own services, of processes and of the file system, which would lead from any object to every type of the
    /// process (a script holding a Type could read any file or start a program), and the object's GetType and a
    /// delegate's method and target, which lead there.
    /// </summary>
    internal static bool OutOfReach(System.Reflection.MemberInfo m)
    {
        Type? owner = m.DeclaringType;
        if (owner == null) return false;
        if (owner == typeof(object)) return m.Name == nameof(GetType);
        return owner == typeof(Delegate) || owner == typeof(MulticastDelegate) || Opaque(owner);
    }

    /// <summary>Whether objects of the type reach the scripts as bare handles, without members (see <see cref="OutOfReach"/>).</summary>
    internal static bool Opaque(Type type)
    {
        if (typeof(System.Reflection.MemberInfo).IsAssignableFrom(type) || typeof(System.Reflection.Assembly).IsAssignableFrom(type)
            || typeof(System.Reflection.Module).IsAssignableFrom(type) || type == typeof(AppDomain) || type == typeof(Activator)
            || type == typeof(Environment))
            return true;
        string ns = type.Namespace ?? "";
        foreach (string closed in s_closedNamespaces)
            if (ns == closed || ns.StartsWith(closed + ".", StringComparison.Ordinal)) return true;
        return false;
    }

    static readonly string[] s_closedNamespaces = { "System.Reflection", "System.Runtime", "System.Diagnostics", "System.IO", "System.Security", "System.Net.Sockets" };

    /// <summary>Whether a path lies inside one of the folders where it really leads, its links followed (a path with a NUL never does).</summary>
    /// <param name="followLast">False for removing and renaming, which act on a link itself and not on its target.</param>
    public static bool IsInside(string path, IEnumerable<string> folders, bool followLast = true) => RealPath.IsInside(path, folders, followLast);
}
