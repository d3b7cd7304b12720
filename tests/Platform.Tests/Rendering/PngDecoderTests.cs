/*
 * Feeds damaged PNG bytes to Texture2D.FromPng and checks the outcome, the error text and the
 * memory taken. One test runs a fixed table of files put together from Chunk, Header and File
 * around the picture data of a sound encoded image; the other makes random edits to that sound
 * image. Memory is measured with the current thread's allocation counter, read just before and
 * after the call.
 */
using System.Buffers.Binary;
using CsCheck;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

/// <summary>
/// PNG files as the disk and the bundles hand them over, damaged: a picture is read whole or refused with the error
/// naming its texture, and a header's sizes never make the reader take memory the file cannot fill.
/// </summary>
public class PngDecoderTests
{
    private static byte[] Sound()
    {
        var rgba = new byte[12 * 7 * 4];
        // The cast keeps the low byte, so the values run unevenly through the range (index 7 gives
        // 259, stored as 3) and are the same on every run.
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 37);
        return PngEncoder.Encode(12, 7, rgba);
    }

    private static byte[] Chunk(string type, ReadOnlySpan<byte> data, int? length = null)
    {
        // The 12 extra bytes are length, type and checksum. The checksum stays zero, and a given
        // length changes only what the chunk claims, not the bytes it holds.
        var c = new byte[12 + data.Length];
        BinaryPrimitives.WriteInt32BigEndian(c, length ?? data.Length);
        System.Text.Encoding.ASCII.GetBytes(type).CopyTo(c, 4);
        data.CopyTo(c.AsSpan(8));
        return c;
    }

    private static byte[] Header(int width, int height, byte colorType = 6, int size = 13)
    {
        var h = new byte[size];
        // A short header gets only the fields that fit: size 4 stays all zero, and size 9 has
        // width and height but neither bit depth nor colour type.
        if (size >= 8)
        {
            BinaryPrimitives.WriteInt32BigEndian(h, width);
            BinaryPrimitives.WriteInt32BigEndian(h.AsSpan(4), height);
        }
        if (size >= 10) { h[8] = 8; h[9] = colorType; }
        return h;
    }

    private static byte[] File(params byte[][] chunks) =>
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.Concat(chunks.SelectMany(c => c)).ToArray();

    // The picture data of the sound file, to put behind other headers.
    private static byte[] SoundData()
    {
        byte[] png = Sound();
        // Starts past the signature and goes from chunk to chunk. The loop has no end of its own
        // and relies on the sound file having an IDAT chunk, of which it returns the first.
        int at = 8;
        while (true)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (System.Text.Encoding.ASCII.GetString(png, at + 4, 4) == "IDAT") return png.AsSpan(at + 8, length).ToArray();
            at += 12 + length;
        }
    }

    // The sound file with three of its bytes changed, in its picture data, so that the deflate decoder gives up with an
    // error of its own.
    private static byte[] ZlibRefused()
    {
        byte[] png = Sound();
        // The offsets fit the exact bytes that the encoder makes of Sound; if either changes,
        // check that the edits still hit the picture data and still make the decoder fail.
        png[258] = 43;
        png[42] = 125;
        png[174] ^= 1 << 7;
        return png;
    }

    /// <summary>
    /// Each row holds a label, the file and a part of the expected message. The length int.MaxValue
    /// - 8 overflows once the 12 bytes round the data are added. At four bytes a pixel, 40000 by
    /// 40000 is 6.4 billion bytes, past an int, while 20000 by 20000 is 1.6 billion and fits, so
    /// that file is refused only when its data runs out.
    /// </summary>
    public static TheoryData<string, byte[], string> Refused => new()
    {
        { "picture data the deflate decoder refuses", ZlibRefused(), "picture data is damaged" },
        { "a header chunk too short", File(Chunk("IHDR", Header(12, 7, size: 4)), Chunk("IDAT", SoundData())), "header chunk holds 4 bytes" },
        { "a header chunk of 9 bytes", File(Chunk("IHDR", Header(12, 7, size: 9)), Chunk("IDAT", SoundData())), "header chunk holds 9 bytes" },
        { "a chunk length that wraps past the end", File(Chunk("IHDR", Header(12, 7)), Chunk("tEXt", new byte[4], length: int.MaxValue - 8)), "runs past the end" },
        { "a side of 2^31 - 1", File(Chunk("IHDR", Header(int.MaxValue, 7)), Chunk("IDAT", SoundData())), "beyond what a picture may hold" },
        { "40000 by 40000 from a few bytes", File(Chunk("IHDR", Header(40000, 40000)), Chunk("IDAT", SoundData())), "beyond what a picture may hold" },
        { "20000 by 20000 from a few bytes", File(Chunk("IHDR", Header(20000, 20000, colorType: 0)), Chunk("IDAT", SoundData())), "ends early" },
        { "8000 by 8000 from a few bytes", File(Chunk("IHDR", Header(8000, 8000, colorType: 0)), Chunk("IDAT", SoundData())), "ends early" },
        { "no header", File(Chunk("IDAT", SoundData())), "has no size" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void DamagedHeader_IsRefusedNamingTheTexture_WithoutTakingWhatItClaims(string what, byte[] png, string message)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        var e = Assert.Throws<InvalidDataException>(() => Texture2D.FromPng("kit", png));
        // The limit is 1 MiB, far below the 256 million bytes that even the 8000 by 8000 picture
        // would need.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20, what + ": the reader took memory the file cannot fill");
        Assert.StartsWith("texture 'kit': ", e.Message);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void DamagedPicture_ReadsWholeOrIsRefusedNamingTheTexture()
    {
        byte[] sound = Sound();
        // Kind 0 flips one bit, 1 overwrites a byte and 2 cuts the file off at the position.
        var edits = Gen.Select(Gen.Int[0, 2], Gen.Int[0, sound.Length - 1], Gen.Byte, (kind, at, value) => (kind, at, value));
        // One to three edits per sample, with a fixed seed, so each run tries the same 3000 files.
        edits.Array[1, 3].Sample(list =>
        {
            byte[] png = (byte[])sound.Clone();
            foreach (var (kind, at, value) in list)
            {
                // Positions are drawn for the full length, so after a cut one may lie beyond the
                // end.
                if (at >= png.Length) continue;
                // The low three bits of the value choose the bit: 13 gives bit 5, a change of 32.
                if (kind == 0) png[at] ^= (byte)(1 << (value & 7));
                else if (kind == 1) png[at] = value;
                else png = png[..at];
            }
            long before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                var t = Texture2D.FromPng("crest", png);
                // An edit may have changed the size in the header, so the pixels are checked
                // against the size that was read, not against 12 by 7. Only InvalidDataException
                // is caught; any other exception fails the sample.
                Assert.Equal(t.width * t.height * 4, t.pixels.Length);
            }
            catch (InvalidDataException e)
            {
                Assert.StartsWith("texture 'crest': ", e.Message);
            }
            Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 24, "a damaged 12x7 picture took more than 16 MB");
        }, seed: new PCG(7, 20260401).ToString(), iter: 3000, threads: 1);
    }
}
