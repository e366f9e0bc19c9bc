/*
 * Checks the WAV output at three levels: the bytes of a whole file, the conversion of single
 * samples, and the files the renderer writes to disk. The header and file tests rely on the same
 * sum, 44 header bytes plus two bytes a sample.
 */
using System.Buffers.Binary;
using System.Text;
using Orebound.Content.Sounds;
using Orebound.Platform.Audio;
using Orebound.Services.Audio.Synthesis;

namespace Orebound.Tests.Services.Audio.Synthesis;

public sealed class WavWriterTests
{
    [Fact]
    public void Header_describes_sixteen_bit_mono_pcm()
    {
        // Three samples make 6 data bytes. The non-default rate shows that the header takes it
        // from the clip: 22050 * 2 bytes = 44100 bytes a second.
        var bytes = WavWriter.ToBytes(new AudioClip("Three", [0f, 0.5f, -1f], 22050));

        Assert.Equal(44 + 6, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out its own tag and size field, hence 50 - 8 = 42.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(16)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(6, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        // Samples start at byte 44, so this is the second one: 0.5 * 32767 = 16383.5, rounded to
        // 16384.
        Assert.Equal(16384, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(46)));
        Assert.Equal(-32767, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(48)));
    }

    /// <summary>
    /// Full scale is 32767 both ways, so -32768 is not used. Values beyond it, infinity included,
    /// are clamped, as a plain cast could wrap round, and NaN becomes silence. -0.25 gives
    /// -8191.75, which rounds to -8192.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(1.5f, 32767)]
    [InlineData(-7f, -32767)]
    [InlineData(float.PositiveInfinity, 32767)]
    [InlineData(float.NaN, 0)]
    [InlineData(0.00001f, 0)]
    [InlineData(-0.25f, -8192)]
    public void Samples_round_to_the_nearest_step_and_stop_at_full_scale(float sample, short expected)
    {
        Assert.Equal(expected, WavWriter.ToPcm(sample));
    }

    [Fact]
    public void Renderer_writes_one_file_per_sound_into_a_new_folder()
    {
        // Neither folder level exists yet, so WriteAll has to create both; the GUID keeps runs
        // apart.
        var folder = Path.Combine(Path.GetTempPath(), "orebound-sounds-" + Guid.NewGuid().ToString("N"), "nested");
        try
        {
            var written = SoundRenderer.WriteAll(folder);

            Assert.Equal(SoundNames.All, written.Select(s => s.Clip.Name));
            Assert.All(written, sound =>
            {
                Assert.Equal(Path.Combine(folder, sound.Clip.Name + ".wav"), sound.Path);
                Assert.Equal(44 + 2 * sound.Clip.SampleCount, new FileInfo(sound.Path).Length);
            });
        }
        finally
        {
            // Deletes the GUID folder above "nested", so nothing stays behind even when an
            // assertion fails.
            Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);
        }
    }
}
