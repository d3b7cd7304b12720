namespace Platform;

/// <summary>The 32-bit name hash by which animation states and parameters are addressed.</summary>
/// <remarks>
/// FNV-1a over the UTF-8 bytes of the name (offset basis 2166136261, prime 16777619), read as a signed
/// 32-bit integer. One function for the whole client: the match host stamps every display action with the
/// hash of "Base Layer." + the clip name, and the 3D presentation's clip and state tables and its animator
/// are keyed by it, so all of them hash through here (it lives in the core, where the engine side reaches it
/// without the runtime).
/// </remarks>
public static class AnimatorHash
{
    private const uint OffsetBasis = 2166136261;
    private const uint Prime = 16777619;

    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return unchecked((int)Add(OffsetBasis, name));
    }

    /// <summary>The hash of prefix followed by name ("Base Layer." + clip), without building the joined text.</summary>
    public static int StringToHash(string prefix, string name)
    {
        ArgumentNullException.ThrowIfNull(prefix);
        ArgumentNullException.ThrowIfNull(name);
        return unchecked((int)Add(Add(OffsetBasis, prefix), name));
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
