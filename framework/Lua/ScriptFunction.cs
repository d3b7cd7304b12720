/// <summary>A script function of the Lua host's state called by its global name, looked up on first use and kept.</summary>
/// <remarks>
/// The channels call the scripts by name ("DistributePacket", "SendHeartBeat" ...). While no Lua host runs,
/// or the scripts do not define the function, nothing is called; the miss is logged once.
/// </remarks>
internal sealed class ScriptFunction
{
    private readonly string _name;
    private LuaFunction? _fn;
    private LuaState? _state;
    private bool _missLogged;

    public ScriptFunction(string name) { _name = name; }

    public string Name => _name;

    /// <summary>The function, or null while there is no host state or no such function.</summary>
    public LuaFunction? Get()
    {
        LuaState? state = LuaManager.Instance?.LuaState;
        if (state == null || state.IsClosed) return null;
        if (_fn != null && _fn.IsAlive && ReferenceEquals(_state, state)) return _fn;
        _state = state;
        _fn = state.GetFunction(_name, logMiss: !_missLogged);
        if (_fn == null) _missLogged = true;
        return _fn;
    }
}
