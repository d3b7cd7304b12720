using System.Text;

namespace Platform;

/// <summary>The 32-bit name hash by which animation states and parameters are addressed.</summary>
/// <remarks>
/// FNV-1a over the UTF-8 bytes of the name (offset basis 2166136261, prime 16777619), read as a signed
/// 32-bit integer. The engine side stores these hashes in its action records and the display tables carry
/// them, so the function lives here, where both reach it without the runtime.
/// </remarks>
public static class AnimatorHash
{
    private const uint OffsetBasis = 2166136261;
    private const uint Prime = 16777619;

    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        uint h = OffsetBasis;
        // Most names are short ASCII: hash them without an intermediate byte array.
        Span<byte> buffer = stackalloc byte[256];
        int max = Encoding.UTF8.GetMaxByteCount(name.Length);
        byte[]? rented = max > buffer.Length ? new byte[max] : null;
        Span<byte> bytes = rented ?? buffer;
        int n = Encoding.UTF8.GetBytes(name, bytes);
        for (int i = 0; i < n; i++)
        {
            h ^= bytes[i];
            h *= Prime;
        }
        return unchecked((int)h);
    }
}
