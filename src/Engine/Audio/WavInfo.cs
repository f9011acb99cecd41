/*
 * Walks the chunks of a RIFF/WAVE file and divides the size of its sample data by the byte rate
 * from the format chunk, without reading the samples. The format chunk has to come first, since
 * the walk ends at the first data chunk it meets. A file that cannot be opened or lacks a usable
 * header gives false with a length of 0.
 */
namespace Engine.Audio;

/// <summary>Reads the duration of a PCM WAV file from its header, so clip lengths are right even
/// when no sound device is open.</summary>
public static class WavInfo
{
    public static bool TryReadLength(string filePath, out float seconds)
    {
        seconds = 0f;
        try
        {
            using var stream = File.OpenRead(filePath);
            using var reader = new BinaryReader(stream);
            if (stream.Length < 12 || new string(reader.ReadChars(4)) != "RIFF")
                return false;
            reader.ReadInt32();
            if (new string(reader.ReadChars(4)) != "WAVE")
                return false;
            int byteRate = 0;
            while (stream.Position + 8 <= stream.Length)
            {
                string id = new(reader.ReadChars(4));
                uint size = reader.ReadUInt32();
                if (id == "fmt " && size >= 16)
                {
                    reader.ReadInt16();
                    reader.ReadInt16();
                    reader.ReadInt32();
                    byteRate = reader.ReadInt32();
                    // Twelve bytes of this chunk are already read, so only the rest is skipped;
                    // the size check above keeps the unsigned subtraction from wrapping.
                    stream.Seek(size - 12, SeekOrigin.Current);
                }
                else if (id == "data")
                {
                    if (byteRate <= 0)
                        return false;
                    // A declared size that runs past the end of the file is cut to the bytes
                    // present. For example, 44100 bytes at 88200 bytes per second give 0.5 s.
                    long available = Math.Min(size, stream.Length - stream.Position);
                    seconds = (float)available / byteRate;
                    return true;
                }
                else
                {
                    stream.Seek(size + (size & 1), SeekOrigin.Current);
                }
            }
            return false;
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
