/*
 * Checks the XXTEA cipher at three levels: bare words against known vectors, byte arrays with
 * their length word and key handling, and Base64 text. Words and Hex translate between hex text
 * and little-endian words, so the vectors can be written as plain bytes. Unreadable input has to
 * come back as null, not as an exception.
 */
using System.Text;

namespace Framework.Tests;

public class XXTEATests
{
    // Published test vectors of the corrected Block TEA (key, plain block, cipher block; bytes of
    // little-endian words).
    [Theory]
    [InlineData("00000000000000000000000000000000", "0000000000000000", "ab043705808c5d57")]
    [InlineData("0102040810204080fffefcf8f0e0c080", "0000000000000000", "d1e78be2c746728a")]
    [InlineData("9e3779b99b9773e9b979379e6b695156", "ffffffffffffffff", "67ed0ea8e8973fc5")]
    [InlineData("0102040810204080fffefcf8f0e0c080", "fffefcf8f0e0c080", "8c3707c01c7fccc4")]
    public void Blocks_MatchPublishedVectors_BothWays(string key, string plain, string cipher)
    {
        uint[] k = Words(key);
        uint[] v = Words(plain);
        // Both calls work in place on v, so the decryption starts from the cipher words just
        // checked.
        XXTEA.EncryptWords(v, k);
        Assert.Equal(cipher, Hex(v));
        XXTEA.DecryptWords(v, k);
        Assert.Equal(plain, Hex(v));
    }

    [Fact]
    public void OneWord_IsNotCiphered()
    {
        // The cipher mixes a word with its neighbours and needs at least two, so a single word has
        // to come back as it was.
        var v = new uint[] { 0x12345678 };
        XXTEA.EncryptWords(v, new uint[4]);
        Assert.Equal(0x12345678u, v[0]);
    }

    /// <summary>
    /// The data is rounded up to whole words of 4 bytes and one more word is added for the length.
    /// Thus 5 bytes take 8 plus 4, which is 12, and 4 bytes take 4 plus 4, which is 8.
    /// </summary>
    [Theory]
    [InlineData(1, 8)]
    [InlineData(4, 8)]
    [InlineData(5, 12)]
    [InlineData(8, 12)]
    [InlineData(9, 16)]
    public void Encrypt_AddsALengthWord(int plainLength, int cipherLength)
    {
        byte[] plain = Enumerable.Range(1, plainLength).Select(i => (byte)i).ToArray();
        byte[] cipher = XXTEA.Encrypt(plain, "J4V");
        Assert.Equal(cipherLength, cipher.Length);
        Assert.Equal(plain, XXTEA.Decrypt(cipher, "J4V"));
    }

    [Fact]
    public void WrongKey_OrDamagedData_DecryptsToNull()
    {
        byte[] cipher = XXTEA.Encrypt(Encoding.UTF8.GetBytes("hello"), "J4V");
        Assert.Null(XXTEA.Decrypt(cipher, "J4W"));
        // One flipped bit is enough, because the whole array is ciphered as one block. The right
        // key is used next, so the null comes from the damage alone.
        cipher[3] ^= 0x40;
        Assert.Null(XXTEA.Decrypt(cipher, "J4V"));
    }

    [Fact]
    public void EmptyArrays_PassUnchanged()
    {
        // Empty input is the exception to the length word: it gives zero bytes, not four.
        Assert.Empty(XXTEA.Encrypt(Array.Empty<byte>(), "J4V"));
        Assert.Empty(XXTEA.Decrypt(Array.Empty<byte>(), "J4V")!);
    }

    [Fact]
    public void KeyText_IsPaddedOrCutTo16Bytes()
    {
        // The three letters fill the first bytes and the other 13 are zero.
        Assert.Equal(new byte[] { (byte)'J', (byte)'4', (byte)'V', 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, XXTEA.KeyBytes("J4V"));
        // Only the first 16 bytes count: a longer key that shares them decrypts the same data.
        byte[] cipher = XXTEA.Encrypt(new byte[] { 1, 2, 3 }, "0123456789abcdefXYZ");
        Assert.Equal(new byte[] { 1, 2, 3 }, XXTEA.Decrypt(cipher, "0123456789abcdef"));
        // A key shorter than 16 bytes equals the same key padded with zero bytes.
        Assert.Equal(new byte[] { 1, 2, 3 }, XXTEA.Decrypt(XXTEA.Encrypt(new byte[] { 1, 2, 3 }, "J4V"), "J4V\0\0"));
    }

    [Fact]
    public void Base64Text_RoundTrips_AndRejectsGarbage()
    {
        // The text holds a character outside ASCII, so both directions must use the same text
        // encoding.
        string wrapped = XXTEA.EncryptToBase64String("{\"code\":200,\"名\":1}", "J4V");
        Assert.Equal("{\"code\":200,\"名\":1}", XXTEA.DecryptBase64StringToString(wrapped, "J4V"));
        // The exclamation mark is outside the Base64 alphabet, so decoding fails before any
        // decryption.
        Assert.Null(XXTEA.DecryptBase64StringToString("not base64!", "J4V"));
    }

    /// <summary>
    /// The first byte goes into the lowest bits: bytes 01 02 04 08 become 0x08040201. The hex text
    /// must make whole words of 8 digits, since leftover bytes would index past the array.
    /// </summary>
    private static uint[] Words(string hex)
    {
        byte[] b = Convert.FromHexString(hex);
        var w = new uint[b.Length / 4];
        for (int i = 0; i < b.Length; i++) w[i >> 2] |= (uint)b[i] << ((i & 3) * 8);
        return w;
    }

    /// <summary>
    /// The reverse of Words: i &gt;&gt; 2 picks the word, i &amp; 3 the byte within it, and the
    /// cast drops the higher bits.
    /// </summary>
    private static string Hex(uint[] v)
    {
        var b = new byte[v.Length * 4];
        for (int i = 0; i < b.Length; i++) b[i] = (byte)(v[i >> 2] >> ((i & 3) * 8));
        return Convert.ToHexString(b).ToLowerInvariant();
    }
}
