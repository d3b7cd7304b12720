/// <summary>A <see cref="LuaCSFunction"/> built from a delegate, for the host's own small functions.</summary>
public sealed class LuaCSDelegate : LuaCSFunction
{
    readonly Func<IntPtr, int> _fn;

    public LuaCSDelegate(string name, Func<IntPtr, int> fn) : base(name) => _fn = fn;

    public override int Invoke(IntPtr L) => _fn(L);
}
