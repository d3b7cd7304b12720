using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

/// <summary>
/// Keeps one state within <see cref="LuaLimits"/>: an allocator that counts what the scripts hold and refuses what
/// would go past the bound, and a watch that stops a call from the client that runs past its time.
/// </summary>
/// <remarks>
/// A Lua error may only be raised where nothing but the interpreter's own frames lie between it and the protected call
/// that catches it: never across a C# frame. So both refuse only while the scripts' own code runs inside one of the
/// client's protected calls, which the state marks (<see cref="Block.ScriptsRun"/>); inside a C# function the scripts
/// called an allocation is granted and the stop waits for the script's next instruction.
/// The stop: a watch thread sees the call overdue and turns on the interpreter's instruction hook, as an interrupt
/// from outside may; the hook runs a Lua function that asks the state whether its call is overdue and, if so, raises
/// the error from the script's side.
/// </remarks>
internal sealed unsafe class LuaGuard
{
    /// <summary>What the allocator reads, in native memory, where the interpreter's calls find it.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal struct Block
    {
        /// <summary>The allocator the state was made with, which does the work.</summary>
        public IntPtr Original;
        public IntPtr OriginalData;
        /// <summary>Bytes the state holds.</summary>
        public long Used;
        /// <summary>The bound in bytes; zero for none.</summary>
        public long Limit;
        /// <summary>1 while the scripts' own code runs inside a protected call of the client: an error may be raised there.</summary>
        public int ScriptsRun;
        /// <summary>1 once an allocation was refused, until the client's call ends.</summary>
        public int Refused;
    }

    private readonly LuaState _state;
    private readonly Block* _block;
    private readonly long _limitTicks;
    private readonly object _hookLock = new();
    private IntPtr _hook;
    private bool _closed;

    // The client's call being watched: when it started (0: none), its number, its name and function.
    private long _startedAt;
    private int _call;
    private string? _name;
    private LuaRef? _function;
    private int _stoppedCall;

