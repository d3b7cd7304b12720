namespace Platform;

/// <summary>Writes 16-bit PCM WAV files: what the content's sounds are stored as.</summary>
public static class WavFile
{
    /// <summary>The WAV file of interleaved 16-bit samples at a rate, for the given number of channels.</summary>
    public static byte[] Encode(ReadOnlySpan<short> samples, int rate, int channels = 1)
    {
        int data = samples.Length * 2;
        var bytes = new byte[44 + data];
        var w = new BinaryWriter(new MemoryStream(bytes));
        w.Write("RIFF"u8);
        w.Write(36 + data);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(data);
        foreach (short s in samples) w.Write(s);
        return bytes;
    }
}
