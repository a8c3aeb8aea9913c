/*
 * Writes a six-sample clip to memory and reads the header fields and samples back at their fixed
 * byte offsets. All numbers are read as little-endian, independently of the writer's own code.
 */
using System.Buffers.Binary;
using System.Text;
using Reachout.Engine.Audio;
using Reachout.Game.audio.synth;
using Xunit;

namespace Reachout.Game.Tests.audio.synth;

public sealed class WavWriterTests
{
    [Fact]
    public void Writes_mono_16_bit_pcm_and_clamps_out_of_range_samples()
    {
        var clip = new AudioClip("test", 22050, [0f, 0.5f, -1f, 1.5f, -3f, float.NaN]);
        using var stream = new MemoryStream();

        WavWriter.Write(stream, clip);

        byte[] bytes = stream.ToArray();
        // A 44-byte header, then six samples of two bytes each.
        Assert.Equal(44 + 12, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(bytes, 8, 4));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20))); // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22))); // mono
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        short[] samples = Enumerable.Range(0, 6).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i))).ToArray();
        // Full scale is 32767 on both sides, so -1 gives -32767 and not -32768. 0.5 gives 16383.5,
        // rounded to 16384, and NaN becomes silence.
        Assert.Equal([0, 16384, -32767, 32767, -32767, 0], samples);
    }
}
