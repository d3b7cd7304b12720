using System.Buffers.Binary;

namespace Platform;

/// <summary>A sound as the content stores it (a PCM WAV file): its length, channels and rate, and the file's bytes for the sound device.</summary>
public sealed class AudioClip : EngineObject
{
    private AudioClip(string name, byte[] wav, int channels, int frequency, int samples)
    {
        this.name = name;
        WavBytes = wav;
        this.channels = channels;
        this.frequency = frequency;
        this.samples = samples;
    }

    /// <summary>The WAV file's bytes.</summary>
    public byte[] WavBytes { get; }

    public int channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int frequency { get; }

    /// <summary>Sample frames in the clip.</summary>
    public int samples { get; }

    /// <summary>Seconds the clip lasts.</summary>
    public float length => frequency > 0 ? (float)samples / frequency : 0f;

    /// <summary>Reads a PCM WAV file (8, 16, 24 or 32 bits); null when the bytes are no such file.</summary>
    public static AudioClip? FromWav(string name, byte[] wav)
    {
        if (wav.Length < 12 || !wav.AsSpan(0, 4).SequenceEqual("RIFF"u8) || !wav.AsSpan(8, 4).SequenceEqual("WAVE"u8)) return null;
        int channels = 0, rate = 0, bits = 0, dataLength = -1;
        int p = 12;
        while (p + 8 <= wav.Length)
        {
            ReadOnlySpan<byte> id = wav.AsSpan(p, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(p + 4));
            if (size < 0 || p + 8 + (long)size > wav.Length) size = wav.Length - p - 8;
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                int format = BinaryPrimitives.ReadUInt16LittleEndian(wav.AsSpan(p + 8));
                if (format != 1) return null;
                channels = BinaryPrimitives.ReadUInt16LittleEndian(wav.AsSpan(p + 10));
                rate = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(p + 12));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(wav.AsSpan(p + 22));
            }
            else if (id.SequenceEqual("data"u8)) dataLength = size;
            p += 8 + size + (size & 1);
        }
        if (channels <= 0 || rate <= 0 || bits is not (8 or 16 or 24 or 32) || dataLength < 0) return null;
        return new AudioClip(name, wav, channels, rate, dataLength / (channels * bits / 8));
    }
}
