using System.Text;

/// <summary>XXTEA cipher shared by the encrypted script bundle, the update exchange and the encrypted HTTP bodies.</summary>
/// <remarks>
/// The key text is taken as UTF-8 and cut or zero-padded to 16 bytes; data carries its plain length in an
/// extra last word so that decryption can tell a wrong key or damaged data (the length check fails).
/// </remarks>
public static class XXTEA
{
    private const uint Delta = 0x9E3779B9;

    /// <summary>Encrypts bytes; an empty array comes back unchanged.</summary>
    public static byte[] Encrypt(byte[] data, string key) => Encrypt(data, KeyBytes(key));

    /// <summary>Decrypts bytes; null when the length check fails (wrong key or damaged data).</summary>
    public static byte[]? Decrypt(byte[] data, string key) => Decrypt(data, KeyBytes(key));

    public static byte[] Encrypt(byte[] data, byte[] key)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Length == 0) return data;
        uint[] v = ToWords(data, includeLength: true);
        EncryptWords(v, ToKeyWords(key));
        return ToBytes(v, v.Length * 4);
    }

    public static byte[]? Decrypt(byte[] data, byte[] key)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Length == 0) return data;
        uint[] v = ToWords(data, includeLength: false);
        DecryptWords(v, ToKeyWords(key));
        int n = v.Length << 2;
        int m = (int)v[^1];
        if (m < 0 || m < n - 7 || m > n - 4) return null;
        return ToBytes(v, m);
    }

    /// <summary>UTF-8 text encrypted and wrapped in Base64 (with padding).</summary>
    public static string EncryptToBase64String(string text, string key) =>
        Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(text), key));

    /// <summary>Base64 cipher text decrypted to UTF-8 text; null when the text is no Base64 or the length check fails.</summary>
    public static string? DecryptBase64StringToString(string base64, string key)
    {
        byte[] cipher;
        try { cipher = Convert.FromBase64String(base64); }
        catch (FormatException) { return null; }
        byte[]? plain = Decrypt(cipher, key);
        return plain == null ? null : Encoding.UTF8.GetString(plain);
    }

    /// <summary>The 16 key bytes of a key text: UTF-8, zero-padded or cut.</summary>
    public static byte[] KeyBytes(string key)
    {
        var k = new byte[16];
        byte[] raw = Encoding.UTF8.GetBytes(key ?? "");
        Array.Copy(raw, k, Math.Min(16, raw.Length));
        return k;
    }

    internal static uint[] ToKeyWords(byte[] key)
    {
        var k16 = new byte[16];
        Array.Copy(key, k16, Math.Min(16, key.Length));
        return ToWords(k16, includeLength: false);
    }

    internal static void EncryptWords(uint[] v, uint[] k)
    {
        int n = v.Length;
        if (n < 2) return;
        uint rounds = (uint)(6 + 52 / n);
        uint sum = 0, z = v[n - 1], y;
        do
        {
            sum += Delta;
            uint e = (sum >> 2) & 3;
            int p;
            for (p = 0; p < n - 1; p++)
            {
                y = v[p + 1];
                z = v[p] += Mx(sum, y, z, p, e, k);
            }
            y = v[0];
            z = v[n - 1] += Mx(sum, y, z, p, e, k);
        } while (--rounds > 0);
    }

    internal static void DecryptWords(uint[] v, uint[] k)
    {
        int n = v.Length;
        if (n < 2) return;
        uint rounds = (uint)(6 + 52 / n);
        uint sum = rounds * Delta, y = v[0], z;
        do
        {
            uint e = (sum >> 2) & 3;
            int p;
            for (p = n - 1; p > 0; p--)
            {
                z = v[p - 1];
                y = v[p] -= Mx(sum, y, z, p, e, k);
            }
            z = v[n - 1];
            y = v[0] -= Mx(sum, y, z, p, e, k);
            sum -= Delta;
        } while (--rounds > 0);
    }

    private static uint Mx(uint sum, uint y, uint z, int p, uint e, uint[] k) =>
        (((z >> 5) ^ (y << 2)) + ((y >> 3) ^ (z << 4))) ^ ((sum ^ y) + (k[(p & 3) ^ (int)e] ^ z));

    private static uint[] ToWords(byte[] data, bool includeLength)
    {
        int n = (data.Length + 3) >> 2;
        uint[] v = new uint[includeLength ? n + 1 : n];
        for (int i = 0; i < data.Length; i++)
            v[i >> 2] |= (uint)data[i] << ((i & 3) << 3);
        if (includeLength) v[n] = (uint)data.Length;
        return v;
    }

    private static byte[] ToBytes(uint[] v, int length)
    {
        var b = new byte[length];
        for (int i = 0; i < length; i++)
            b[i] = (byte)(v[i >> 2] >> ((i & 3) << 3));
        return b;
    }
}
