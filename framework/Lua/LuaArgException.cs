/// <summary>A script passed a value of the wrong kind to a C# member.</summary>
internal sealed class LuaArgException : Exception
{
    public LuaArgException(int index, string expected, string got, string? function = null)
        : base(function == null
            ? $"bad argument #{index} ({expected} expected, got {got})"
            : $"bad argument #{index} to '{function}' ({expected} expected, got {got})")
    {
        Index = index;
        Expected = expected;
        Got = got;
    }

    public int Index { get; }
    public string Expected { get; }
    public string Got { get; }
}