    public LuaGuard(LuaState state, IntPtr L, TimeSpan timeLimit, long memoryLimit)
    {
        _state = state;
        _block = (Block*)NativeMemory.AllocZeroed((nuint)sizeof(Block));
        _limitTicks = timeLimit > TimeSpan.Zero ? (long)(timeLimit.TotalSeconds * Stopwatch.Frequency) : 0;
        TimeLimit = timeLimit > TimeSpan.Zero ? timeLimit : TimeSpan.Zero;
        if (memoryLimit > 0)
        {
            IntPtr data;
            _block->Original = LuaDLL.lua_getallocf(L, &data);
            _block->OriginalData = data;
            _block->Limit = memoryLimit;
            _block->Used = LuaDLL.lua_gc(L, LuaDLL.LUA_GCCOUNT, 0) * 1024L + LuaDLL.lua_gc(L, LuaDLL.LUA_GCCOUNTB, 0);
            LuaDLL.lua_setallocf(L, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, nuint, nuint, IntPtr>)&Allocate, (IntPtr)_block);
        }
    }

    /// <summary>With a time limit the scripts run interpreted (once the libraries, which switch the compiler on, are open): compiled loops never come back to the interpreter, where a call can be stopped.</summary>
    public void StopCompiler(IntPtr L)
    {
        if (_limitTicks > 0) LuaDLL.luaJIT_setmode(L, 0, LuaDLL.LUAJIT_MODE_ENGINE | LuaDLL.LUAJIT_MODE_OFF);
    }

    /// <summary>The time limit of a call; zero for none.</summary>
    public TimeSpan TimeLimit { get; }

    /// <summary>The native block of the state's allocator and marks.</summary>
    public Block* Native => _block;

    /// <summary>Bytes the scripts hold (counted where the bound is on).</summary>
    public long Used => _block->Used;

    // ---- memory --------------------------------------------------------------------------

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static IntPtr Allocate(IntPtr data, IntPtr ptr, nuint oldSize, nuint newSize)
    {
        Block* b = (Block*)data;
        long grow = (long)newSize - (ptr == IntPtr.Zero ? 0 : (long)oldSize);
        if (grow > 0 && b->ScriptsRun != 0 && b->Used + grow > b->Limit)
        {
            b->Refused = 1;
            return IntPtr.Zero;
        }
        IntPtr result = ((delegate* unmanaged[Cdecl, SuppressGCTransition]<IntPtr, IntPtr, nuint, nuint, IntPtr>)b->Original)(b->OriginalData, ptr, oldSize, newSize);
        if (result != IntPtr.Zero || newSize == 0) b->Used += grow;
        return result;
    }

    // ---- time ----------------------------------------------------------------------------

    /// <summary>Installs the hook function of the stop; <paramref name="install"/> runs the state's Lua side of it, which sets the hook once.</summary>
    public void InstallHook(IntPtr L, Action<IntPtr> install)
    {
        if (_limitTicks == 0) return;
        install(L);
        // The interpreter's hook that calls the Lua function; kept, and switched off until a call is overdue.
        _hook = LuaDLL.lua_gethook(L);
        LuaDLL.lua_sethook(L, IntPtr.Zero, 0, 0);
        Watch.Add(this);
    }

    /// <summary>A call from the client begins (the outermost only): its time starts.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Begin(string? name, LuaRef? function)
    {
        if (_limitTicks == 0) return;
        _name = name;
        _function = function;
        _call++;
        Volatile.Write(ref _startedAt, Stopwatch.GetTimestamp());
    }

    /// <summary>The call has ended: the hook goes off if it was turned on for it, and what a refused allocation left is collected.</summary>
    public void End(IntPtr L)
    {
        if (_limitTicks != 0)
        {
            Volatile.Write(ref _startedAt, 0);
            _function = null;
            if (_stoppedCall == _call) HookOff(L);
        }
        if (_block->Refused != 0)
        {
            _block->Refused = 0;
            LuaDLL.lua_gc(L, LuaDLL.LUA_GCCOLLECT, 0);
        }
    }

    private bool Overdue(long now)
    {
        long started = Volatile.Read(ref _startedAt);
        return started != 0 && now - started > _limitTicks;
    }

    /// <summary>Seen from the watch thread: turns the hook on while the running call is overdue.</summary>
    private void Check(long now)
    {
        if (!Overdue(now)) return;
        lock (_hookLock)
        {
            if (_closed || !Overdue(now)) return;
            _stoppedCall = _call;
            LuaDLL.lua_sethook(_state.L, _hook, LuaDLL.LUA_MASKCOUNT, 1);
        }
    }

    private void HookOff(IntPtr L)
    {
        lock (_hookLock)
            if (!_closed) LuaDLL.lua_sethook(L, IntPtr.Zero, 0, 0);
    }

    /// <summary>Stops the watch; the state closes after this.</summary>
    public void Close()
    {
        Watch.Remove(this);
        lock (_hookLock) _closed = true;
    }

    /// <summary>Frees the native block, once the state that uses it is closed.</summary>
    public void Free() => NativeMemory.Free(_block);

    /// <summary>
    /// The hook's question, asked from the script's side on each instruction while the hook is on: whether the call
    /// is overdue and the script may be stopped here, and if so the function's name (or the function), and the limit.
    /// </summary>
    public int PushOverdue(IntPtr L)
    {
        if (!Overdue(Stopwatch.GetTimestamp()))
        {
            // Turned on for a call that has ended meanwhile.
            HookOff(L);
            LuaDLL.lua_pushnil(L);
            return 1;
        }
        if (_block->ScriptsRun == 0)
        {
            // Inside a C# function the scripts called: the stop waits for the script's next instruction.
            LuaDLL.lua_pushnil(L);
            return 1;
        }
        LuaDLL.lua_pushboolean(L, 1);
        LuaDLL.lua_pushstring(L, _name);
        if (_function is { IsAlive: true } f) f.Push(L); else LuaDLL.lua_pushnil(L);
        LuaDLL.lua_pushnumber(L, Math.Round(TimeLimit.TotalSeconds, 3));
        return 4;
    }

    /// <summary>The watch thread of all guarded states: a few checks a second, more often for short limits.</summary>
    private static class Watch
    {
        private static readonly List<LuaGuard> s_guards = new();
        private static Thread? s_thread;

        public static void Add(LuaGuard g)
        {
            lock (s_guards)
            {
                s_guards.Add(g);
                if (s_thread != null) return;
                s_thread = new Thread(Run) { IsBackground = true, Name = "Lua time limit" };
                s_thread.Start();
            }
        }

        public static void Remove(LuaGuard g)
        {
            lock (s_guards) s_guards.Remove(g);
        }

        private static void Run()
        {
            var due = new List<LuaGuard>();
            while (true)
            {
                long period = Stopwatch.Frequency / 4;
                due.Clear();
                lock (s_guards)
                {
                    foreach (LuaGuard g in s_guards)
                    {
                        due.Add(g);
                        period = Math.Min(period, Math.Max(Stopwatch.Frequency / 100, g._limitTicks / 4));
                    }
                }
                long now = Stopwatch.GetTimestamp();
                foreach (LuaGuard g in due) g.Check(now);
                Thread.Sleep(TimeSpan.FromSeconds((double)period / Stopwatch.Frequency));
            }
        }
    }
}
