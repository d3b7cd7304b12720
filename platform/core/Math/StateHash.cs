namespace Platform;

/// <summary>The animator's state-name hash: 32-bit FNV-1a over the UTF-8 bytes of the full state name ("Base Layer.Y01").</summary>
/// <remarks>
/// One function for the whole client: the match host stamps every display action with it and the 3D
/// presentation's clip and state tables are keyed by it, so both must hash through here.
/// </remarks>
public static class StateHash
{
    private const uint OffsetBasis = 2166136261;
    private const uint Prime = 16777619;

    public static int Of(string name) => Of("", name);

    /// <summary>The hash of prefix followed by name, without building the joined text.</summary>
    public static int Of(string prefix, string name)
    {
        uint h = OffsetBasis;
        h = Add(h, prefix);
        h = Add(h, name);
        return unchecked((int)h);
    }

    private static uint Add(uint h, string text)
    {
        Span<byte> bytes = stackalloc byte[4];
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(text[i], text[++i]);
            else if (char.IsSurrogate(text[i]))
                cp = 0xFFFD;
            int n = new System.Text.Rune(cp).EncodeToUtf8(bytes);
            for (int k = 0; k < n; k++)
            {
                h ^= bytes[k];
                h *= Prime;
            }
        }
        return h;
    }
}
