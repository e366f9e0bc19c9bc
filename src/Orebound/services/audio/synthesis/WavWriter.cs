/*
 * Encodes a clip in memory as a 44-byte header followed by its samples as little-endian 16-bit
 * integers, then saves it in one write.
 */
using System.Buffers.Binary;
using Orebound.Platform.Audio;

namespace Orebound.Services.Audio.Synthesis;

/// <summary>Writes a clip as a 16-bit PCM mono WAV file.</summary>
public static class WavWriter
{
    private const int HeaderBytes = 44;
    private const short BitsPerSample = 16;

    public static byte[] ToBytes(AudioClip clip)
    {
        var dataBytes = clip.SampleCount * sizeof(short);
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the first 8 bytes: 1000 samples make 2000 data bytes and a size
        // of 2036.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        // Format 1 is uncompressed PCM; the next field is the channel count.
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BitsPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        // The buffer was sized from SampleCount, so the span must not be longer than that.
        var samples = clip.Samples.Span;
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + i * sizeof(short))..], ToPcm(samples[i]));
        }
        return bytes;
    }

    /// <summary>
    /// Replaces an existing file; the folder must already exist.
    /// </summary>
    public static void Write(AudioClip clip, string path) => File.WriteAllBytes(path, ToBytes(clip));

    /// <summary>Rounds to the nearest step; anything past full scale is held at full scale.</summary>
    internal static short ToPcm(float sample)
    {
        // Clamp lets NaN through, and its cast to short has no defined value, so it becomes
        // silence.
        if (float.IsNaN(sample))
        {
            return 0;
        }
        // Scaling by 32767 keeps both sides even: -1 gives -32767, never -32768.
        return (short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
    }
}
