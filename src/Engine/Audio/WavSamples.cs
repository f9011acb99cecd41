/*
 * Converts between 16-bit PCM WAV files and float arrays. Read loads the whole file and hands the
 * bytes to Parse, which works on memory alone and walks the chunks until it reaches the sample
 * data. Write produces a fixed mono layout that Parse accepts.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>Reads the samples of a 16-bit PCM WAV file as floats in -1..1 (first channel), for
/// mixing recordings (null for anything else), and writes such a file.</summary>
public static class WavSamples
{
    public static float[]? Read(string filePath, out int sampleRate)
    {
        sampleRate = 0;
        byte[] file;
        try
        {
            file = File.ReadAllBytes(filePath);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
        return Parse(file, out sampleRate);
    }

    /// <summary>Writes samples as a 16-bit mono PCM file; values beyond -1..1 are clipped.</summary>
    public static void Write(string path, ReadOnlySpan<float> samples, int sampleRate)
    {
        using var w = new BinaryWriter(File.Create(path));
        w.Write("RIFF"u8);
        // The RIFF size counts everything after its own field: 36 header bytes plus two per
        // sample, so 100 samples give 236 here and 200 in the data chunk.
        w.Write(36 + samples.Length * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(sampleRate);
        w.Write(sampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples.Length * 2);
        // Clamping comes before the cast because a value beyond full scale would not fit a short;
        // scaling by 32767 keeps +1 in range.
        foreach (float v in samples)
            w.Write((short)Math.Round(Math.Clamp(v, -1f, 1f) * 32767));
    }

    public static float[]? Parse(ReadOnlySpan<byte> file, out int sampleRate)
    {
        sampleRate = 0;
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file.Slice(8, 4).SequenceEqual("WAVE"u8))
            return null;
        int channels = 0, bits = 0, format = 0;
        int pos = 12;
        while (pos + 8 <= file.Length)
        {
            ReadOnlySpan<byte> id = file.Slice(pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(file.Slice(pos + 4, 4));
            if (size < 0)
                return null;
            // A chunk cut short by the end of the file yields the bytes that remain, so slicing
            // cannot run past the span.
            int available = Math.Min(size, file.Length - pos - 8);
            ReadOnlySpan<byte> body = file.Slice(pos + 8, available);
            if (id.SequenceEqual("fmt "u8) && body.Length >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // These values are still 0 when no format chunk came before the data, so that
                // order is rejected too, and the division below never sees zero channels.
                if (format != 1 || bits != 16 || channels == 0 || sampleRate <= 0)
                    return null;
                // A frame holds one sample per channel, and a partial last frame is dropped. With
                // 10 bytes of stereo there are 2 frames, read at offsets 0 and 4.
                int frames = body.Length / (2 * channels);
                var samples = new float[frames];
                for (int i = 0; i < frames; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2 * channels)..]) / 32768f;
                return samples;
            }
            // Chunks are padded to an even length that the size field leaves out: a size of 5
            // advances 8 + 5 + 1 = 14 bytes.
            pos += 8 + size + (size & 1);
        }
        return null;
    }
}
