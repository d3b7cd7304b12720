using System.Text;
using CsCheck;

namespace Framework.Tests;

/// <summary>
/// Damaged compressed payloads as a game server's frames bring them: gzip inflates to what was packed or fails, LZMA
/// (which carries no check of its own) decodes to something within the limit or fails, and every failure is the one
/// error of a corrupt payload, naming its kind.
/// </summary>
public class PayloadPropertyTests
{
    private static readonly byte[] s_data = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Range(0, 300).Select(i => "row" + i + ",")));

    [Fact]
    public void DamagedGzip_InflatesToWhatWasPacked_OrFailsAsACorruptPayload()
    {
        Mutations.Bytes(LoopbackFrameServer.Gzip(s_data)).Sample(bytes =>
        {
            byte[] result;
            try
            {
                result = NetManager.DecompressGZip(bytes);
            }
            catch (InvalidDataException e)
            {
                Assert.Contains("gzip", e.Message);
                return;
            }
            Assert.Equal(s_data, result);
        }, seed: Mutations.Seed, iter: 2000, threads: 1);
    }

    [Fact]
    public void DamagedLzma_DecodesWithinTheLimit_OrFailsAsACorruptPayload()
    {
        int failed = 0;
        Mutations.Bytes(LoopbackFrameServer.Lzma(s_data)).Sample(bytes =>
        {
            byte[] result;
            try
            {
                result = NetManager.DecompressLZMA(bytes);
            }
            catch (InvalidDataException e)
            {
                Assert.True(e.Message.Contains("LZMA") || e.Message.Contains(".lzma"), e.Message);
                failed++;
                return;
            }
            Assert.InRange(result.Length, 0, NetLimits.MaxMessageBytes);
        }, seed: Mutations.Seed, iter: 2000, threads: 1);
        Assert.True(failed > 1000, $"only {failed} of 2000 damaged payloads failed");
    }

    [Theory]
    [InlineData(0xE1)] // lc/lp/pb beyond their ranges
    [InlineData(0xFF)]
    public void LzmaWithImpossibleProperties_FailsAsACorruptPayload(byte properties)
    {
        byte[] lz = LoopbackFrameServer.Lzma(s_data);
        lz[0] = properties;
        var e = Assert.Throws<InvalidDataException>(() => NetManager.DecompressLZMA(lz));
        Assert.StartsWith("LZMA payload is corrupt: ", e.Message);
    }
}
