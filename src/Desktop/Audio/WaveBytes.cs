using System.Runtime.InteropServices;
using Engine.Audio;

namespace Desktop.Audio;

/// <summary>16-bit mono PCM of a clip, as raw samples or as a WAV file image, in native memory.</summary>
internal static unsafe class WaveBytes
{
    /// <summary>Native 16-bit samples; free with <see cref="NativeMemory.Free"/>.</summary>
    public static short* Samples(AudioClip clip)
    {
        var data = (short*)NativeMemory.Alloc((nuint)clip.SampleCount, sizeof(short));
        for (var i = 0; i < clip.SampleCount; i++) data[i] = (short)Math.Clamp(clip.Samples[i] * 32767f, -32768f, 32767f);
        return data;
    }

    /// <summary>A WAV file in native memory (kept alive while a stream reads it); free with <see cref="NativeMemory.Free"/>.</summary>
    public static byte* WavFile(AudioClip clip, out int size)
    {
        var dataSize = clip.SampleCount * 2;
        size = 44 + dataSize;
        var bytes = (byte*)NativeMemory.Alloc((nuint)size);
        var span = new Span<byte>(bytes, size);
        "RIFF"u8.CopyTo(span);
        BitConverter.TryWriteBytes(span[4..], 36 + dataSize);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BitConverter.TryWriteBytes(span[16..], 16);
        BitConverter.TryWriteBytes(span[20..], (short)1);
        BitConverter.TryWriteBytes(span[22..], (short)1);
        BitConverter.TryWriteBytes(span[24..], clip.SampleRate);
        BitConverter.TryWriteBytes(span[28..], clip.SampleRate * 2);
        BitConverter.TryWriteBytes(span[32..], (short)2);
        BitConverter.TryWriteBytes(span[34..], (short)16);
        "data"u8.CopyTo(span[36..]);
        BitConverter.TryWriteBytes(span[40..], dataSize);
        var samples = MemoryMarshal.Cast<byte, short>(span[44..]);
        for (var i = 0; i < clip.SampleCount; i++) samples[i] = (short)Math.Clamp(clip.Samples[i] * 32767f, -32768f, 32767f);
        return bytes;
    }
}
