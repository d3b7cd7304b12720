/// <summary>A <see cref="LuaCSFunction"/> built from a delegate, for the host's own small functions.</summary>
public sealed class LuaCSDelegate : LuaCSFunction
{
    readonly Func<IntPtr, int> m_fn;

    public LuaCSDelegate(string name, Func<IntPtr, int> fn) : base(name) => m_fn = fn;

    public override int Invoke(IntPtr L) => m_fn(L);
}
