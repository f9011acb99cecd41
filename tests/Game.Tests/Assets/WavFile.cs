/*
 * Parses a WAV file held in memory into its format fields and the samples of its first channel.
 * Read is the only way in: it checks the RIFF header, walks the chunks in file order, skips those
 * it does not know, and throws InvalidDataException if the format or the sound is missing. Seconds
 * and Peak are worked out from the samples on each call.
 */
using System.Buffers.Binary;

namespace PilePick.Tests.Assets;

/// <summary>A RIFF/WAVE file's format and, for 16-bit PCM, its samples (first channel).</summary>
internal sealed class WavFile
{
    public const int PcmFormat = 1;

    public int Format { get; private init; }
    public int Channels { get; private init; }
    public int SampleRate { get; private init; }
    public int BitsPerSample { get; private init; }
    public short[] Samples { get; private init; } = [];

    /// <summary>
    /// Samples holds one channel, so its length is the frame count whatever the number of channels.
    /// </summary>
    public double Seconds => SampleRate == 0 ? 0 : (double)Samples.Length / SampleRate;

    /// <summary>The largest sample magnitude as a share of full scale (32768).</summary>
    public double Peak => Samples.Length == 0 ? 0 : Samples.Max(s => Math.Abs((int)s)) / 32768.0;

    public static WavFile Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF/WAVE file");
        int format = 0, channels = 0, rate = 0, bits = 0;
        short[]? samples = null;
        int pos = 12;
        // A chunk header takes 8 bytes; fewer left over at the end are ignored.
        while (pos + 8 <= file.Length)
        {
            var id = file.Slice(pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(file.Slice(pos + 4, 4));
            // A declared size above int.MaxValue reads as negative and is refused here too.
            if (size < 0 || pos + 8 + size > file.Length)
                throw new InvalidDataException("WAVE chunk runs past the end of the file");
            var body = file.Slice(pos + 8, size);
            if (id.SequenceEqual("fmt "u8))
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                // Bytes 8 to 13, the byte rate and block size, are skipped. A body shorter than 16
                // bytes makes these reads throw.
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Splitting the data into frames needs the sample width and channel count, so fmt
                // must come first.
                if (bits != 16 || channels == 0)
                    throw new InvalidDataException("data chunk before a 16-bit fmt chunk");
                // A frame is one 16-bit sample per channel, and the loop takes the first of each.
                // An incomplete last frame is dropped: 6 stereo bytes give 1 frame.
                int frames = size / (2 * channels);
                samples = new short[frames];
                for (int i = 0; i < frames; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2 * channels)..]);
            }
            pos += 8 + size + (size & 1); // chunks are padded to an even length
        }
        // Format 0 means that no fmt chunk set it. An empty data chunk passes, with no samples.
        if (format == 0 || samples is null)
            throw new InvalidDataException("WAVE file lacks its fmt or data chunk");
        return new WavFile { Format = format, Channels = channels, SampleRate = rate, BitsPerSample = bits, Samples = samples };
    }
}
